using System.Numerics;

namespace PairAtlas.Desktop;

/// <summary>A box around part of a mesh, and whether a view sees any of it.</summary>
internal readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// False only when all eight corners lie beyond one plane of the view volume; toClip takes mesh space
    /// to clip space (row vectors). A box that merely straddles the view counts as seen.
    /// </summary>
    public bool SeenThrough(in Matrix4x4 toClip)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            corners[i] = Vector4.Transform(new Vector4(corner, 1), toClip);
        }
        return !AllBeyond(corners, c => c.X < -c.W) && !AllBeyond(corners, c => c.X > c.W)
            && !AllBeyond(corners, c => c.Y < -c.W) && !AllBeyond(corners, c => c.Y > c.W)
            && !AllBeyond(corners, c => c.Z < -c.W) && !AllBeyond(corners, c => c.Z > c.W);
    }

    private static bool AllBeyond(ReadOnlySpan<Vector4> corners, Func<Vector4, bool> beyond)
    {
        foreach (var corner in corners)
            if (!beyond(corner)) return false;
        return true;
    }
}
