namespace PairAtlas.ContentService;

/// <summary>The service could not start: unusable data folder, state folder or address. The message says which.</summary>
public sealed class ContentServiceStartException(string message, Exception inner) : Exception(message, inner);
