using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.View;

/// <summary>The real "Scene 1" for a signed-in user past the welcome panel, driven by the mouse at 60 frames per second.</summary>
internal sealed class MainSceneView : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly CatalogueApp _app;

    /// <param name="matrix">The matrix answer the service gives; the small test catalogue when null.</param>
    /// <param name="buildScene">The main scene as built with other settings; the shared one when null.</param>
    public MainSceneView(string? matrix = null, Action<World>? buildScene = null)
    {
        var signedIn = Scenes.SignedIn();
        _app = CatalogueApp.Start(Scenes.Service(matrix), buildScene ?? Scenes.Main, p =>
        {
            signedIn(p);
            p.SetInt(PreferenceKeys.OpenedWelcome, 1);
        });
        Mouse = new MouseScript(World);
        // The catalogue's loading card covers the view until the fetch has been shown, and the start-up
        // teardown of the markers ends with the female points hidden.
        Mouse.Idle(0.5f, Frame);
        var loading = Named("loading");
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while ((loading.ActiveSelf || !_app.Log.Contains("Disable Point")) && DateTime.UtcNow < deadline)
        {
            Mouse.Frame(Frame);
            Thread.Sleep(2);
        }
        if (loading.ActiveSelf) throw new InvalidOperationException("The loading card never went away.");
    }

    public World World => _app.World;

    /// <summary>Error lines of the run, among them any exception a component let out.</summary>
    public IReadOnlyList<string> Errors => _app.Errors;
    public MouseScript Mouse { get; }
    public AccuCamera Camera => World.FindObjectOfType<AccuCamera>()!;
    public Platform.Rendering.Camera View => Platform.Rendering.Camera.Main(World)!;
    public SceneObject BodyHolder => World.Find("BodyModels")!;

    public SceneObject Named(string name) => World.FindAllNamed(name).Single();

    public void Press(string buttonName) => Named(buttonName).GetComponent<UiButton>()!.OnClick.Invoke();

    /// <summary>A left click where the main camera shows the object.</summary>
    public void Click(SceneObject obj)
    {
        var screen = View.WorldToScreenPoint(obj.Transform.Position);
        Mouse.Frame(Frame, new Vector2(screen.X, screen.Y), MouseScript.Left);
        Mouse.Frame(Frame);
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = View.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public IReadOnlyList<SceneObject> ShownPressurePoints =>
        World.AllObjects().Where(o => o.Name.StartsWith("PP ") && o.ActiveInHierarchy).ToList();

    public void Dispose() => _app.Dispose();
}
