namespace PairAtlas.Platform.Services.Capture;

/// <summary>Capture without a window: a plain picture of the given size, handed over at once.</summary>
public sealed class PlainFrameCapture : IFrameCapture
{
    private static readonly (byte R, byte G, byte B) Fill = (0xE8, 0xEE, 0xF4);

    public int Width { get; init; } = 320;
    public int Height { get; init; } = 200;

    public void Request(Action<CapturedFrame> done)
    {
        var rgba = new byte[Width * Height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = Fill.R;
            rgba[i + 1] = Fill.G;
            rgba[i + 2] = Fill.B;
            rgba[i + 3] = 0xFF;
        }
        done(new CapturedFrame(Width, Height, PngEncoder.Encode(Width, Height, rgba)));
    }
}
