using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene;
using PairAtlas.Settings;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.View;

namespace PairAtlas.Tests.Handover;

/// <summary>The real main scene with the demo catalogue, started with the given command line.</summary>
internal static class HandoverScene
{
    public static HeadlessApp Start(params string[] args)
    {
        var assets = MainScene.With(AppSettings.Load(args, AppContext.BaseDirectory, "PAIRATLAS_HANDOVERTESTS_"));
        return MainSceneView.Start(DemoMatrix.Text, w => Scene1.Build(w, assets));
    }

    /// <summary>Frames until the start point has been handled.</summary>
    public static void UntilStartPointDone(this HeadlessApp scene)
    {
        var focus = scene.World.FindObjectOfType<StartPointFocus>() ?? throw new InvalidOperationException("No start point in this scene.");
        for (var frame = 0; frame < 60 * 12 && !focus.Done; frame++) scene.Frame();
        Assert.True(focus.Done, "the start point was never handled");
        scene.Mouse.Idle(0.5f, MainSceneView.Frame);
    }
}
