using System.Numerics;

namespace PairAtlas.Scene.Meshing;

/// <summary>The surface vertices on the edges that leave one grid layer (towards +x, +y, +z and the diagonals).</summary>
internal sealed class VertexLayer
{
    private const float EndMargin = 1e-3f;
    private readonly Dictionary<int, int> _byEdge = new();

    public List<Vector3> Positions { get; } = new();

    public int IndexOf(int edgeKey) => _byEdge[edgeKey];

    public static VertexLayer Build(SampleGrid grid, int y)
    {
        var layer = new VertexLayer();
        for (var z = 0; z < grid.Nz; z++)
        for (var x = 0; x < grid.Nx; x++)
        {
            var v0 = grid.Value(x, y, z);
            var in0 = v0 < 0f;
            for (var dir = 0; dir < 7; dir++)
            {
                var bits = dir + 1;
                int x1 = x + (bits & 1), y1 = y + ((bits >> 1) & 1), z1 = z + ((bits >> 2) & 1);
                if (x1 >= grid.Nx || y1 >= grid.Ny || z1 >= grid.Nz) continue;
                var v1 = grid.Value(x1, y1, z1);
                if ((v1 < 0f) == in0) continue;
                // Kept off the ends so that no two vertices of a cell coincide.
                var t = Math.Clamp(v0 / (v0 - v1), EndMargin, 1f - EndMargin);
                layer._byEdge[grid.EdgeKey(x, z, dir)] = layer.Positions.Count;
                layer.Positions.Add(Vector3.Lerp(grid.Point(x, y, z), grid.Point(x1, y1, z1), t));
            }
        }
        return layer;
    }
}
