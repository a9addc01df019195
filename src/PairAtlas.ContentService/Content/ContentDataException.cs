namespace PairAtlas.ContentService.Content;

/// <summary>The data folder cannot be served; the message names the file and what is wrong with it.</summary>
public sealed class ContentDataException(string message, Exception? inner = null) : Exception(message, inner);
