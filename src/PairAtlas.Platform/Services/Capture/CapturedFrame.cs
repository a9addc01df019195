namespace PairAtlas.Platform.Services.Capture;

/// <summary>A picture as a PNG file's bytes.</summary>
public sealed record CapturedFrame(int Width, int Height, byte[] Png);
