/*
 * Requests the close-up, front and back views and joins their callbacks: each stores its picture
 * by index, and the last to arrive calls either made or failed.
 */
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Capture;

namespace PairAtlas.Sheet;

/// <summary>Has the sheet's three views drawn and, once all are in, marks them; one view that fails fails the lot.</summary>
internal static class SheetPictureMaker
{
    public static void Make(IViewRenderer renderer, SheetBody body, Action<SheetPictures> made, Action<string> failed)
    {
        ViewShot[] shots = [SheetFraming.CloseUp(body), SheetFraming.WholeBody(body, SheetSide.Front), SheetFraming.WholeBody(body, SheetSide.Back)];
        var images = new CapturedFrame?[shots.Length];
        // Set to the full count before the first request, so a callback that runs inside Render
        // cannot finish the job early.
        var left = shots.Length;
        string? problem = null;
        for (var i = 0; i < shots.Length; i++)
        {
            // The callbacks share i, which has moved on when a late one runs; each needs its own
            // copy.
            var index = i;
            renderer.Render(shots[i], picture =>
            {
                images[index] = picture.Picture;
                problem ??= picture.Problem;
                if (--left > 0) return;
                if (problem is not null || images.Any(image => image is null)) failed(problem ?? "a view came back without a picture");
                else made(SheetComposer.Compose(body, (shots[0], images[0]!), (shots[1], images[1]!), (shots[2], images[2]!)));
            });
        }
    }
}
