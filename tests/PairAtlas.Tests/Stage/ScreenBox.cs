/*
 * Projects the eight corners of a world box and keeps the smallest screen rectangle around them,
 * so the layout tests can ask whether a body or region fits the window and how much of it is
 * filled.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Tests.Stage;

/// <summary>A world box as the camera sees it: the screen rectangle of its corners, and whether all lie in front.</summary>
internal readonly record struct ScreenBox(Vector2 Min, Vector2 Max, bool InFront)
{
    public static ScreenBox Of(Camera camera, Vector3 min, Vector3 max)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        var inFront = true;
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick max over min for X, Y and Z: i = 5 gives (max.X, min.Y,
            // max.Z).
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var screen = camera.WorldToScreenPoint(corner);
            // One corner at or before the near plane clears the flag for good, and InsideViewport
            // then fails whatever the rectangle says.
            inFront &= screen.Z > camera.NearClip;
            low = Vector2.Min(low, new Vector2(screen.X, screen.Y));
            high = Vector2.Max(high, new Vector2(screen.X, screen.Y));
        }
        return new ScreenBox(low, high, inFront);
    }

    public bool InsideViewport(Vector2 size) => InFront && Min.X >= 0 && Min.Y >= 0 && Max.X <= size.X && Max.Y <= size.Y;

    public Vector2 Size => Max - Min;
}
