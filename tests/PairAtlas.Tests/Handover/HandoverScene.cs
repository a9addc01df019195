using PairAtlas.Body;
using PairAtlas.Platform;
using PairAtlas.Scene;
using PairAtlas.Settings;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.View;

namespace PairAtlas.Tests.Handover;

/// <summary>The real main scene with the demo catalogue, started with the given command line.</summary>
internal sealed class HandoverScene : IDisposable
{
    public HandoverScene(params string[] args)
    {
        var assets = MainScene.With(AppSettings.Load(args, AppContext.BaseDirectory, "PAIRATLAS_HANDOVERTESTS_"));
        View = new MainSceneView(DemoMatrix.Text, w => Scene1.Build(w, assets));
    }

    public MainSceneView View { get; }
    public World World => View.World;

    /// <summary>Frames until the start point has been handled.</summary>
    public void UntilStartPointDone()
    {
        var focus = World.FindObjectOfType<StartPointFocus>() ?? throw new InvalidOperationException("No start point in this scene.");
        for (var frame = 0; frame < 60 * 12 && !focus.Done; frame++) View.Mouse.Frame(MainSceneView.Frame);
        Assert.True(focus.Done, "the start point was never handled");
        View.Mouse.Idle(0.5f, MainSceneView.Frame);
    }

    public void Dispose() => View.Dispose();
}
