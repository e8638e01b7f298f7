using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>The reading code of the ordinal bank, made at build time; the bank writes its kinds of place as words or numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(OrdinalGameQuestions))]
internal partial class OrdinalBankJson : JsonSerializerContext;
