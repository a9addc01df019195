/*
 * Bundles the services a world uses to reach its surroundings; each has a default, so a backend
 * sets only those it replaces, during initialization.
 */
namespace PairAtlas.Platform;

/// <summary>What the backend (desktop or headless) hands to the world.</summary>
public sealed class PlatformServices
{
    public DebugLog Log { get; init; } = new();
    public IPreferences Preferences { get; init; } = new MemoryPreferences();
    public IHttpTransport Http { get; init; } = new UnreachableTransport();
    public IAudioOutput Audio { get; init; } = new RecordingAudioOutput();
    public ISystemServices System { get; init; } = new HeadlessSystemServices();
    public IFrameCapture Capture { get; init; } = new PlainFrameCapture();
}
