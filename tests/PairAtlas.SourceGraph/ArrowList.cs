namespace PairAtlas.SourceGraph;

/// <summary>
/// The arrows as a document shows them: one line per folder with the folders it uses, users above
/// what they use, so when every arrow runs one way each line names only folders further down.
/// </summary>
public static class ArrowList
{
    public const string Uses = "→";
    public const string Nothing = "(nothing)";

    public static string Render(FolderGraph graph)
    {
        var targets = graph.Arrows.ToLookup(a => a.From, a => a.To);
        var order = UsersFirst(graph.Folders, targets);
        var width = order.Max(f => f.Length);
        return string.Join("\n", order.Select(folder =>
        {
            var used = targets[folder].Order(StringComparer.OrdinalIgnoreCase).ToList();
            return $"{folder.PadRight(width)} {Uses} {(used.Count == 0 ? Nothing : string.Join(", ", used))}";
        }));
    }

    /// <summary>
    /// Folders by their height, the longest chain of arrows below them, tallest first and by name within
    /// a height: each folder then comes before every folder it uses. Inside a loop an arrow back to a
    /// folder on the chain being measured adds nothing, so a graph with loops still renders.
    /// </summary>
    private static List<string> UsersFirst(IReadOnlyList<string> folders, ILookup<string, string> targets)
    {
        var heights = new Dictionary<string, int>();
        var measuring = new HashSet<string>();

        int Height(string folder)
        {
            if (heights.TryGetValue(folder, out var known)) return known;
            if (!measuring.Add(folder)) return 0;
            var height = targets[folder].Select(used => Height(used) + 1).DefaultIfEmpty(0).Max();
            measuring.Remove(folder);
            return heights[folder] = height;
        }

        return folders.OrderByDescending(Height).ThenBy(f => f, StringComparer.OrdinalIgnoreCase).ToList();
    }
}
