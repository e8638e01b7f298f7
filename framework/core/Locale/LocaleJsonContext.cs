using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Framework.Core.Locale;

/// <summary>
/// The reading code for locale files, made at build time: a start reads a dozen of them before the first picture,
/// and working the format out by reflection would cost more than reading them.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LocaleModel))]
internal partial class LocaleJsonContext : JsonSerializerContext;
