using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>The reading code of the train bank, made at build time (every start reads every bank).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(OrderingGameQuestions))]
internal partial class OrderingBankJson : JsonSerializerContext;
