using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Harness;

/// <summary>What one launch of the app on the headless platform differs in; the defaults are a first start of the main scene.</summary>
internal sealed record AppLaunch
{
    /// <summary>The scene the launch loads, the main scene on the coarse figures unless given.</summary>
    public Action<World> Scene { get; init; } = Scenes.Main;

    /// <summary>The service as the app reaches it: a script of answers, or a real transport.</summary>
    public IHttpTransport Http { get; init; } = new ScriptedTransport();

    public string ServiceAddress { get; init; } = HeadlessApp.ServiceAddress;

    /// <summary>What earlier runs left in the store, written before the scene is built.</summary>
    public Action<IPreferences>? Store { get; init; }

    /// <summary>A store in memory instead of the preference file in the data folder, for worlds nothing reads back.</summary>
    public bool StoreInMemory { get; init; }

    /// <summary>The manual clock: every frame advances it by this much.</summary>
    public float FrameSeconds { get; init; } = 0.1f;

    public Vector2 ScreenSize { get; init; } = new(1280, 800);

    /// <summary>Where sounds go; a recording of them unless given (a machine without an audio device, say).</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Text metrics for layout; the interface system's own unless given.</summary>
    public Platform.Ui.ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>
    /// Whether every frame takes the mouse through the desktop's touch emulation (clicks, drags, the pointer
    /// resting where it was left); otherwise the world's input stays as the test sets it.
    /// </summary>
    public bool Mouse { get; init; }
}
