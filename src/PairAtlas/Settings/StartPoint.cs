using System.Text.RegularExpressions;

namespace PairAtlas.Settings;

/// <summary>
/// A point to open the app on: from "--point CODE" or a "pairatlas://point/CODE" address that a desktop
/// handler hands over. The text comes from outside, so only the plain address form and a code of letters
/// and digits are taken; anything else keeps its reason for the notice.
/// </summary>
public sealed partial class StartPoint
{
    public const string Scheme = "pairatlas";
    public const int MaxCodeLength = 16;

    // Long enough for any valid address; a longer text is cut in messages.
    private const int ShownLength = 60;

    private StartPoint(string given, string code, string? problem)
    {
        Given = given;
        Code = code;
        Problem = problem;
    }

    /// <summary>The text as given, cut and without control characters, for messages.</summary>
    public string Given { get; }

    /// <summary>The code in upper case; empty when the text was not usable.</summary>
    public string Code { get; }

    /// <summary>Why the text cannot be used; null for a usable code.</summary>
    public string? Problem { get; }

    public bool IsUsable => Problem is null;

    public static bool IsAddress(string text) => text.StartsWith(Scheme + ":", StringComparison.OrdinalIgnoreCase);

    /// <summary>A code, or an address when the text starts with the app's scheme.</summary>
    public static StartPoint Parse(string text)
    {
        var given = Shown(text);
        var trimmed = text.Trim();
        string code;
        if (IsAddress(trimmed))
        {
            var match = AddressPattern().Match(trimmed);
            if (!match.Success)
                return new StartPoint(given, "", $"The link \"{given}\" is not a point address; it should read {Scheme}://point/CODE.");
            code = match.Groups["code"].Value;
        }
        else
        {
            code = trimmed;
        }
        if (!CodePattern().IsMatch(code))
            return new StartPoint(given, "", $"\"{given}\" is not a point code; a code is 1 to {MaxCodeLength} letters and digits, e.g. THY.");
        return new StartPoint(given, code.ToUpperInvariant(), null);
    }

    private static string Shown(string text)
    {
        var clean = new string(text.Trim().Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= ShownLength ? clean : clean[..ShownLength] + "…";
    }

    [GeneratedRegex(@"^[A-Za-z0-9]{1,16}$")]
    private static partial Regex CodePattern();

    // Scheme and host without case; one path segment, an optional closing slash, nothing after it.
    [GeneratedRegex(@"^pairatlas://point/(?<code>[^/?#]*)/?$", RegexOptions.IgnoreCase)]
    private static partial Regex AddressPattern();
}
