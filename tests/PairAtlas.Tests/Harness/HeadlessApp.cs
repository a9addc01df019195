using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Services.System;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Harness;

/// <summary>
/// The app on the headless platform, its world built as the app builds it: a scene, a scripted (or real)
/// transport, a preference file in a temporary folder, a manual clock and scripted input. Starting again
/// on the same folder is the next launch.
/// </summary>
internal sealed class HeadlessApp : IDisposable
{
    public const string ServiceAddress = "https://content.test";

    private readonly TempFolder? _ownFolder;
    private readonly string? _dataFolder;
    private readonly AppLaunch _launch;
    private readonly ErrorLines _errors = new();

    /// <summary>Launches on the given data folder, or on a fresh one of its own (removed at dispose).</summary>
    public HeadlessApp(AppLaunch launch, string? dataFolder = null)
    {
        _launch = launch;
        if (dataFolder is null && !launch.StoreInMemory) _ownFolder = new TempFolder();
        _dataFolder = dataFolder ?? _ownFolder?.Path;
        Log.AddSink(_errors);
        Preferences = _dataFolder is null ? new MemoryPreferences() : new FilePreferences(_dataFolder, Log);
        launch.Store?.Invoke(Preferences);
        World = AppWorld.Create(new PlatformServices { Log = Log, Preferences = Preferences, Http = launch.Http, Audio = launch.Audio ?? new RecordingAudioOutput() }, ContentServiceAddress.Known(launch.ServiceAddress));
        World.ScreenSize = launch.ScreenSize;
        if (launch.TextMeasurer is { } measurer) ((UiSystem)World.InterfaceHitTest!).TextMeasurer = measurer;
        Mouse = new MouseScript(World);
        World.Scenes.Register(Loadlevel.MainSceneName, launch.Scene);
        World.Scenes.Load(Loadlevel.MainSceneName);
    }

    /// <summary>A first launch on a fresh folder; "store" fills it as an earlier run would have left it.</summary>
    public static HeadlessApp Start(ScriptedTransport http, Action<World> scene, Action<IPreferences>? store = null) =>
        new(new AppLaunch { Http = http, Scene = scene, Store = store });

    public static HeadlessApp StartOn(string dataFolder, IHttpTransport http, string serviceAddress, Action<World> scene, Action<IPreferences>? store = null) =>
        new(new AppLaunch { Http = http, ServiceAddress = serviceAddress, Scene = scene, Store = store }, dataFolder);

    /// <summary>The next launch on the same data folder, as this one was launched but for what is given; this world is shut down first.</summary>
    public HeadlessApp Restart(Func<AppLaunch, AppLaunch> change)
    {
        World.Shutdown();
        return new HeadlessApp(change(_launch with { Store = null }), _dataFolder);
    }

    public HeadlessApp Restart(IHttpTransport http, string serviceAddress, Action<World> scene) =>
        Restart(l => l with { Http = http, ServiceAddress = serviceAddress, Scene = scene });

    public string DataFolder => _dataFolder ?? throw new InvalidOperationException("This launch keeps its store in memory.");
    public DebugLog Log { get; } = new();

    /// <summary>Error lines of this launch, among them any exception a component let out.</summary>
    public IReadOnlyList<string> Errors => _errors.Lines;
    public IPreferences Preferences { get; }
    public string PreferenceFile => ((FilePreferences)Preferences).FilePath;
    public IHttpTransport Http => _launch.Http;
    public ScriptedTransport Scripted => (ScriptedTransport)Http;
    public World World { get; }
    public MouseScript Mouse { get; }
    public float FrameSeconds => _launch.FrameSeconds;

    public LoadScanPoints Loader => World.FindObjectOfType<LoadScanPoints>() ?? throw new InvalidOperationException("The scene has no loader.");
    public SeedApi Seed => World.FindObjectOfType<SeedApi>() ?? throw new InvalidOperationException("The scene has no seed check.");
    public EventManager Events => EventManager.instance(World)!;
    public AnimatorAssembly Hub => AnimatorAssembly.AnimatorController(World)!;
    public HeadlessSystemServices System => (HeadlessSystemServices)World.System;
    public RecordingAudioOutput Audio => (RecordingAudioOutput)World.Audio;
    public AccuCamera Camera => World.FindObjectOfType<AccuCamera>()!;
    public Platform.Rendering.Camera View => Platform.Rendering.Camera.Main(World)!;
    public SceneObject BodyHolder => World.Find("BodyModels")!;

