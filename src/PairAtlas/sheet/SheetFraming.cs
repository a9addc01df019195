using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Sheet;

/// <summary>
/// Where the sheet's views stand: the close-up looks straight at the point from the side it lies on, the
/// point in the middle, near enough to read the skin and far enough to take in the pairs on that side
/// that lie close by; the two whole-body views take in the figure from the front and from the back.
/// </summary>
internal static class SheetFraming
{
    public const int CloseUpWidth = 1000;
    public const int CloseUpHeight = 800;
    public const int WholeBodyWidth = 300;
    public const int WholeBodyHeight = 1000;

    // A narrow lens keeps the figure's proportions; half-heights are shares of the figure's height.
    private const float FieldOfView = 30f;
    private const float NearestHalfHeight = 0.1f;
    private const float FarthestHalfHeight = 0.45f;
    private const float PairRoom = 1.35f;
    private const float WholeBodyRoom = 1.12f;

    private static readonly Vector3 ViewLight = Vector3.Normalize(new Vector3(0.45f, -0.55f, 0.7f));

    /// <summary>The side a marker is seen from: the front unless its skin faces the back.</summary>
    public static SheetSide SideOf(SheetBody body, SheetMarker marker) =>
        Vector3.Dot(marker.Normal, Facing(body)) >= 0f ? SheetSide.Front : SheetSide.Back;

    public static ViewShot CloseUp(SheetBody body)
    {
        var side = SideOf(body, body.Point);
        var rotation = ViewRotation(body, side);
        var (right, up, forward) = Axes(rotation);
        var height = Extent(body).Height;
        var aspect = (float)CloseUpWidth / CloseUpHeight;
        var halfHeight = NearestHalfHeight * height;
        foreach (var pair in body.Pairs.Where(p => SideOf(body, p) == side))
        {
            var offset = pair.Position - body.Point.Position;
            var needed = MathF.Max(MathF.Abs(Vector3.Dot(offset, up)), MathF.Abs(Vector3.Dot(offset, right)) / aspect) * PairRoom;
            if (needed <= FarthestHalfHeight * height) halfHeight = MathF.Max(halfHeight, needed);
        }
        var distance = halfHeight / TanHalf;
        return Shot(body.Point.Position - forward * distance, rotation, CloseUpWidth, CloseUpHeight, body, distance, height);
    }

    public static ViewShot WholeBody(SheetBody body, SheetSide side)
    {
        var rotation = ViewRotation(body, side);
        var (right, up, forward) = Axes(rotation);
        var (centre, corners, height) = Extent(body);
        var aspect = (float)WholeBodyWidth / WholeBodyHeight;
        float halfHeight = 0f, halfDepth = 0f;
        foreach (var corner in corners)
        {
            var offset = corner - centre;
            halfHeight = MathF.Max(halfHeight, MathF.Max(MathF.Abs(Vector3.Dot(offset, up)), MathF.Abs(Vector3.Dot(offset, right)) / aspect));
            halfDepth = MathF.Max(halfDepth, MathF.Abs(Vector3.Dot(offset, forward)));
        }
        var distance = halfHeight * WholeBodyRoom / TanHalf + halfDepth;
        return Shot(centre - forward * distance, rotation, WholeBodyWidth, WholeBodyHeight, body, distance, height);
    }

    /// <summary>What of the plane through the point, square to the view, the close-up takes in, as seen in another view.</summary>
    public static SheetBox FrameIn(ViewShot view, ViewShot closeUp, Vector3 point)
    {
        var (right, up, forward) = Axes(closeUp.Rotation);
        var halfHeight = Vector3.Dot(point - closeUp.Position, forward) * TanHalf;
        var halfWidth = halfHeight * closeUp.Aspect;
        var corners = new (float Across, float Up)[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) }
            .Select(c => view.WorldToPicture(point + right * (c.Across * halfWidth) + up * (c.Up * halfHeight)))
            .Select(p => new Vector2(p.X, p.Y)).ToList();
        return new SheetBox(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static float TanHalf => MathF.Tan(FieldOfView * MathF.PI / 360f);

    private static ViewShot Shot(Vector3 position, Quaternion rotation, int width, int height, SheetBody body, float distance, float figureHeight) =>
        new(position, rotation, FieldOfView, width, height, [body.Figure])
        {
            NearClip = distance * 0.05f,
            FarClip = distance + figureHeight * 2f,
            // From over the viewer's left shoulder, whichever side the view looks at.
            LightDirection = Vector3.Transform(ViewLight, rotation),
        };

    /// <summary>The world direction the figure's front faces.</summary>
    private static Vector3 Facing(SheetBody body) => Vector3.Transform(-Vector3.UnitZ, body.Figure.Transform.Rotation);

    /// <summary>A view of the front stands where the figure faces and turns as the figure does; a view of the back is turned about its up axis.</summary>
    private static Quaternion ViewRotation(SheetBody body, SheetSide side)
    {
        var figure = body.Figure.Transform.Rotation;
        return side == SheetSide.Front ? figure : figure * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    private static (Vector3 Right, Vector3 Up, Vector3 Forward) Axes(Quaternion rotation) =>
        (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));

    /// <summary>The figure's bounding box in the world: its centre, its eight corners and its height.</summary>
    private static (Vector3 Centre, Vector3[] Corners, float Height) Extent(SheetBody body)
    {
        var (min, max) = body.Figure.Mesh?.Bounds ?? (Vector3.Zero, Vector3.Zero);
        var placement = body.Figure.Transform.LocalToWorld;
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), placement);
        var centre = Vector3.Transform((min + max) * 0.5f, placement);
        var up = Vector3.Transform(Vector3.UnitY, body.Figure.Transform.Rotation);
        var height = corners.Max(c => Vector3.Dot(c, up)) - corners.Min(c => Vector3.Dot(c, up));
        return (centre, corners, height);
    }
}
