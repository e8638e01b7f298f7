using System.Text.Json.Serialization;

namespace Zaru.Numbo;

/// <summary>Reading and writing code for the save records, made at build time so the first load starts fast.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ZNSystem.ProgressModel))]
[JsonSerializable(typeof(TutorProgressModel))]
[JsonSerializable(typeof(ZaruSettings.SaveModel))]
internal partial class ZNSaveJsonContext : JsonSerializerContext;
