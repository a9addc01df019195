namespace PairAtlas.SourceGraph;

/// <summary>Ways to name the folder a file belongs to, from its path relative to the project folder.</summary>
public static class Folders
{
    /// <summary>What a file directly in the project folder belongs to.</summary>
    public const string Root = "(root)";

    /// <summary>The first folder of the path: a subfolder counts as part of it.</summary>
    public static string TopLevel(string file) => file.IndexOf('/') is var slash and > 0 ? file[..slash] : Root;

    /// <summary>The whole folder of the path: each subfolder is a folder of its own.</summary>
    public static string Whole(string file) => file.LastIndexOf('/') is var slash and > 0 ? file[..slash] : Root;
}
