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
            var used = targets[folder].Order(StringComparer.Ordinal).ToList();
            return $"{folder.PadRight(width)} {Uses} {(used.Count == 0 ? Nothing : string.Join(", ", used))}";
        }));
    }

    /// <summary>
    /// Folders in an order where each comes before every folder it uses, the lowest name first among
    /// those free to go; the folders of a loop, which have no such order, follow by name.
    /// </summary>
    private static List<string> UsersFirst(IReadOnlyList<string> folders, ILookup<string, string> targets)
    {
        var usersLeft = folders.ToDictionary(f => f, f => folders.Count(user => targets[user].Contains(f)));
        var ready = new SortedSet<string>(folders.Where(f => usersLeft[f] == 0), StringComparer.Ordinal);
        var order = new List<string>();
        while (ready.Count > 0)
        {
            var next = ready.Min!;
            ready.Remove(next);
            order.Add(next);
            foreach (var used in targets[next])
                if (--usersLeft[used] == 0) ready.Add(used);
        }
        order.AddRange(folders.Except(order).Order(StringComparer.Ordinal));
        return order;
    }
}
