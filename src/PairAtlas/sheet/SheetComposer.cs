using System.Numerics;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Capture;

namespace PairAtlas.Sheet;

/// <summary>
/// Marks the sheet's pictures: the close-up shows the point and the pairs on its side that it takes in, each
/// with its code; the whole-body views show every marker on their side and the close-up's frame, and label
/// the point and the pairs the close-up leaves out, so every pair is named in one picture or another.
/// </summary>
internal static class SheetComposer
{
    // Label heights and mark sizes as shares of a picture's width; the close-up keeps a margin free of marks.
    private const float CloseUpLabelShare = 0.034f;
    private const float WholeBodyLabelShare = 0.11f;
    private const float MarkShare = 0.55f;
    private const float CloseUpMargin = 0.03f;

    public static SheetPictures Compose(SheetBody body, (ViewShot Shot, CapturedFrame Image) closeUp, (ViewShot Shot, CapturedFrame Image) front, (ViewShot Shot, CapturedFrame Image) back)
    {
        var side = SheetFraming.SideOf(body, body.Point);
        var pairs = body.Pairs.DistinctBy(p => p.Code).ToList();
        var inCloseUp = pairs.Where(p => SheetFraming.SideOf(body, p) == side && Inside(closeUp.Shot, p.Position)).ToHashSet();
        var closeMarks = new List<(SheetMarker Marker, bool IsPoint, bool Labelled)> { (body.Point, true, true) };
        closeMarks.AddRange(inCloseUp.Select(p => (p, false, true)));
        return new SheetPictures(
            side,
            Picture(closeUp, closeMarks, CloseUpLabelShare, null),
            WholeBody(body, front, SheetSide.Front, side, pairs, inCloseUp, closeUp.Shot),
            WholeBody(body, back, SheetSide.Back, side, pairs, inCloseUp, closeUp.Shot));
    }

    private static SheetPicture WholeBody(SheetBody body, (ViewShot Shot, CapturedFrame Image) view, SheetSide side, SheetSide pointSide,
        List<SheetMarker> pairs, HashSet<SheetMarker> inCloseUp, ViewShot closeUp)
    {
        var marks = new List<(SheetMarker Marker, bool IsPoint, bool Labelled)>();
        if (side == pointSide) marks.Add((body.Point, true, true));
        marks.AddRange(pairs.Where(p => SheetFraming.SideOf(body, p) == side).Select(p => (p, false, !inCloseUp.Contains(p))));
        var frame = side == pointSide ? SheetFraming.FrameIn(view.Shot, closeUp, body.Point.Position) : (SheetBox?)null;
        return Picture(view, marks, WholeBodyLabelShare, frame);
    }

    private static SheetPicture Picture((ViewShot Shot, CapturedFrame Image) view, List<(SheetMarker Marker, bool IsPoint, bool Labelled)> marks, float labelShare, SheetBox? frame)
    {
        var labelHeight = view.Shot.Width * labelShare;
        var markRadius = labelHeight * MarkShare;
        var at = marks.Select(m => (m.Marker.Code, m.IsPoint, At(view.Shot, m.Marker.Position), m.Labelled)).ToList();
        var placed = SheetLabels.Place(at, new Vector2(view.Shot.Width, view.Shot.Height), labelHeight, markRadius);
        return new SheetPicture(view.Image, placed, markRadius, frame);
    }

    private static bool Inside(ViewShot shot, Vector3 position)
    {
        var p = shot.WorldToPicture(position);
        var margin = shot.Width * CloseUpMargin;
        return p.Z > 0 && p.X >= margin && p.X <= shot.Width - margin && p.Y >= margin && p.Y <= shot.Height - margin;
    }

    private static Vector2 At(ViewShot shot, Vector3 position)
    {
        var p = shot.WorldToPicture(position);
        return new Vector2(p.X, p.Y);
    }
}
