namespace PairAtlas.Desktop;

/// <summary>No window could be opened (no display, no OpenGL 3.3).</summary>
public sealed class DesktopUnavailableException(string message) : Exception(message);
