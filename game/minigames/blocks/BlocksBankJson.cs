using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>The reading code of the blocks bank, made at build time (every start reads every bank).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(BlocksGameQuestions))]
internal partial class BlocksBankJson : JsonSerializerContext;
