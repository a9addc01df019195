using System.Numerics;
using PdfSharp.Drawing;

namespace PairAtlas.Sheet;

/// <summary>
/// The sheet's pictures side by side across the page: the close-up, then the front and the back of the whole
/// body with their captions. Marks and codes are drawn over the pictures as lines and text, so they stay sharp
/// and the codes can be searched and copied.
/// </summary>
internal static class SheetPictureRow
{
    private const double Gap = 8;
    private const double CaptionHeight = 12;

    private static readonly XColor PointColour = XColor.FromArgb(0x25, 0x63, 0xEB);
    private static readonly XColor PairColour = XColor.FromArgb(0xDC, 0x26, 0x26);

    public static void Draw(SheetPage page, SheetPictures pictures, SheetCaptions captions, string family, XBrush muted)
    {
        var closeUp = pictures.CloseUp.Image;
        var wholeBody = pictures.Front.Image;
        var closeAspect = (double)closeUp.Width / closeUp.Height;
        var bodyAspect = (double)wholeBody.Width / wholeBody.Height;
        // The three pictures share one height and fill the width between them.
        var closeWidth = (page.Width - 2 * Gap) / (1 + 2 * bodyAspect / closeAspect);
        var height = closeWidth / closeAspect;
        var bodyWidth = height * bodyAspect;
        var caption = new XFont(family, 8, XFontStyleEx.Regular);
        page.Block(height + CaptionHeight, (graphics, at) =>
        {
            Picture(graphics, pictures.CloseUp, new XRect(at.X, at.Y, closeWidth, height), family);
            var front = new XRect(at.X + closeWidth + Gap, at.Y, bodyWidth, height);
            var back = new XRect(front.Right + Gap, at.Y, bodyWidth, height);
            Picture(graphics, pictures.Front, front, family);
            Picture(graphics, pictures.Back, back, family);
            graphics.DrawString(captions.Front, caption, muted, new XRect(front.X, front.Bottom + 2, front.Width, CaptionHeight), XStringFormats.TopCenter);
            graphics.DrawString(captions.Back, caption, muted, new XRect(back.X, back.Bottom + 2, back.Width, CaptionHeight), XStringFormats.TopCenter);
        });
    }

    private static void Picture(XGraphics graphics, SheetPicture picture, XRect area, string family)
    {
        using (var stream = new MemoryStream(picture.Image.Png, writable: false))
        {
            graphics.DrawImage(XImage.FromStream(stream), area);
        }
        var scale = area.Width / picture.Image.Width;
        XPoint Place(Vector2 p) => new(area.X + p.X * scale, area.Y + p.Y * scale);
        var state = graphics.Save();
        graphics.IntersectClip(area);
        if (picture.Frame is { } frame)
        {
            var pen = new XPen(PointColour, 0.8) { DashStyle = XDashStyle.Dash };
            var min = Place(frame.Min);
            var max = Place(frame.Max);
            graphics.DrawRectangle(pen, new XRect(min, max));
        }
        var radius = picture.MarkRadius * scale;
        // Pairs first, so that the point stays on top where they meet.
        foreach (var mark in picture.Marks.OrderBy(m => m.IsPoint)) Mark(graphics, mark, Place(mark.At), radius);
        foreach (var mark in picture.Marks)
            if (mark.Label is { } label) Label(graphics, mark, Place(mark.At), new XRect(Place(label.Min), Place(label.Max)), radius, family);
        graphics.Restore(state);
    }

    private static void Mark(XGraphics graphics, SheetMark mark, XPoint at, double radius)
    {
        var white = new XPen(XColors.White, Math.Max(0.5, radius * 0.25));
        if (mark.IsPoint)
        {
            graphics.DrawEllipse(new XPen(XColors.White, radius * 0.55), Circle(at, radius));
            graphics.DrawEllipse(new XPen(PointColour, radius * 0.3), Circle(at, radius));
            graphics.DrawEllipse(white, new XSolidBrush(PointColour), Circle(at, radius * 0.4));
        }
        else graphics.DrawEllipse(white, new XSolidBrush(PairColour), Circle(at, radius * 0.7));
    }

    private static void Label(XGraphics graphics, SheetMark mark, XPoint at, XRect box, double radius, string family)
    {
        var colour = mark.IsPoint ? PointColour : PairColour;
        var nearest = new XPoint(Math.Clamp(at.X, box.Left, box.Right), Math.Clamp(at.Y, box.Top, box.Bottom));
        var apart = Math.Sqrt(Math.Pow(nearest.X - at.X, 2) + Math.Pow(nearest.Y - at.Y, 2));
        // A label set off from its mark is joined to it, so it is never read as another mark's.
        if (apart > radius * 1.6)
            graphics.DrawLine(new XPen(colour, Math.Max(0.4, radius * 0.15)), Towards(at, nearest, radius), nearest);
        var corner = box.Height * 0.3;
        graphics.DrawRoundedRectangle(new XPen(colour, Math.Max(0.4, box.Height * 0.06)), XBrushes.White, box, new XSize(corner, corner));
        var size = box.Height * 0.68;
        var font = new XFont(family, size, XFontStyleEx.Bold);
        var room = box.Width - box.Height * 0.3;
        var width = graphics.MeasureString(mark.Code, font).Width;
        if (width > room) font = new XFont(family, size * room / width, XFontStyleEx.Bold);
        graphics.DrawString(mark.Code, font, new XSolidBrush(colour), box, XStringFormats.Center);
    }

    private static XRect Circle(XPoint centre, double radius) => new(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);

    /// <summary>The point at the given distance from a towards b, where a leader line leaves the mark.</summary>
    private static XPoint Towards(XPoint a, XPoint b, double distance)
    {
        var length = Math.Sqrt(Math.Pow(b.X - a.X, 2) + Math.Pow(b.Y - a.Y, 2));
        return length <= distance ? a : new XPoint(a.X + (b.X - a.X) * distance / length, a.Y + (b.Y - a.Y) * distance / length);
    }
}
