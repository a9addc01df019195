namespace PairAtlas.Scene.Figures;

/// <summary>
/// How finely a figure is meshed: the grid cell size in units of a 480-unit figure, and the triangle count
/// the fine mesh is reduced to (0 keeps every triangle of the grid), and the triangle count of the lighter
/// mesh drawn while the whole figure is in view (0 makes none).
/// </summary>
public sealed record BodyMeshSettings(float CellSize, int TargetTriangles)
{
    /// <summary>
    /// What the app ships: fine enough for the head close-up, about 150k triangles per figure, and 20k for
    /// the whole figure in view, where a triangle of the fine mesh is smaller than a pixel and the lighter
    /// one looks the same.
    /// </summary>
    public static BodyMeshSettings Full { get; } = new(1.5f, 150_000) { LowDetailTriangles = 20_000 };

    public int LowDetailTriangles { get; init; }

    public void Validate()
    {
        if (!(CellSize >= 0.5f && CellSize <= 40f)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "The cell size must lie between 0.5 and 40 units.");
        if (LowDetailTriangles < 0) throw new ArgumentOutOfRangeException(nameof(LowDetailTriangles), LowDetailTriangles, "The lighter mesh's triangle target cannot be negative.");
        if (TargetTriangles < 0) throw new ArgumentOutOfRangeException(nameof(TargetTriangles), TargetTriangles, "The triangle target cannot be negative.");
    }
}
