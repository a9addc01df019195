using System.Text;
using PdfSharp.Fonts;

namespace PairAtlas.Sheet;

/// <summary>
/// PDFsharp finds no fonts by itself on Linux: this hands it the app's TrueType files. PDFsharp keeps one
/// resolver for the process, so this one holds nothing: a sheet's family name carries the paths of its two
/// files, written in lower-case hex because PDFsharp compares family names without regard to case, and a
/// face is named by its path. Worlds that write sheets with other fonts at the same time never meet.
/// </summary>
internal sealed class SheetFontResolver : IFontResolver
{
    private const string FamilyPrefix = "PairAtlasSheet-";
    private const char Separator = '\n';

    private static readonly Lock InstallGate = new();

    /// <summary>The family to write a sheet in with these files; the resolver is installed on first use.</summary>
    public static string Family(string regular, string bold)
    {
        if (GlobalFontSettings.FontResolver is not SheetFontResolver) Install();
        return FamilyPrefix + Convert.ToHexStringLower(Encoding.UTF8.GetBytes(regular + Separator + bold));
    }

    public FontResolverInfo? ResolveTypeface(string familyName, bool bold, bool italic)
    {
        if (!familyName.StartsWith(FamilyPrefix, StringComparison.OrdinalIgnoreCase)) return null;
        var files = Encoding.UTF8.GetString(Convert.FromHexString(familyName.AsSpan(FamilyPrefix.Length))).Split(Separator);
        return files.Length == 2 ? new FontResolverInfo(bold ? files[1] : files[0]) : null;
    }

    public byte[]? GetFont(string faceName) => File.Exists(faceName) ? File.ReadAllBytes(faceName) : null;

    // PDFsharp refuses a second resolver once fonts were used; whichever thread comes first installs it.
    private static void Install()
    {
        lock (InstallGate)
        {
            if (GlobalFontSettings.FontResolver is not SheetFontResolver) GlobalFontSettings.FontResolver = new SheetFontResolver();
        }
    }
}
