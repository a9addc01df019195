using PairAtlas.Platform.Services.Capture;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Desktop;

/// <summary>
/// Capture from the window's framebuffer. Requests wait for the host's next drawn frame, which reads the
/// pixels before presenting them, as the back buffer is not defined once a frame has been shown.
/// </summary>
public sealed class DesktopFrameCapture(DebugLog log) : IFrameCapture
{
    private readonly List<Action<CapturedFrame>> _waiting = new();

    public bool HasRequests => _waiting.Count > 0;

    public void Request(Action<CapturedFrame> done) => _waiting.Add(done);

    /// <summary>Hands the pixels drawn so far to every waiting request; the host calls it before presenting.</summary>
    public void Deliver(ScreenPixels pixels)
    {
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        CapturedFrame frame;
        try
        {
            frame = new CapturedFrame(pixels.Width, pixels.Height, PngEncoder.Encode(pixels.Width, pixels.Height, pixels.Rgba));
        }
        catch (ArgumentException e)
        {
            log.Error($"The window's picture could not be taken: {e.Message}");
            return;
        }
        foreach (var done in waiting) done(frame);
    }
}
