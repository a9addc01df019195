/*
 * Turns a seed into an endless sequence of request bodies for fuzzing. Next draws a number that
 * picks a generator, the generator draws its own choices, and text is encoded by Utf8 before it is
 * returned or damaged further at byte level. One Random serves every draw, so adding, removing or
 * reordering a draw or a list entry changes the later bodies of a seed. An instance must not be
 * shared between threads, since Random is not thread-safe and the order of draws would be lost.
 */
using System.Text;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>
/// Request bodies for fuzzing, the same sequence for the same seed: the app's own bodies mutated byte by byte,
/// random bytes, deep nesting, huge strings, stray quotes and escapes, and invalid UTF-8.
/// </summary>
public sealed class FuzzBodies(int seed)
{
    /// <summary>
    /// Exclusive upper bound in characters, not bytes: 71,679 is the largest length drawn, and a
    /// filler such as ß takes two bytes per character once encoded.
    /// </summary>
    private const int MaxHuge = 70 * 1024;

    /// <summary>
    /// The last body is written by hand with double quotes and mixes null, a number and a boolean,
    /// so mutations also start from value kinds other than text.
    /// </summary>
    private static readonly string[] ValidBodies =
    [
        SignInRequest.Body("demo@example.org", "demo1234", "7PH2J4", "ED01"),
        SignInRequest.Body("o'hara\\@example.org", "it's \\ secret", "7PH2J4", "ED01"),
        ForgotPasswordRequest.Body("demo@example.org"),
        RegistrationRequest.Body("Ann", "O'Hara", "ann@example.org", "long-enough", "ED01"),
        MatrixRequest.Body("ED01", "en"),
        LabelsRequest.Body("es"),
        ConfigurationRequest.Body("en"),
        "{\"request\":{\"SectionCode\":\"HEAD\",\"ScanPointCode\":null,\"GermsCode\":42,\"CorrespondingPairCode\":true}}",
    ];

    /// <summary>Pieces that tend to break readers: quotes, escapes, brackets, odd numbers, invisible and wide characters.</summary>
    private static readonly string[] Splinters =
    [
        "'", "\"", "\\", "\\'", "\\\"", "\\u", "\\u12", "\\uD800", "\\uDC00", "\\uD83D\\uDE00", "\\x41", "\\u0000",
        "{", "}", "[", "]", ":", ",", "null", "true", "fals", "-", "1e999", "-0.0e-0", "123456789012345678901234567890",
        "\u200B", "\u202E", "\uFEFF", "ß", "ÄRGER", "😀", "\u0085", "\t", "\r\n", " ", "'request'", "{'request':{}}",
    ];

    private static readonly byte[][] BadUtf8 =
    [
        [0xC0, 0xAF], [0xE0, 0x80, 0xAF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xFF], [0xFE, 0xFF],
        [0xC3], [0xE2, 0x82], [0x80], [0xF0, 0x9F, 0x98],
    ];

    /// <summary>
    /// "email" and "Email" differ only in case, and "request" repeats the wrapper's own name, so a
    /// body can hold a request inside its request.
    /// </summary>
    private static readonly string[] Members =
    [
        "Username", "Password", "email", "Email", "FirstName", "LastName", "PreferredLanguageCode", "CurrentLanguageCode",
        "LanguageCode", "SectionCode", "ScanPointCode", "CorrespondingPairCode", "GermsCode", "request",
    ];

    /// <summary>Values that read as JSON but carry what names and codes should not: broken surrogates, invisible and control characters, wrong kinds.</summary>
    private static readonly string[] HostileValues =
    [
        "'demo@example.org'", "'DEMO@EXAMPLE.ORG'", "'de\u200Bmo@example.org'", "'demo\uD800@example.org'", "'\uDC00'",
        "'\u0000'", "'\u0085@x.org'", "'ÄRGER@example.org'", "'ｄｅｍｏ＠example.org'", "'a@b'", "'@'", "''", "' '",
        "'en'", "'EN'", "'..'", "'../../etc'", "'HEAD'", "null", "true", "0", "-1", "1e308", "123456789012345678901234567890",
        "[]", "{}", "['x']", "{'a':'b'}", "'\\'", "'\''", "'<script>'", "'\r\nBcc: x@y.org'",
    ];

    private readonly Random _random = new(seed);

