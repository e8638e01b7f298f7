using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>The reading code of the counting bank, made at build time (every start reads every bank).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ArithGameQuestions))]
internal partial class ArithBankJson : JsonSerializerContext;
