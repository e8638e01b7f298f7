/*
 * Holds a position and drawing order for each piece of a character, merging the art's JSON over a
 * built-in table. Load gives the shared Default when the resource is missing; otherwise Parse
 * overwrites a copy of the table slot by slot. CharacterTemplate.Build reads the slots by key and
 * subtracts each parent's position to place the pieces. An instance's slots do not change after
 * construction, so Default can be shared.
 */
using System.Numerics;
using System.Text.Json;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;

namespace Numbo.Game.Characters.Figure;

/// <summary>
/// Where the pieces of a character sit, as the art places them ("characters/layout"): every drawing's pivot
/// goes on its slot, so every drawing of a part fits every body. Slots the file lacks keep the built-in place.
/// </summary>
public sealed class CharacterLayout
{
    public const string ShippedPath = "characters/layout";

    public const string Body = "body", Hair = "hair", Eyes = "eyes", Mouth = "mouth";
    public const string HandL = "hand_l", HandR = "hand_r", FootL = "foot_l", FootR = "foot_r";

    static readonly Dictionary<string, CharacterLayoutSlot> BuiltIn = new(StringComparer.Ordinal)
    {
        [FootL] = new(new Vector2(-0.432f, 0.216f), 0),
        [FootR] = new(new Vector2(0.432f, 0.216f), 1),
        [Body] = new(new Vector2(0f, 0.27f), 2),
        [Mouth] = new(new Vector2(0f, 1.116f), 3),
        [Eyes] = new(new Vector2(0f, 1.62f), 4),
        [Hair] = new(new Vector2(0f, 2.25f), 5),
        [HandL] = new(new Vector2(-1.062f, 0.972f), 6),
        [HandR] = new(new Vector2(1.062f, 0.972f), 7),
    };

    readonly Dictionary<string, CharacterLayoutSlot> _slots;

    CharacterLayout(Dictionary<string, CharacterLayoutSlot> slots) => _slots = slots;

    /// <summary>
    /// Must stay below BuiltIn, because static initialisers run in textual order and this one
    /// copies that table.
    /// </summary>
    public static CharacterLayout Default { get; } = new(new Dictionary<string, CharacterLayoutSlot>(BuiltIn, StringComparer.Ordinal));

    /// <summary>
    /// Both callers of the constructor pass a full copy of the table, so a key outside it misses
    /// twice and throws KeyNotFoundException.
    /// </summary>
    public CharacterLayoutSlot this[string key] => _slots.TryGetValue(key, out var s) ? s : BuiltIn[key];

    public static CharacterLayout Load(ResourceStore resources, ILog log) =>
        resources.Load<TextAsset>(ShippedPath) is { } text ? Parse(text.Text, log) : Default;

    public static CharacterLayout Parse(string? json, ILog log)
    {
        var slots = new Dictionary<string, CharacterLayoutSlot>(BuiltIn, StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var key in BuiltIn.Keys)
            {
                if (!doc.RootElement.TryGetProperty(key, out var e) || e.ValueKind != JsonValueKind.Object)
                {
                    log.Warn($"{ShippedPath}: no slot for {key}; the built-in place is used");
                    continue;
                }
                var order = e.TryGetProperty("order", out var o) && o.TryGetInt32(out var oi) ? oi : BuiltIn[key].Order;
                // The coordinates fall back separately: a hair slot of {"x": 0.5} gives (0.5,
                // 2.25) with order 5.
                slots[key] = new CharacterLayoutSlot(new Vector2(Number(e, "x", BuiltIn[key].Position.X), Number(e, "y", BuiltIn[key].Position.Y)), order);
            }
        }
        catch (JsonException e)
        {
            log.Warn($"{ShippedPath}: unreadable ({e.Message}); the built-in layout is used");
        }
        // After a JsonException the slots are still the untouched copy, since it can only be
        // thrown before the loop.
        return new CharacterLayout(slots);
    }

    /// <summary>
    /// The finite test matters because a number too large for a float, such as 1e999, can parse as
    /// infinity.
    /// </summary>
    static float Number(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : fallback;
}
