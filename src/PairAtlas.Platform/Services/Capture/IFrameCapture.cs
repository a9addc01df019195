namespace PairAtlas.Platform.Services.Capture;

/// <summary>Pictures of what the window shows, for the app to put into documents.</summary>
public interface IFrameCapture
{
    /// <summary>
    /// Asks for the frame as drawn; done runs on the engine's thread once it is taken, at the latest after
    /// the next drawn frame. A backend that cannot draw hands over a plain picture.
    /// </summary>
    void Request(Action<CapturedFrame> done);
}
