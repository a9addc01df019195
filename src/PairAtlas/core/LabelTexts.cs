using System.Globalization;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>
/// The interface label texts of one world by key, for the components that put a text together when they show
/// it (a notice with a path or a code in it). The labels component writes each text it receives; a key without
/// one reads as the English text its component gives.
/// </summary>
public sealed class LabelTexts
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public static LabelTexts Of(World world) => world.Get<LabelTexts>();

    public void Set(string key, string text) => _texts[key] = text ?? "";

    /// <summary>The text received for the key, or the English text when none (or an empty one) came.</summary>
    public string Text(string key, string english) => _texts.TryGetValue(key, out var text) && text.Length > 0 ? text : english;

    /// <summary>The key's text with its numbered blanks ({0}, {1}) filled in.</summary>
    public string Format(string key, string english, params object[] values) => Fill(Text(key, english), english, values);

    /// <summary>A text with its numbered blanks filled in; a text whose blanks do not fit the values gives way to the English one.</summary>
    public static string Fill(string text, string english, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, english, values);
        }
    }
}
