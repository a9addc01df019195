using PdfSharp.Fonts;

namespace PairAtlas.Sheet;

/// <summary>
/// PDFsharp finds no fonts by itself on Linux: this hands it the app's TrueType files. PDFsharp keeps one
/// resolver for the process, so it is installed once; the files can change, and a face is named by its path.
/// </summary>
internal sealed class SheetFontResolver : IFontResolver
{
    public const string Family = "PairAtlasSheet";

    private static readonly Lock Gate = new();
    private static (string Regular, string Bold)? _files;

    /// <summary>Makes these files the sheet's fonts from now on.</summary>
    public static void Use(string regular, string bold)
    {
        lock (Gate)
        {
            _files = (regular, bold);
            if (GlobalFontSettings.FontResolver is not SheetFontResolver) GlobalFontSettings.FontResolver = new SheetFontResolver();
        }
    }

    /// <summary>Forgets the files; the next sheet names them again.</summary>
    public static void Forget()
    {
        lock (Gate) _files = null;
    }

    public FontResolverInfo? ResolveTypeface(string familyName, bool bold, bool italic)
    {
        lock (Gate)
        {
            if (_files is not { } files) return null;
            return new FontResolverInfo(bold ? files.Bold : files.Regular);
        }
    }

    public byte[]? GetFont(string faceName) => File.Exists(faceName) ? File.ReadAllBytes(faceName) : null;
}
