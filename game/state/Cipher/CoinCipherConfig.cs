using System.Text.Json;
using Numbo.Game.State.Serialization;
using Numbo.Platform.Input;

namespace Numbo.Game.State.Cipher;

/// <summary>
/// The coin cipher's key and vector, read from the app's configuration (config/coin-cipher.json, built into the
/// game). They must never change once a save file exists: a balance written under one pair reads back only with
/// the same pair. They are never logged.
/// </summary>
public sealed record CoinCipherConfig(string Key, string Iv)
{
    public const string ResourceName = "Numbo.Game.config.coin-cipher.json";

    /// <summary>The pair shipped with the game; an empty pair (an unusable cipher) when the configuration is broken.</summary>
    public static CoinCipherConfig Shipped(ISaveLog? log = null)
    {
        using var stream = typeof(CoinCipherConfig).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            log?.Warn($"coin cipher configuration {ResourceName} is missing; coins will not be saved");
            return new("", "");
        }
        return Parse(stream, log);
    }

    public static CoinCipherConfig Parse(Stream json, ISaveLog? log = null)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return new(Text(root, "key"), Text(root, "iv"));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            log?.Warn("coin cipher configuration is not readable; coins will not be saved");
            return new("", "");
        }
    }

    public CoinCipher CreateCipher(ISaveLog? log = null) => new(Key, Iv, log);

    // The values stay out of every log line and of ToString.
    public override string ToString() => $"CoinCipherConfig(key {Key.Length} chars, iv {Iv.Length} chars)";

    static string Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
}
