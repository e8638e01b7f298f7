using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Game.Minigames.Compare;

/// <summary>The reading code of the compare bank, made at build time; the bank writes its signs as words or numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(CompareGameQuestions))]
internal partial class CompareBankJson : JsonSerializerContext;