    /// <summary>
    /// The draw is 0 to 11, so a mutated valid body comes up in 4 of 12 cases, hostile values in 3
    /// of 12 and each other kind in 1 of 12. Mutate gets one or two rounds.
    /// </summary>
    public byte[] Next() => _random.Next(12) switch
    {
        < 4 => Mutate(Utf8(Pick(ValidBodies)), 1 + _random.Next(2)),
        < 7 => Utf8(WithHostileValues()),
        7 => RandomBytes(),
        8 => DeepNesting(),
        9 => HugeString(),
        10 => Utf8(Splice()),
        _ => WithBadUtf8(Utf8(Pick(ValidBodies))),
    };

    /// <summary>
    /// Works on a copy, so the given array stays as it was. The position may equal the length,
    /// meaning the end; cases 0 to 3 need an existing byte and then fall through to the default,
    /// which inserts a splinter. That also covers a body already cut to nothing, where 0 is the
    /// sole position.
    /// </summary>
    private byte[] Mutate(byte[] body, int times)
    {
        var bytes = new List<byte>(body);
        for (var i = 0; i < times; i++)
        {
            var at = _random.Next(bytes.Count + 1);
            switch (_random.Next(7))
            {
                case 0 when at < bytes.Count: bytes[at] ^= (byte)(1 << _random.Next(8)); break;
                // Math.Min keeps the range inside the list: in a body of 10 bytes with position 8,
                // at most 2 bytes go, whatever was drawn.
                case 1 when at < bytes.Count: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(8))); break;
                case 2 when at < bytes.Count: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(16)))); break;
                // Cuts the body off at the position; position 0 leaves it empty.
                case 3 when at < bytes.Count: bytes.RemoveRange(at, bytes.Count - at); break;
                default: bytes.InsertRange(at, Utf8(Pick(Splinters))); break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Builds one to five members, as the upper bound of Next is exclusive. Names are drawn
    /// independently, so the same member can occur twice in one body.
    /// </summary>
    private string WithHostileValues()
    {
        var members = Enumerable.Range(0, _random.Next(1, 6)).Select(_ => $"'{Pick(Members)}':{Pick(HostileValues)}");
        return "{'request':{" + string.Join(",", members) + "}}";
    }

    private byte[] RandomBytes()
    {
        var bytes = new byte[_random.Next(1, 512)];
        _random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Nests 50 to 19,999 levels inside Username. With "[" and a depth of 2, the closed form would
    /// read {'request':{'Username':[[1]]}}.
    /// </summary>
    private byte[] DeepNesting()
    {
        var depth = _random.Next(50, 20_000);
        var open = _random.Next(2) == 0 ? "[" : "{'a':";
        var inside = new StringBuilder("{'request':{'Username':");
        for (var i = 0; i < depth; i++) inside.Append(open);
        inside.Append("1");
        // Half of the bodies leave the inner levels open; the final "}}" is appended either way,
        // so the reader then meets wrong or missing closers at depth.
        if (_random.Next(2) == 0)
            for (var i = 0; i < depth; i++) inside.Append(open == "[" ? "]" : "}");
        return Utf8(inside.Append("}}").ToString());
    }

    /// <summary>
    /// Whole fillers are appended until the length is reached, so no escape or surrogate pair is
    /// cut in half and the text may run a few characters over. When the drawn member is Password,
    /// the body holds that name twice.
    /// </summary>
    private byte[] HugeString()
    {
        var length = _random.Next(1000, MaxHuge);
        var filler = Pick(["a", "\\'", "ß", "😀", "\\u0041", "\u200B"]);
        var text = new StringBuilder(length + 64);
        while (text.Length < length) text.Append(filler);
        var member = Pick(["Username", "Password", "email", "Email", "FirstName", "CurrentLanguageCode", "LanguageCode", "SectionCode"]);
        return Utf8("{'request':{'" + member + "':'" + text + "','Password':'x'}}");
    }

    private string Splice()
    {
        var text = new StringBuilder();
        for (var i = _random.Next(1, 40); i > 0; i--) text.Append(Pick(Splinters));
        return text.ToString();
    }

    /// <summary>
    /// Inserts the bytes after encoding, because Encoding.UTF8 writes a replacement character for
    /// an unpaired surrogate and so cannot yield malformed UTF-8 itself.
    /// </summary>
    private byte[] WithBadUtf8(byte[] body)
    {
        var bytes = new List<byte>(body);
        bytes.InsertRange(_random.Next(bytes.Count + 1), Pick(BadUtf8));
        return bytes.ToArray();
    }

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and reading item 0 would throw.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
