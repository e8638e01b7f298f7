using System.Text.Json;
using System.Text.Json.Serialization;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Minigames.Ordinal;

namespace Numbo.Game.Minigames.Shared;

// The reading code for the games' question banks, made at build time: every start reads them all, and working
// the reading out at run time cost more than reading the saves and texts together. One context a bank, since
// each names its records alike (QuestionModel).

[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(BlocksGameQuestions))]
internal partial class BlocksBankJson : JsonSerializerContext;

[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(OrderingGameQuestions))]
internal partial class OrderingBankJson : JsonSerializerContext;

/// <summary>The compare bank writes its signs as words or numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(CompareGameQuestions))]
internal partial class CompareBankJson : JsonSerializerContext;

/// <summary>The ordinal bank writes its kinds of place as words or numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(OrdinalGameQuestions))]
internal partial class OrdinalBankJson : JsonSerializerContext;
