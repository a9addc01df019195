/*
 * Rasterises a shot on the calling thread into two arrays that the steps share: RGBA bytes with
 * rows from the top down, and one float of depth per pixel. Render lays the gradient first, then
 * DrawItem projects and shades each collected item's triangles and Fill writes the pixels that win
 * the depth test. The finished bytes are encoded as a PNG and passed to done before Render
 * returns; a size without pixels is reported through done as a failure instead.
 */
using System.Numerics;
using PairAtlas.Platform.Services.Capture;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// View shots drawn on the processor, for a world without a window: every triangle of the shot's items
/// filled under a depth test with its face lit by the world's light, over the background gradient. Plain
/// and faceted, but a true picture of what the shot sees; handed over at once.
/// </summary>
public sealed class SoftwareViewRenderer : IViewRenderer
{
    private const float Ambient = 0.35f;

    private readonly DrawListCollector _collector = new();

    public void Render(ViewShot shot, Action<ViewPicture> done)
    {
        if (shot.Width <= 0 || shot.Height <= 0)
        {
            done(ViewPicture.Failed($"a picture of {shot.Width}x{shot.Height} pixels has nothing to draw on"));
            return;
        }
        var rgba = new byte[shot.Width * shot.Height * 4];
        var depth = new float[shot.Width * shot.Height];
        // Starting at infinity lets the first surface at any finite depth win its pixel.
        Array.Fill(depth, float.PositiveInfinity);
        FillBackground(shot, rgba);
        // The world is taken from the first subject, so a shot without subjects stays a bare
        // background.
        if (shot.Subjects.Count > 0)
        {
            var list = _collector.Collect(shot.Subjects[0].World, shot);
            foreach (var item in list.Items) DrawItem(shot, item, list.LightDirection, rgba, depth);
        }
        done(ViewPicture.Made(new CapturedFrame(shot.Width, shot.Height, PngEncoder.Encode(shot.Width, shot.Height, rgba))));
    }

    private static void FillBackground(ViewShot shot, byte[] rgba)
    {
        for (var y = 0; y < shot.Height; y++)
        {
            // The first row gets the top colour and the last the bottom one; with 5 rows, y = 2
            // gives 0.5. A single row takes the top colour, which avoids dividing zero by zero.
            var colour = Vector4.Lerp(shot.BackgroundTop, shot.BackgroundBottom, shot.Height > 1 ? y / (shot.Height - 1f) : 0f);
            for (var x = 0; x < shot.Width; x++) Put(rgba, (y * shot.Width + x) * 4, colour);
        }
    }

    private static void DrawItem(ViewShot shot, in DrawItem item, Vector3 lightDirection, byte[] rgba, float[] depth)
    {
        // Vectors are rows, so the left matrix applies first: mesh to world, then world to view.
        var toView = item.World * shot.WorldToView;
        var vertices = item.Mesh.Vertices;
        var indices = item.Mesh.Indices;
        var projected = new Vector3[vertices.Length];
        var world = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            world[i] = Vector3.Transform(vertices[i], item.World);
            var view = Vector3.Transform(vertices[i], toView);
            var (x, y) = ViewMath.ToViewport(view, shot.FieldOfView, shot.Aspect, new Vector2(shot.Width, shot.Height));
            // ToViewport's y grows upwards while the rows run down, hence the flip. Z keeps the
            // view depth for the near test and Fill.
            projected[i] = new Vector3(x, shot.Height - y, view.Z);
        }
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            // A triangle with any corner nearer than the near plane is dropped whole rather than
            // cut, as a corner behind the eye has no usable projection.
            if (projected[a].Z < shot.NearClip || projected[b].Z < shot.NearClip || projected[c].Z < shot.NearClip) continue;
            var normal = Vector3.Normalize(Vector3.Cross(world[b] - world[a], world[c] - world[a]));
            // Faces are lit from whichever side the view sees, as winding is not relied on.
            if (Vector3.Dot(normal, world[a] - shot.Position) > 0) normal = -normal;
            // A face turned away from the light keeps 0.35 of its colour and one facing it gets
            // all; a dot product of 0.5 gives 0.35 + 0.65 * 0.5 = 0.675.
            var light = Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(normal, -lightDirection));
            var colour = new Vector4(new Vector3(item.Material.BaseColor.X, item.Material.BaseColor.Y, item.Material.BaseColor.Z) * light, 1f);
            Fill(shot, projected[a], projected[b], projected[c], colour, rgba, depth);
        }
    }

    /// <summary>Fills the pixels whose centres lie in the triangle and nearer than what is drawn there.</summary>
    private static void Fill(ViewShot shot, Vector3 a, Vector3 b, Vector3 c, Vector4 colour, byte[] rgba, float[] depth)
    {
        // The sign follows the winding. Dividing the edge values by it makes the weights positive
        // inside for either winding, so both sides of a face are filled.
        var area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-9f) return;
        // The bounding box is clamped to the picture because the writes below index the arrays
        // without a further check.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(shot.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(shot.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
            {
                var (px, py) = (x + 0.5f, y + 0.5f);
                var wa = Edge(b, c, px, py) / area;
                var wb = Edge(c, a, px, py) / area;
                // The three weights sum to 1. Halfway between corners at depths 1 and 3, the 1/z
                // blend below gives 1.5, not 2.
                var wc = 1f - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                // Depth runs straight in 1/z across the picture.
                var z = 1f / (wa / a.Z + wb / b.Z + wc / c.Z);
                var at = y * shot.Width + x;
                // At equal depth the earlier triangle stays, which also settles pixels on an edge
                // that two triangles share.
                if (z >= depth[at]) continue;
                depth[at] = z;
                Put(rgba, at * 4, colour);
            }
    }

    /// <summary>
    /// Twice the signed area of the triangle from, to, (x, y); zero when the point is on the line.
    /// </summary>
    private static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    private static void Put(byte[] rgba, int at, Vector4 colour)
    {
        rgba[at] = ToByte(colour.X);
        rgba[at + 1] = ToByte(colour.Y);
        rgba[at + 2] = ToByte(colour.Z);
        rgba[at + 3] = 0xFF;
    }

    /// <summary>
    /// Clamping comes before the cast, so a channel of 1.2 (306) becomes 255 instead of wrapping.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);
}
