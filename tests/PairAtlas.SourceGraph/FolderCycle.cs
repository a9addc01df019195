using System.Text;

namespace PairAtlas.SourceGraph;

/// <summary>
/// Folders that reach each other: one shortest way round the loop, with the files and types behind each
/// of its arrows, and every other arrow among the same folders, since the loop opens only when
/// enough of them go.
/// </summary>
public sealed record FolderCycle(IReadOnlyList<string> Path, IReadOnlyList<Arrow> Arrows)
{
    public string Describe()
    {
        var onPath = Path.Zip(Path.Skip(1)).ToHashSet();
        var text = new StringBuilder($"Folder cycle: {string.Join(" → ", Path)}");
        foreach (var arrow in Arrows.Where(a => onPath.Contains((a.From, a.To))))
        {
            text.Append($"{Environment.NewLine}  {arrow}:");
            foreach (var use in arrow.Uses) text.Append($"{Environment.NewLine}    {use}");
        }
        var others = Arrows.Where(a => !onPath.Contains((a.From, a.To))).Select(a => $"{a} ({a.Uses.Count})").ToList();
        if (others.Count > 0)
        {
            var folders = Arrows.SelectMany(a => new[] { a.From, a.To }).Distinct().Order(StringComparer.Ordinal);
            text.Append($"{Environment.NewLine}  other arrows among {string.Join(", ", folders)} (uses): {string.Join(", ", others)}");
        }
        return text.ToString();
    }

    public override string ToString() => Describe();
}
