using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Numbo.Game.State.Serialization;

/// <summary>What a lenient reading kept of a file that is not valid JSON.</summary>
/// <param name="Json">Valid JSON holding every value that could be read.</param>
/// <param name="Dropped">Where values were skipped, and why.</param>
/// <param name="CutField">The top-level field that was being read when the file ended, if it ended early.</param>
public sealed record LenientRead(byte[] Json, List<string> Dropped, string? CutField);

/// <summary>
/// Reads a save file that the strict reader refuses because of one bad spot: a value nested too deep, a number
/// JSON does not allow (NaN, Infinity), a stray word, or a file cut off in the middle. The bad value is skipped,
/// everything around it is kept, and a file that ends early keeps what came before the cut. The result is written
/// out again as valid JSON, so the record is then read the usual way.
/// </summary>
public static class LenientJson
{
    /// <summary>As deep as the strict reader goes; anything deeper is skipped whole.</summary>
    public const int MaxDepth = 64;

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>What could be read of an object at the top of the file; none when the file does not hold one, or holds more after it.</summary>
    public static LenientRead? Read(byte[] bytes)
    {
        var reader = new Reader(bytes);
        return reader.ReadRoot();
    }

    sealed class Reader(byte[] b)
    {
        readonly ArrayBufferWriter<byte> _output = new();
        readonly List<string> _dropped = [];
        Utf8JsonWriter _writer = null!;
        int _i;
        int _depth;
        bool _cut;
        string? _cutField;
        string? _topField;

        bool AtEnd => _i >= b.Length;

        public LenientRead? ReadRoot()
        {
            SkipSpace();
            if (AtEnd || b[_i] != (byte)'{') return null;
            using (_writer = new Utf8JsonWriter(_output, WriterOptions))
            {
                ReadObject("");
            }
            if (!_cut)
            {
                SkipSpace();
                if (!AtEnd) return null; // two records, or a record followed by text: not a save file
            }
            return new LenientRead(_output.WrittenSpan.ToArray(), _dropped, _cutField);
        }

        /// <summary>Reads one value and writes it under <paramref name="name"/>; false when it was skipped.</summary>
        bool ReadValue(string where, string? name)
        {
            SkipSpace();
            if (AtEnd) return Cut(where);
            switch (b[_i])
            {
                case (byte)'{':
                case (byte)'[':
                    if (_depth >= MaxDepth) return SkipContainer() ? Drop(where, "nested too deep") : Cut(where);
                    WriteName(name);
                    if (b[_i] == (byte)'{') ReadObject(where);
                    else ReadArray(where);
                    return true;

                case (byte)'"':
                    var text = ReadString(out var badEscape);
                    if (text == null) return Cut(where);
                    if (badEscape) return Drop(where, "a text with a broken escape");
                    WriteName(name);
                    _writer.WriteStringValue(text);
                    return true;

                case (byte)',' or (byte)'}' or (byte)']':
                    return Drop(where, "no value");
            }

            var start = _i;
            while (!AtEnd && IsWordByte(b[_i])) _i++;
            if (_i == start) _i++; // a byte that starts nothing: skip it alone
            // A word or a number that touches the end of the file may itself be cut ("tru", "12" of "125").
            if (AtEnd) return Cut(where);
            var word = b.AsSpan(start, _i - start);
            if (word.SequenceEqual("true"u8)) { WriteName(name); _writer.WriteBooleanValue(true); return true; }
            if (word.SequenceEqual("false"u8)) { WriteName(name); _writer.WriteBooleanValue(false); return true; }
            if (word.SequenceEqual("null"u8)) { WriteName(name); _writer.WriteNullValue(); return true; }
            if (IsJsonNumber(word)) { WriteName(name); _writer.WriteRawValue(word); return true; }
            return Drop(where, $"'{Encoding.UTF8.GetString(word)}' is not a value JSON allows");
        }

        void ReadObject(string where)
        {
            _i++;
            _depth++;
            _writer.WriteStartObject();
            while (!_cut)
            {
                SkipSpace();
                if (AtEnd) { Cut(where); break; }
                var c = b[_i];
                // A ']' where the object should close closes it all the same.
                if (c is (byte)'}' or (byte)']') { _i++; break; }
                if (c == (byte)',') { _i++; continue; }
                if (c != (byte)'"')
                {
                    Drop(where.Length == 0 ? "(a field without a name)" : where + ".(a field without a name)", "not a field");
                    SkipToNextEntry();
                    continue;
                }

                var key = ReadString(out _);
                if (key == null) { Cut(where); break; }
                var fieldWhere = where.Length == 0 ? key : where + "." + key;
                if (_depth == 1) _topField = key;
                SkipSpace();
                if (AtEnd) { Cut(fieldWhere); break; }
                if (b[_i] != (byte)':')
                {
                    Drop(fieldWhere, "no ':' after the name");
                    SkipToNextEntry();
                    continue;
                }
                _i++;
                ReadValue(fieldWhere, key);
                if (_cut) break;
                if (_depth == 1) _topField = null;
                SkipToNextEntry();
            }
            _writer.WriteEndObject();
            _depth--;
        }

