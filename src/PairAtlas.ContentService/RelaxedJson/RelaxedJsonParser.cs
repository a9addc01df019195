/*
 * Turns a text into System.Text.Json nodes by recursive descent. Parse creates one parser per text
 * and calls ReadValue, which picks a reader by the first character; objects and arrays call
 * ReadValue again for their members. All readers share the cursor _pos, start on the first
 * character of their piece and leave the cursor just behind it. Failure is always a
 * RelaxedJsonException carrying a position, never a null result.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace PairAtlas.ContentService.RelaxedJson;

/// <summary>
/// Reads the JSON dialect that clients send: standard JSON, except that strings (keys and values) may be
/// single- or double-quoted and either quote may be escaped with a backslash inside both.
/// A repeated key keeps its last value.
/// </summary>
public sealed class RelaxedJsonParser
{
    /// <summary>
    /// Each level costs stack frames, and a stack overflow cannot be caught, so nesting is capped.
    /// The outermost value has depth 0: 64 arrays around a number still pass, since the number sits
    /// at depth 64, and one more array fails.
    /// </summary>
    private const int MaxDepth = 64;

    private readonly string _text;
    private int _pos;

    private RelaxedJsonParser(string text) => _text = text;

    /// <summary>
    /// A null result means the text was the word null. Anything but whitespace behind the first
    /// value is an error, so "{} {}" is refused.
    /// </summary>
    public static JsonNode? Parse(string text)
    {
        var parser = new RelaxedJsonParser(text);
        parser.SkipWhitespace();
        if (parser.AtEnd) throw new RelaxedJsonException("The text is empty", 0);
        var value = parser.ReadValue(depth: 0);
        parser.SkipWhitespace();
        if (!parser.AtEnd) throw parser.Error("Unexpected text after the value");
        return value;
    }

    private bool AtEnd => _pos >= _text.Length;

    private JsonNode? ReadValue(int depth)
    {
        if (depth > MaxDepth) throw Error("Nesting is too deep");
        SkipWhitespace();
        if (AtEnd) throw Error("A value is missing");
        var c = _text[_pos];
        return c switch
        {
            '{' => ReadObject(depth),
            '[' => ReadArray(depth),
            '\'' or '"' => JsonValue.Create(ReadString()),
            't' => ReadWord("true", JsonValue.Create(true)),
            'f' => ReadWord("false", JsonValue.Create(false)),
            'n' => ReadWord("null", null),
            '-' or (>= '0' and <= '9') => ReadNumber(),
            _ => throw Error($"Unexpected character '{c}'"),
        };
    }

    private JsonObject ReadObject(int depth)
    {
        var obj = new JsonObject();
        _pos++;
        SkipWhitespace();
        if (TryTake('}')) return obj;
        while (true)
        {
            SkipWhitespace();
            // This also refuses a trailing comma: in {"a":1,} the loop comes back here after the
            // comma and finds '}' instead of a quote.
            if (AtEnd || _text[_pos] is not ('\'' or '"')) throw Error("A quoted member name is expected");
            var name = ReadString();
            SkipWhitespace();
            if (!TryTake(':')) throw Error("':' is expected after a member name");
            // The indexer replaces an existing member, where Add would throw on a repeated key.
            obj[name] = ReadValue(depth + 1);
            SkipWhitespace();
            if (TryTake(',')) continue;
            if (TryTake('}')) return obj;
            throw Error("',' or '}' is expected");
        }
    }

    private JsonArray ReadArray(int depth)
    {
        var array = new JsonArray();
        _pos++;
        SkipWhitespace();
        if (TryTake(']')) return array;
        while (true)
        {
            // After a comma a value must follow, so "[1,]" fails in ReadValue on the ']'.
            array.Add(ReadValue(depth + 1));
            SkipWhitespace();
            if (TryTake(',')) continue;
            if (TryTake(']')) return array;
            throw Error("',' or ']' is expected");
        }
    }

    /// <summary>
    /// Expects the cursor on the opening quote, which callers have checked. Only the same kind of
    /// quote ends the string; the other kind is ordinary text, so 'say "hi"' needs no escapes.
    /// </summary>
    private string ReadString()
    {
        var quote = _text[_pos++];
        var value = new StringBuilder();
        while (true)
        {
            if (AtEnd) throw Error("The text ends inside a string");
            var c = _text[_pos++];
            if (c == quote) return value.ToString();
            if (c < ' ') throw Error("A control character is not allowed inside a string");
            if (c != '\\')
            {
                value.Append(c);
                continue;
            }
            if (AtEnd) throw Error("The text ends inside an escape");
            var e = _text[_pos++];
            switch (e)
            {
                case '\'' or '"' or '\\' or '/': value.Append(e); break;
                case 'b': value.Append('\b'); break;
                case 'f': value.Append('\f'); break;
                case 'n': value.Append('\n'); break;
                case 'r': value.Append('\r'); break;
                case 't': value.Append('\t'); break;
                case 'u': value.Append(ReadUnicodeEscape()); break;
                // Stepping back makes the reported position that of the unknown escape letter.
                default: _pos--; throw Error($"Unknown escape '\\{e}'");
            }
        }
    }

    /// <summary>
    /// Reads one UTF-16 unit, for example 0041 as 'A'. A character beyond that range comes as two
    /// escapes in a row, whose units are appended one after the other. AllowHexSpecifier admits no
    /// sign or blanks, so exactly four digits are needed.
    /// </summary>
    private char ReadUnicodeEscape()
    {
        if (_pos + 4 > _text.Length ||
            !ushort.TryParse(_text.AsSpan(_pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
            throw Error("'\\u' needs four hexadecimal digits");
        _pos += 4;
        return (char)code;
    }

    private JsonNode ReadNumber()
    {
        var start = _pos;
        TryTake('-');
        // A leading zero stands alone: "012" is read as 0, and the caller then fails on the "12"
        // left over.
        if (TryTake('0')) { }
        else if (!TakeDigits()) throw Error("A digit is expected");
        var isInteger = true;
        if (TryTake('.'))
        {
            isInteger = false;
            if (!TakeDigits()) throw Error("A digit is expected after '.'");
        }
        if (!AtEnd && _text[_pos] is 'e' or 'E')
        {
            isInteger = false;
            _pos++;
            if (!TryTake('+')) TryTake('-');
            if (!TakeDigits()) throw Error("A digit is expected in the exponent");
        }
        var literal = _text.AsSpan(start, _pos - start);
        // Whole numbers stay exact as long. One too large for it, such as 9223372036854775808,
        // falls through to double and may lose digits.
        if (isInteger && long.TryParse(literal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return JsonValue.Create(whole);
        var number = double.Parse(literal, NumberStyles.Float, CultureInfo.InvariantCulture);
        // An exponent such as 1e999 parses to infinity, which JSON cannot express. The error names
        // the start of the number, as the cursor is already behind it.
        if (!double.IsFinite(number)) throw new RelaxedJsonException("The number is out of range", start);
        return JsonValue.Create(number);
    }

    private bool TakeDigits()
    {
        var start = _pos;
        while (!AtEnd && char.IsAsciiDigit(_text[_pos])) _pos++;
        return _pos > start;
    }

    private JsonNode? ReadWord(string word, JsonNode? value)
    {
        if (string.CompareOrdinal(_text, _pos, word, 0, word.Length) != 0) throw Error("Unknown word");
        _pos += word.Length;
        // Keeps "nullable" or "true1" from being read as a word with text after it.
        if (!AtEnd && char.IsAsciiLetterOrDigit(_text[_pos])) throw Error("Unknown word");
        return value;
    }

    /// <summary>
    /// Moves the cursor only on a match, so callers can try one character after another.
    /// </summary>
    private bool TryTake(char c)
    {
        if (AtEnd || _text[_pos] != c) return false;
        _pos++;
        return true;
    }

    private void SkipWhitespace()
    {
        while (!AtEnd && _text[_pos] is ' ' or '\t' or '\n' or '\r') _pos++;
    }

    private RelaxedJsonException Error(string message) => new(message, _pos);
}