    public IReadOnlyList<HttpRequestData> MatrixRequests => Scripted.RequestsTo(Endpoints.Matrix);
    public IReadOnlyList<HttpRequestData> SeedRequests => Scripted.RequestsTo(Endpoints.Seed);

    /// <summary>One frame of the clock, with the mouse as it was left when the launch takes its input from the mouse.</summary>
    public void Frame()
    {
        if (_launch.Mouse) Mouse.Frame(FrameSeconds);
        else World.Tick(FrameSeconds);
    }

    public void Frames(int count)
    {
        for (var k = 0; k < count; k++) Frame();
    }

    /// <summary>Frames until the given seconds of the clock have passed.</summary>
    public void Run(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Frames until the condition holds, for answers that arrive from another thread; the limit is generous because parallel tests share the machine.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 60f)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The condition did not come true in time.");
            Frame();
            Thread.Sleep(5);
        }
    }

    /// <summary>Frames until the panels' quarter-second animations are over.</summary>
    public void Settle() => Run(0.4f);

    public SceneObject Named(string name) => World.FindAllNamed(name).Single(o => !o.IsDestroyed);

    public T Get<T>(string name) where T : class => Named(name).GetComponent<T>()!;

    /// <summary>A component on the named child of the named object, for names that repeat across panels.</summary>
    public T Get<T>(string child, string parent) where T : class => Named(parent).Transform.Find(child)!.Owner.GetComponent<T>()!;

    /// <summary>The one component of this type in the world.</summary>
    public T Component<T>() where T : Component => World.AllObjects().Select(o => o.GetComponent<T>()).Single(c => c is not null)!;

    /// <summary>A real left click at an engine screen position (y up), released in the next frame.</summary>
    public void ClickAt(Vector2 screen)
    {
        Mouse.Frame(FrameSeconds, screen, MouseScript.Left);
        Mouse.Frame(FrameSeconds);
    }

    /// <summary>A click on the middle of an interface element.</summary>
    public void Click(SceneObject element) => ClickAt(UiScreen.ToScreen(element.GetComponent<UiRect>()!.Bounds.Center, World.ScreenSize));

    public void Click(string name) => Click(Named(name));

    /// <summary>A click on the element of this name inside the named panel, for names that repeat (each page's "Close").</summary>
    public void ClickIn(string parent, string name) => Click(Named(parent).SelfAndDescendants().First(o => o.Name == name));

    /// <summary>A click where the main camera shows a 3D object.</summary>
    public void ClickOnView(SceneObject obj) => ClickAt(ScreenOf(obj.Transform.Position));

    /// <summary>Where an element's middle is, in engine screen pixels (y up).</summary>
    public Vector2 ScreenCentre(string name) => UiScreen.ToScreen(Get<UiRect>(name).Bounds.Center, World.ScreenSize);

    /// <summary>Where the main camera shows a point of the 3D world, in engine screen pixels.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = View.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The button's click handlers, as a tap on it runs them.</summary>
    public void Press(string buttonName) => Named(buttonName).GetComponent<UiButton>()!.OnClick.Invoke();

    /// <summary>A key pressed for one frame while the others are held.</summary>
    public void Press(Key key, params Key[] held)
    {
        foreach (var h in held) World.Input.PressKey(h);
        World.Input.PressKey(key);
        Frame();
        World.Input.ReleaseKey(key);
        foreach (var h in held) World.Input.ReleaseKey(h);
        Frame();
    }

    /// <summary>Text typed in one frame, as the keyboard delivers it to the focused field.</summary>
    public void Type(string text)
    {
        World.Input.TypeText(text);
        Frame();
    }

    public void Dispose()
    {
        World.Shutdown();
        _ownFolder?.Dispose();
    }
}
