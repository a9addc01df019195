namespace PairAtlas.ContentService.Content;

/// <summary>
/// Sizes and write times of every file the content is read from, so a change is noticed without
/// re-reading the files on each request.
/// </summary>
public sealed class DataFolderStamp
{
    private readonly (string Path, long Length, long WriteTicks)[] _files;

    private DataFolderStamp((string, long, long)[] files) => _files = files;

    public static DataFolderStamp Take(string folder)
    {
        var paths = new List<string>
        {
            Path.Combine(folder, ContentFolderReader.LanguagesFileName),
            Path.Combine(folder, ContentFolderReader.MatrixFileName),
            Path.Combine(folder, ContentFolderReader.RowsFileName),
        };
        if (Directory.Exists(folder))
        {
            foreach (var language in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
                paths.AddRange(ContentFolderReader.LanguageFileNames.Select(name => Path.Combine(language, name)));
        }
        return new DataFolderStamp(paths.Select(Describe).ToArray());
    }

    public bool SameAs(DataFolderStamp other) => _files.AsSpan().SequenceEqual(other._files);

    private static (string, long, long) Describe(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? (path, info.Length, info.LastWriteTimeUtc.Ticks) : (path, -1, 0);
    }
}
