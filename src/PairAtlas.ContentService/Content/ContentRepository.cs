namespace PairAtlas.ContentService.Content;

/// <summary>
/// Serves the content published in the store, built once per revision; any instance's publication is seen on
/// the next request. In folder mode the data folder is published whenever its files change; an edit that
/// breaks them is logged once and the previous content stays in service.
/// </summary>
public sealed class ContentRepository
{
    private readonly IContentStore _store;
    private readonly string? _followedFolder;
    private readonly Action<string> _log;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private ContentSnapshot _current;
    private DataFolderStamp? _stamp;

    private ContentRepository(IContentStore store, string? followedFolder, DataFolderStamp? stamp, ContentSnapshot current, Action<string> log)
    {
        _store = store;
        _followedFolder = followedFolder;
        _stamp = stamp;
        _current = current;
        _log = log;
    }

    /// <summary>
    /// The data folder is the content: published now unless the store holds the same, and again whenever its
    /// files change. A folder that cannot be served fails here, with a <see cref="ContentDataException"/>.
    /// </summary>
    public static async Task<ContentRepository> FollowingFolderAsync(IContentStore store, string folder, Action<string> log)
    {
        var stamp = DataFolderStamp.Take(folder);
        await PublishIfChangedAsync(store, ContentFolderReader.Read(folder).Required(), await store.ReadContentAsync());
        return await ReadAsync(store, folder, stamp, log);
    }

    /// <summary>
    /// The store's content as the import command published it; the data folder is published only into a store
    /// that holds no content yet, and fails then as <see cref="FollowingFolderAsync"/> does.
    /// </summary>
    public static async Task<ContentRepository> FromStoreAsync(IContentStore store, string folder, Action<string> log)
    {
        if (await store.ContentRevisionAsync() == 0 &&
            await store.PublishContentAsync(ContentFolderReader.Read(folder).Required(), onlyIfEmpty: true) is not null)
        {
            log($"The database held no content; published {folder}.");
        }
        return await ReadAsync(store, null, null, log);
    }

    public async ValueTask<ContentSnapshot> CurrentAsync(CancellationToken cancel)
    {
        if (_followedFolder is not null) await FollowFolderAsync(_followedFolder, cancel);
        var revision = await _store.ContentRevisionAsync(cancel);
        var current = Volatile.Read(ref _current);
        if (revision == current.Revision) return current;
        await _gate.WaitAsync(cancel);
        try
        {
            if (_current.Revision != revision && await _store.ReadContentAsync(cancel) is { } published)
                Volatile.Write(ref _current, ContentLoader.Build(published));
            return _current;
        }
        finally
        {
            _gate.Release();
        }
    }

    private async Task FollowFolderAsync(string folder, CancellationToken cancel)
    {
        var stamp = DataFolderStamp.Take(folder);
        if (stamp.SameAs(_stamp!)) return;
        await _gate.WaitAsync(cancel);
        try
        {
            if (stamp.SameAs(_stamp!)) return;
            _stamp = stamp;
            var reading = ContentFolderReader.Read(folder);
            if (reading.Content is null)
                _log($"Content data not reloaded, the previous content stays in service: {string.Join("; ", reading.Problems)}");
            else if (await PublishIfChangedAsync(_store, reading.Content, await _store.ReadContentAsync(cancel)))
                _log("Content data changed; read it again.");
        }
        finally
        {
            _gate.Release();
        }
    }

    private static async Task<ContentRepository> ReadAsync(IContentStore store, string? followedFolder, DataFolderStamp? stamp, Action<string> log)
    {
        var published = await store.ReadContentAsync() ?? throw new ContentDataException("The store holds no content");
        return new ContentRepository(store, followedFolder, stamp, ContentLoader.Build(published), log);
    }

    private static async Task<bool> PublishIfChangedAsync(IContentStore store, ContentSet content, PublishedContent? published)
    {
        if (published is not null && ContentSeeds.Same(published.Seeds, ContentSeeds.Of(content))) return false;
        await store.PublishContentAsync(content);
        return true;
    }
}
