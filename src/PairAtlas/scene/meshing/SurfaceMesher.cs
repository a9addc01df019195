using System.Numerics;

namespace PairAtlas.Scene.Meshing;

/// <summary>
/// Turns a signed-distance solid into a closed manifold triangle mesh by marching tetrahedra on a regular
/// grid. Work is split into horizontal slabs that run in parallel; slabs are joined in order, so the result
/// does not depend on how the work was scheduled.
/// </summary>
public static class SurfaceMesher
{
    private const float GradientStep = 0.02f;

    /// <summary>Vertices and triangle indices (clockwise seen from outside) of the solid's zero set within the box.</summary>
    public static (Vector3[] Positions, int[] Indices) Polygonise(ISignedDistance solid, Vector3 min, Vector3 max, float cellSize)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be positive.");
        var grid = new SampleGrid(min, max, cellSize);
        grid.Sample(solid);
        var layers = new VertexLayer[grid.Ny];
        Parallel.For(0, grid.Ny, y => layers[y] = VertexLayer.Build(grid, y));

        var offsets = new int[grid.Ny + 1];
        for (var y = 0; y < grid.Ny; y++) offsets[y + 1] = offsets[y] + layers[y].Positions.Count;
        var positions = new Vector3[offsets[grid.Ny]];
        for (var y = 0; y < grid.Ny; y++) layers[y].Positions.CopyTo(positions, offsets[y]);

        var slabTriangles = new List<int>[grid.Ny - 1];
        Parallel.For(0, grid.Ny - 1, y => slabTriangles[y] = Triangulate(grid, layers, offsets, y));
        var indices = new int[slabTriangles.Sum(s => s.Count)];
        var at = 0;
        foreach (var slab in slabTriangles)
        {
            slab.CopyTo(indices, at);
            at += slab.Count;
        }
        return (positions, indices);
    }

    /// <summary>Outward unit normals from the distance gradient at each point, computed in parallel.</summary>
    public static Vector3[] Normals(ISignedDistance solid, Vector3[] positions)
    {
        var normals = new Vector3[positions.Length];
        Parallel.For(0, (positions.Length + 4095) / 4096, block =>
        {
            var end = Math.Min(positions.Length, (block + 1) * 4096);
            for (var i = block * 4096; i < end; i++) normals[i] = OutwardNormal(solid, positions[i]);
        });
        return normals;
    }

    /// <summary>The normalised distance gradient by central differences around p.</summary>
    public static Vector3 OutwardNormal(ISignedDistance solid, Vector3 p)
    {
        const float h = GradientStep;
        var g = new Vector3(
            solid.Distance(p + new Vector3(h, 0f, 0f)) - solid.Distance(p - new Vector3(h, 0f, 0f)),
            solid.Distance(p + new Vector3(0f, h, 0f)) - solid.Distance(p - new Vector3(0f, h, 0f)),
            solid.Distance(p + new Vector3(0f, 0f, h)) - solid.Distance(p - new Vector3(0f, 0f, h)));
        var length = g.Length();
        return length > 1e-12f ? g / length : Vector3.UnitY;
    }

    private static List<int> Triangulate(SampleGrid grid, VertexLayer[] layers, int[] offsets, int y)
    {
        var result = new List<int>();
        Span<bool> inside = stackalloc bool[8];
        for (var z = 0; z < grid.Nz - 1; z++)
        for (var x = 0; x < grid.Nx - 1; x++)
        {
            var any = false;
            var all = true;
            for (var c = 0; c < 8; c++)
            {
                inside[c] = grid.Inside(x + (c & 1), y + ((c >> 1) & 1), z + ((c >> 2) & 1));
                any |= inside[c];
                all &= inside[c];
            }
            if (!any || all) continue;
            for (var t = 0; t < TetrahedronCases.Tetrahedra.Length; t++)
            {
                var tet = TetrahedronCases.Tetrahedra[t];
                var mask = 0;
                for (var i = 0; i < 4; i++) if (inside[tet[i]]) mask |= 1 << i;
                foreach (var (from, to) in TetrahedronCases.Triangles[t][mask])
                {
                    var bx = x + (from & 1);
                    var by = y + ((from >> 1) & 1);
                    var bz = z + ((from >> 2) & 1);
                    var local = layers[by].IndexOf(grid.EdgeKey(bx, bz, (from ^ to) - 1));
                    result.Add(offsets[by] + local);
                }
            }
        }
        return result;
    }
}
