namespace PairAtlas.ContentService;

public enum ContentSource
{
    /// <summary>The data folder is the content: published into the store at start and whenever its files change.</summary>
    Folder,

    /// <summary>The store's content is served as published by the import command; the folder only fills an empty database.</summary>
    Database,
}
