namespace PairAtlas.Platform.Services.Capture;

/// <summary>A picture of the window as a PNG file's bytes.</summary>
public sealed record CapturedFrame(int Width, int Height, byte[] Png);
