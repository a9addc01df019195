namespace PairAtlas.Platform.Engine;

/// <summary>Depth-first order of objects, as a walk from the roots would meet them, without walking.</summary>
internal static class HierarchyOrder
{
    public static readonly IComparer<int[]> Comparer = new SiblingPathComparer();

    /// <summary>Sibling indices from the root down to the object; comparing two such paths compares their place.</summary>
    public static int[] SiblingPath(SceneObject obj)
    {
        var depth = 0;
        for (var t = obj.Transform; t is not null; t = t.Parent) depth++;
        var path = new int[depth];
        for (var t = obj.Transform; t is not null; t = t.Parent) path[--depth] = t.GetSiblingIndex();
        return path;
    }

    private sealed class SiblingPathComparer : IComparer<int[]>
    {
        public int Compare(int[]? x, int[]? y)
        {
            if (x is null || y is null) return (x is null ? 0 : 1) - (y is null ? 0 : 1);
            for (var i = 0; i < Math.Min(x.Length, y.Length); i++)
                if (x[i] != y[i]) return x[i].CompareTo(y[i]);
            return x.Length.CompareTo(y.Length);
        }
    }
}
