using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// A count in a question bank that is not a whole number (text, a fraction, too large) reads as 0, so the record's
/// own checks refuse it by name instead of the whole bank being thrown away.
/// </summary>
public sealed class WholeNumberOrZero : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var n)) return n;
        reader.Skip();
        return 0;
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
