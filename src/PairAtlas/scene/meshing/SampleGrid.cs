using System.Numerics;

namespace PairAtlas.Scene.Meshing;

/// <summary>Distance samples on a regular grid; points are stored layer by layer along y.</summary>
internal sealed class SampleGrid
{
    private readonly float[] _values;

    public SampleGrid(Vector3 min, Vector3 max, float cellSize)
    {
        CellSize = cellSize;
        // One spare cell on every side keeps the solid off the grid border, so the surface closes.
        Origin = min - new Vector3(cellSize);
        Nx = (int)MathF.Ceiling((max.X - min.X) / cellSize) + 3;
        Ny = (int)MathF.Ceiling((max.Y - min.Y) / cellSize) + 3;
        Nz = (int)MathF.Ceiling((max.Z - min.Z) / cellSize) + 3;
        _values = new float[(long)Nx * Ny * Nz];
    }

    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Nx { get; }
    public int Ny { get; }
    public int Nz { get; }

    public void Sample(ISignedDistance solid)
    {
        Parallel.For(0, Ny, y =>
        {
            for (var z = 0; z < Nz; z++)
            for (var x = 0; x < Nx; x++)
            {
                var v = solid.Distance(Point(x, y, z));
                var onBorder = x == 0 || y == 0 || z == 0 || x == Nx - 1 || y == Ny - 1 || z == Nz - 1;
                _values[Index(x, y, z)] = onBorder ? MathF.Max(v, CellSize) : v;
            }
        });
    }

    public Vector3 Point(int x, int y, int z) => Origin + new Vector3(x, y, z) * CellSize;

    public float Value(int x, int y, int z) => _values[Index(x, y, z)];

    /// <summary>Zero counts as outside, so every edge is either cut once or not at all.</summary>
    public bool Inside(int x, int y, int z) => _values[Index(x, y, z)] < 0f;

    /// <summary>Key of the edge leaving point (x, z) of a layer in direction dir (bit mask − 1).</summary>
    public int EdgeKey(int x, int z, int dir) => (z * Nx + x) * 7 + dir;

    private int Index(int x, int y, int z) => (y * Nz + z) * Nx + x;
}
