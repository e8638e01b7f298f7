using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zaru.Numbo;

// The reading code for the games' question banks, made at build time: every start reads them all, and working
// the reading out at run time cost more than reading the saves and texts together. One context a bank, since
// each names its records alike (QuestionModel).

[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ZNBlocksGameQuestions))]
internal partial class ZNBlocksBankJson : JsonSerializerContext;

[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ZNOrderingGameQuestions))]
internal partial class ZNOrderingBankJson : JsonSerializerContext;

/// <summary>The compare bank writes its signs as words or numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ZNCompareGameQuestions))]
internal partial class ZNCompareBankJson : JsonSerializerContext;

/// <summary>The ordinal bank writes its kinds of place as words or numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ZNOrdinalGameQuestions))]
internal partial class ZNOrdinalBankJson : JsonSerializerContext;
