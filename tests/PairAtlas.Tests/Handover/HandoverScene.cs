using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene;
using PairAtlas.Platform.Ui;
using PairAtlas.Settings;
using PairAtlas.Sheet;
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

    /// <summary>Presses the Export button of the description shown and lets the frame after it pass.</summary>
    public static void PressExport(this HeadlessApp scene)
    {
        var button = scene.Named("DescriptionPanelChild").GetComponentsInChildren<SheetExportButton>().Single();
        button.GetComponent<UiButton>()!.Click();
        scene.Mouse.Idle(0.1f, 1 / 60f);
    }

    public static string SheetNoticeText(this HeadlessApp scene)
    {
        var notice = scene.Named("SheetNotice");
        Assert.True(notice.ActiveInHierarchy, "no notice");
        return notice.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;
    }
}
