namespace PairAtlas.ContentService.Content;

/// <summary>
/// Serves the latest good reading of the data folder. Edited files are read again on the next request;
/// an edit that breaks them is logged once and the previous content stays in service.
/// </summary>
public sealed class ContentRepository
{
    private readonly string _folder;
    private readonly Action<string> _log;
    private readonly object _gate = new();
    private ContentSnapshot _current;
    private DataFolderStamp _stamp;

    /// <summary>Reads the folder at once; a folder that cannot be served fails here, with a <see cref="ContentDataException"/>.</summary>
    public ContentRepository(string folder, Action<string> log)
    {
        _folder = folder;
        _log = log;
        _stamp = DataFolderStamp.Take(folder);
        _current = ContentLoader.Load(folder);
    }

    public ContentSnapshot Current
    {
        get
        {
            var stamp = DataFolderStamp.Take(_folder);
            lock (_gate)
            {
                if (!stamp.SameAs(_stamp)) Reload(stamp);
                return _current;
            }
        }
    }

    private void Reload(DataFolderStamp stamp)
    {
        _stamp = stamp;
        try
        {
            _current = ContentLoader.Load(_folder);
            _log("Content data changed; read it again.");
        }
        catch (ContentDataException e)
        {
            _log($"Content data not reloaded, the previous content stays in service: {e.Message}");
        }
    }
}
