/*
 * Turns a point sheet and its finished pictures into the bytes of a PDF, held in memory. Write
 * makes the brushes and fonts once, then sends everything through one SheetPage, whose cursor
 * moves down with each call, so the order of the calls is the order on paper. Field sets a caption
 * over its text, both for the location and for the fields of each pair.
 */
using PdfSharp.Drawing;
using PdfSharp.Pdf;

namespace PairAtlas.Sheet;

/// <summary>Lays a point sheet out as a PDF: the app and the date, the pictures, the point, then every pair.</summary>
internal static class PointSheetWriter
{
    private static readonly XColor InkColour = XColor.FromArgb(0x1F, 0x29, 0x37);
    private static readonly XColor MutedColour = XColor.FromArgb(0x6B, 0x72, 0x80);
    private static readonly XColor AccentColour = XColor.FromArgb(0x25, 0x63, 0xEB);

    /// <summary>The PDF file's bytes, its text set in the two TrueType files given.</summary>
    public static byte[] Write(PointSheet sheet, SheetPictures pictures, SheetCaptions captions, DateTime date, (string Regular, string Bold) fonts)
    {
        // A brush can be changed after it is made, so each sheet makes its own.
        var ink = new XSolidBrush(InkColour);
        var muted = new XSolidBrush(MutedColour);
        var accent = new XSolidBrush(AccentColour);
        using var document = new PdfDocument();
        document.Info.Title = $"{sheet.Name} ({sheet.Code})";
        document.Info.Creator = PointSheet.AppName;
        // Must come before the fonts below: the call installs the resolver through which PDFsharp
        // finds the two files, and the name it returns carries their paths.
        var family = SheetFontResolver.Family(fonts.Regular, fonts.Bold);
        var small = new XFont(family, 9, XFontStyleEx.Regular);
        var body = new XFont(family, 10.5, XFontStyleEx.Regular);
        var caption = new XFont(family, 8.5, XFontStyleEx.Bold);
        var heading = new XFont(family, 13, XFontStyleEx.Bold);
        var title = new XFont(family, 20, XFontStyleEx.Bold);

        // The block ends before Save, so that the last page's graphics are disposed and its
        // drawing is complete in the document.
        using (var page = new SheetPage(document))
        {
            page.Text($"{PointSheet.AppName} · {date:yyyy-MM-dd}", small, muted, spaceAfter: 10);
            SheetPictureRow.Draw(page, pictures, captions, family, muted);
            page.Text(sheet.Name, title, ink, spaceAfter: 2);
            page.Text(sheet.Code, heading, accent, spaceAfter: 8);
            Field(page, sheet.LocationCaption, sheet.Location, (caption, muted), (body, ink));
            foreach (var pair in sheet.Pairs)
            {
                page.Rule();
                page.Text($"{pair.Name} ({pair.Code})", heading, ink, spaceAfter: 6);
                foreach (var (fieldCaption, text) in pair.Fields) Field(page, fieldCaption, text, (caption, muted), (body, ink));
            }
        }
        using var file = new MemoryStream();
        document.Save(file);
        return file.ToArray();
    }

    private static void Field(SheetPage page, string caption, string text, (XFont Font, XBrush Brush) captionStyle, (XFont Font, XBrush Brush) textStyle)
    {
        // An empty text drops its caption too, so no caption stands over nothing; an empty caption
        // leaves the text on its own.
        if (text.Length == 0) return;
        if (caption.Length > 0) page.Text(caption.ToUpperInvariant(), captionStyle.Font, captionStyle.Brush, spaceAfter: 1);
        page.Text(text, textStyle.Font, textStyle.Brush, spaceAfter: 7);
    }
}
