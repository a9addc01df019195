/*
 * Keeps a cursor, _y, that runs down the current page of a PdfDocument the caller owns and saves.
 * Text, Block and Rule first ask Room for their height, which may swap in a new page, then draw at
 * the cursor and move it on. Positions and sizes are in points. Dispose must run before the
 * document is saved, since it closes the last page's XGraphics.
 */
using PdfSharp.Drawing;
using PdfSharp.Pdf;

namespace PairAtlas.Sheet;

/// <summary>Writes lines down A4 pages with a margin, wrapping at words and opening a new page when one is full.</summary>
internal sealed class SheetPage : IDisposable
{
    public const double Margin = 50;

    private readonly PdfDocument _document;
    private XGraphics _graphics = null!;
    private double _y;

    public SheetPage(PdfDocument document)
    {
        _document = document;
        NewPage();
    }

    public double Width { get; private set; }
    private double Bottom { get; set; }

    public void Text(string text, XFont font, XBrush brush, double spaceAfter = 4)
    {
        foreach (var line in Wrap(text, font))
        {
            var height = font.GetHeight();
            Room(height);
            _graphics.DrawString(line, font, brush, new XRect(Margin, _y, Width, height), XStringFormats.TopLeft);
            _y += height;
        }
        _y += spaceAfter;
    }

    /// <summary>A band of the given height across the page, drawn by the caller from its top left corner.</summary>
    public void Block(double height, Action<XGraphics, XPoint> draw, double spaceAfter = 12)
    {
        // A block is not split: one taller than a page starts at the top margin and runs past the
        // bottom one. Room may replace _graphics, so the field is read only afterwards.
        Room(height);
        draw(_graphics, new XPoint(Margin, _y));
        _y += height + spaceAfter;
    }

    public void Rule(double spaceAfter = 10)
    {
        Room(1);
        _graphics.DrawLine(new XPen(XColors.LightGray, 0.8), Margin, _y, Margin + Width, _y);
        _y += spaceAfter;
    }

    public void Gap(double height) => _y += height;

    public void Dispose() => _graphics.Dispose();

    private void Room(double height)
    {
        // With Bottom at 792, a 15-point line at 780 would end at 795 and moves to a new page. The
        // second test stops an oversized item from leaving an empty page behind.
        if (_y + height > Bottom && _y > Margin) NewPage();
    }

    private void NewPage()
    {
        _graphics?.Dispose();
        var page = _document.AddPage();
        page.Size = PdfSharp.PageSize.A4;
        Width = page.Width.Point - 2 * Margin;
        Bottom = page.Height.Point - Margin;
        _graphics = XGraphics.FromPdfPage(page);
        _y = Margin;
    }

    private IEnumerable<string> Wrap(string text, XFont font)
    {
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Fits(candidate, font))
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0) yield return line;
                line = word;
                // A word wider than the page is cut where it no longer fits.
                while (!Fits(line, font) && line.Length > 1)
                {
                    // At least one character is cut off each time, so the loop ends. If three
                    // characters fit, "abcde" gives "abc", and "de" stays for the next word to
                    // join.
                    var cut = line.Length - 1;
                    while (cut > 1 && !Fits(line[..cut], font)) cut--;
                    yield return line[..cut];
                    line = line[cut..];
                }
            }
            // A blank paragraph, or an empty text, comes out here as an empty line and still takes
            // a line's height.
            yield return line;
        }
    }

    private bool Fits(string text, XFont font) => _graphics.MeasureString(text, font).Width <= Width;
}