        void ReadArray(string where)
        {
            _i++;
            _depth++;
            _writer.WriteStartArray();
            var index = 0;
            while (!_cut)
            {
                SkipSpace();
                if (AtEnd) { Cut(where); break; }
                var c = b[_i];
                if (c is (byte)']' or (byte)'}') { _i++; break; }
                if (c == (byte)',') { _i++; continue; }
                ReadValue($"{where}[{index++}]", null);
                if (!_cut) SkipToNextEntry();
            }
            _writer.WriteEndArray();
            _depth--;
        }

        void WriteName(string? name)
        {
            if (name != null) _writer.WritePropertyName(name);
        }

        bool Drop(string where, string why)
        {
            _dropped.Add($"{where} ({why})");
            return false;
        }

        bool Cut(string where)
        {
            if (!_cut)
            {
                _cut = true;
                _cutField = _topField;
                _dropped.Add($"{(where.Length == 0 ? "the end" : where)} (the file is cut off)");
            }
            return false;
        }

        /// <summary>Moves past anything up to the next ',' or closing bracket of the container being read.</summary>
        void SkipToNextEntry()
        {
            var nested = 0;
            while (!AtEnd)
            {
                var c = b[_i];
                if (c == (byte)'"')
                {
                    if (ReadString(out _) == null) { Cut(""); return; }
                    continue;
                }
                if (c is (byte)'{' or (byte)'[') nested++;
                else if (c is (byte)'}' or (byte)']')
                {
                    if (nested == 0) return;
                    nested--;
                }
                else if (c == (byte)',' && nested == 0) return;
                _i++;
            }
            Cut("");
        }

        /// <summary>Skips a whole object or array, however deep, without reading into it; false when the file ends inside it.</summary>
        bool SkipContainer()
        {
            var nested = 0;
            while (!AtEnd)
            {
                var c = b[_i];
                if (c == (byte)'"')
                {
                    if (ReadString(out _) == null) return false;
                    continue;
                }
                _i++;
                if (c is (byte)'{' or (byte)'[') nested++;
                else if (c is (byte)'}' or (byte)']' && --nested == 0) return true;
            }
            return false;
        }

        /// <summary>The text of the string at the position, moving past it; none when the file ends inside it.</summary>
        string? ReadString(out bool badEscape)
        {
            badEscape = false;
            _i++;
            var text = new StringBuilder();
            var runStart = _i;
            while (!AtEnd)
            {
                var c = b[_i];
                if (c == (byte)'"')
                {
                    text.Append(Encoding.UTF8.GetString(b, runStart, _i - runStart));
                    _i++;
                    return WithoutLoneSurrogates(text);
                }
                if (c != (byte)'\\') { _i++; continue; }

                text.Append(Encoding.UTF8.GetString(b, runStart, _i - runStart));
                if (_i + 1 >= b.Length) return null;
                var e = b[_i + 1];
                _i += 2;
                switch (e)
                {
                    case (byte)'"': text.Append('"'); break;
                    case (byte)'\\': text.Append('\\'); break;
                    case (byte)'/': text.Append('/'); break;
                    case (byte)'b': text.Append('\b'); break;
                    case (byte)'f': text.Append('\f'); break;
                    case (byte)'n': text.Append('\n'); break;
                    case (byte)'r': text.Append('\r'); break;
                    case (byte)'t': text.Append('\t'); break;
                    case (byte)'u':
                        if (_i + 4 > b.Length) return null;
                        if (int.TryParse(Encoding.ASCII.GetString(b, _i, 4), System.Globalization.NumberStyles.HexNumber, null, out var code))
                        {
                            text.Append((char)code);
                            _i += 4;
                        }
                        else badEscape = true;
                        break;
                    default: badEscape = true; break;
                }
                runStart = _i;
            }
            return null;
        }

        /// <summary>A "\uD800" escaped on its own is no character; the writer refuses it, so it becomes U+FFFD.</summary>
        static string WithoutLoneSurrogates(StringBuilder text)
        {
            for (var k = 0; k < text.Length; k++)
            {
                if (char.IsHighSurrogate(text[k]) && k + 1 < text.Length && char.IsLowSurrogate(text[k + 1])) k++;
                else if (char.IsSurrogate(text[k])) text[k] = '\uFFFD';
            }
            return text.ToString();
        }

        void SkipSpace()
        {
            while (!AtEnd && b[_i] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') _i++;
        }

        static bool IsWordByte(byte c) =>
            c is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
                or (byte)'+' or (byte)'-' or (byte)'.' or (byte)'_';

        /// <summary>The number grammar of JSON: -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?</summary>
        static bool IsJsonNumber(ReadOnlySpan<byte> s)
        {
            var i = 0;
            if (i < s.Length && s[i] == (byte)'-') i++;
            if (i >= s.Length) return false;
            if (s[i] == (byte)'0') i++;
            else if (!Digits(s, ref i)) return false;
            if (i < s.Length && s[i] == (byte)'.')
            {
                i++;
                if (!Digits(s, ref i)) return false;
            }
            if (i < s.Length && s[i] is (byte)'e' or (byte)'E')
            {
                i++;
                if (i < s.Length && s[i] is (byte)'+' or (byte)'-') i++;
                if (!Digits(s, ref i)) return false;
            }
            return i == s.Length;
        }

        static bool Digits(ReadOnlySpan<byte> s, ref int i)
        {
            var start = i;
            while (i < s.Length && s[i] is >= (byte)'0' and <= (byte)'9') i++;
            return i > start;
        }
    }
}
