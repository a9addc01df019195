/*
 * Bundles the log, preferences, HTTP, audio and system services in init-only properties, each with
 * a default, so a backend sets just the ones it supplies and none can be swapped after
 * construction.
 */
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Services.System;

namespace PairAtlas.Platform.Engine;

/// <summary>What the backend (desktop or headless) hands to the world.</summary>
public sealed class PlatformServices
{
    public DebugLog Log { get; init; } = new();
    public IPreferences Preferences { get; init; } = new MemoryPreferences();
    public IHttpTransport Http { get; init; } = new UnreachableTransport();
    public IAudioOutput Audio { get; init; } = new RecordingAudioOutput();
    public ISystemServices System { get; init; } = new HeadlessSystemServices();
}
