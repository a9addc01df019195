using System.Text;

namespace PairAtlas.SourceGraph;

/// <summary>
/// Folders that reach each other: one shortest way round the loop, and every arrow between its folders
/// with the files and types that make them, since each has to go for the loop to open.
/// </summary>
public sealed record FolderCycle(IReadOnlyList<string> Path, IReadOnlyList<Arrow> Arrows)
{
    public string Describe()
    {
        var text = new StringBuilder($"Folder cycle: {string.Join(" → ", Path)}");
        foreach (var arrow in Arrows)
        {
            text.Append($"{Environment.NewLine}  {arrow}:");
            foreach (var use in arrow.Uses) text.Append($"{Environment.NewLine}    {use}");
        }
        return text.ToString();
    }

    public override string ToString() => Describe();
}
