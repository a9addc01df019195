/*
 * Finds the groups of folders that can all reach one another and gives each group a concrete loop
 * to report. Find runs Components to split the folders into such groups, drops groups of one, and
 * has ShortestLoop search each remaining group breadth first, with PathTo turning its back-links
 * into a path. Ordinal sorting of members, groups and neighbours keeps the result the same from
 * run to run.
 */
namespace PairAtlas.SourceGraph;

/// <summary>Groups folders that reach each other (strongly connected components) and names one loop in each.</summary>
internal static class CycleFinder
{
    public static IReadOnlyList<FolderCycle> Find(IReadOnlyList<string> folders, IReadOnlyList<Arrow> arrows)
    {
        var targets = arrows.ToLookup(a => a.From, a => a.To);
        // Members are sorted before c[0] is taken, so each loop starts at its group's ordinally
        // first folder.
        return Components(folders, targets)
            .Where(c => c.Count > 1)
            .Select(c => c.Order(StringComparer.Ordinal).ToList())
            .OrderBy(c => c[0], StringComparer.Ordinal)
            .Select(c => new FolderCycle(
                ShortestLoop(c[0], c.ToHashSet(), targets),
                arrows.Where(a => c.Contains(a.From) && c.Contains(a.To)).ToList()))
            .ToList();
    }

    /// <summary>Tarjan's algorithm; the folder graph is small, so recursion depth is no concern.</summary>
    private static List<List<string>> Components(IReadOnlyList<string> folders, ILookup<string, string> targets)
    {
        var index = new Dictionary<string, int>();
        var lowest = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var components = new List<List<string>>();

        void Visit(string folder)
        {
            // The count is read before the folder is added, so folders are numbered 0, 1, 2 in
            // visiting order.
            index[folder] = lowest[folder] = index.Count;
            stack.Push(folder);
            onStack.Add(folder);
            foreach (var next in targets[folder])
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    lowest[folder] = Math.Min(lowest[folder], lowest[next]);
                }
                else if (onStack.Contains(next))
                {
                    // Only folders still on the stack count; one already popped belongs to a
                    // finished component that cannot reach back here.
                    lowest[folder] = Math.Min(lowest[folder], index[next]);
                }
            }
            // A lower number means an earlier folder is reachable, so this one stays stacked until
            // that folder's call pops the whole component.
            if (lowest[folder] != index[folder]) return;
            var component = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                component.Add(member);
            } while (member != folder);
            components.Add(component);
        }

        // Arrow sources missing from the folder list are visited too.
        foreach (var folder in folders.Concat(targets.Select(t => t.Key)).Distinct())
            if (!index.ContainsKey(folder)) Visit(folder);
        return components;
    }

    /// <summary>The shortest way from the folder back to itself inside its component, first folder repeated at the end.</summary>
    private static List<string> ShortestLoop(string start, HashSet<string> component, ILookup<string, string> targets)
    {
        var cameFrom = new Dictionary<string, string>();
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var folder = queue.Dequeue();
            foreach (var next in targets[folder].Where(component.Contains).Order(StringComparer.Ordinal))
            {
                // Returning here keeps start out of cameFrom, which PathTo relies on to stop. With
                // A → B and B → A, B is reached from A, then B leads to A, giving A, B, A.
                if (next == start) return [.. PathTo(folder, start, cameFrom), start];
                if (cameFrom.ContainsKey(next)) continue;
                cameFrom[next] = folder;
                queue.Enqueue(next);
            }
        }
        throw new InvalidOperationException($"{start} lies in a component of {component.Count} folders but on no loop.");
    }

    private static IEnumerable<string> PathTo(string folder, string start, Dictionary<string, string> cameFrom)
    {
        var path = new List<string> { folder };
        while (path[^1] != start) path.Add(cameFrom[path[^1]]);
        path.Reverse();
        return path;
    }
}
