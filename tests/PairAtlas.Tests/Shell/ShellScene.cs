using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.View;

namespace PairAtlas.Tests.Shell;

/// <summary>The real "Scene 1" on the headless platform, driven by buttons, the mouse and keys at 60 frames per second.</summary>
internal sealed class ShellScene : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The service's interface labels: one coach-mark caption in words of its own.</summary>
    public const string ServedSwipeCaption = "Drag the body round with one finger.";

    private const string Labels =
        "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[{\"UserFriendlyCode\":\"3d_t2\",\"Name\":\"" + ServedSwipeCaption + "\"}]}}";

    private CatalogueApp _app;

    private static ScriptedTransport Service() => Scenes.Service().Answer(Endpoints.Uilabel, 200, Labels);

    private ShellScene(CatalogueApp app)
    {
        _app = app;
        Mouse = new MouseScript(World);
        Mouse.Idle(0.2f, Frame);
    }

    /// <summary>A user who has signed in and passed the welcome panel before: the view is free at start.</summary>
    public static ShellScene SignedIn()
    {
        var signedIn = Scenes.SignedIn(Scenes.Catalogue);
        return new ShellScene(CatalogueApp.Start(Service(), Scenes.Main, p =>
        {
            signedIn(p);
            p.SetInt(PreferenceKeys.OpenedWelcome, 1);
        }));
    }

    /// <summary>A first start on an empty store.</summary>
    public static ShellScene FirstStart() => new(CatalogueApp.Start(Service(), Scenes.Main));

    public World World => _app.World;
    public IPreferences Preferences => _app.Preferences;
    public DebugLog Log => _app.Log;
    public MouseScript Mouse { get; private set; }
    public EventManager Events => EventManager.instance(World)!;
    public AnimatorAssembly Hub => AnimatorAssembly.AnimatorController(World)!;
    public HeadlessSystemServices System => (HeadlessSystemServices)World.System;
    public RecordingAudioOutput Audio => (RecordingAudioOutput)World.Audio;

    /// <summary>The next launch on the same data folder.</summary>
    public void Restart()
    {
        _app = _app.Restart(Service(), CatalogueApp.ServiceAddress, Scenes.Main);
        Mouse = new MouseScript(World);
        Mouse.Idle(0.2f, Frame);
    }

    public SceneObject Named(string name) => World.FindAllNamed(name).Single(o => !o.IsDestroyed);

    public T Get<T>(string name) where T : class => Named(name).GetComponent<T>()!;

    /// <summary>A component on the named child of the named object, for names that repeat across panels.</summary>
    public T Get<T>(string child, string parent) where T : class => Named(parent).Transform.Find(child)!.Owner.GetComponent<T>()!;

    /// <summary>A real left click on the middle of an interface element, released in the next frame.</summary>
    public void Click(string name) => ClickAt(ScreenCentre(name));

    /// <summary>A click on the element of this name inside the named panel, for names that repeat (each page's "Close").</summary>
    public void ClickIn(string parent, string name) =>
        ClickAt(UiScreen.ToScreen(Named(parent).SelfAndDescendants().First(o => o.Name == name).GetComponent<UiRect>()!.Bounds.Center, World.ScreenSize));

    public void ClickAt(Vector2 screen)
    {
        Mouse.Frame(Frame, screen, MouseScript.Left);
        Mouse.Frame(Frame);
    }

    /// <summary>Where an element's middle is, in engine screen pixels (y up).</summary>
    public Vector2 ScreenCentre(string name) =>
        UiScreen.ToScreen(Get<UiRect>(name).Bounds.Center, World.ScreenSize);

    public void Press(Key key, params Key[] held)
    {
        foreach (var h in held) World.Input.PressKey(h);
        World.Input.PressKey(key);
        Mouse.Frame(Frame);
        World.Input.ReleaseKey(key);
        foreach (var h in held) World.Input.ReleaseKey(h);
        Mouse.Frame(Frame);
    }

    /// <summary>Frames until the panels' quarter-second animations are over.</summary>
    public void Settle() => Mouse.Idle(0.4f, Frame);

    public void Dispose() => _app.Dispose();
}
