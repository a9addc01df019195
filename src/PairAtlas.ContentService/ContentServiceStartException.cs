namespace PairAtlas.ContentService;

/// <summary>The service could not start: unusable settings, data folder, state folder or address. The message says which.</summary>
public sealed class ContentServiceStartException(string message, Exception? inner = null) : Exception(message, inner);
