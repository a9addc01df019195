using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Scene.Interface;
using PairAtlas.Tests.Accounts;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Frames;

/// <summary>
/// Whole headless frames of the real main scene with the demo catalogue bound: the tick, the 3D draw list,
/// the interface recorded as the desktop window records it, and the redraw check. In steady state a frame
/// leaves no garbage, so the collector never pauses a still or turning view.
/// </summary>
public class MainSceneAllocationTests
{
    /// <summary>Past the label request's retry, so every answer the scene waits for is in.</summary>
    private const int WarmUpFrames = 480;
    private const int MeasuredFrames = 600;

    public static TheoryData<string, float> Views => new()
    {
        { "still", 0f },
        { "orbiting", 1f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ASteadyFrame_AllocatesNothing(string view, float degreesPerFrame)
    {
        using var scene = BodyScene.Start();
        ((ScriptedTransport)scene.World.Http).Answer(Endpoints.Uilabel, 200,
            AccountAnswers.Labels([.. LabelKeys.All.Select(k => (k, LabelKeys.Default(k)))]));
        var frames = new HeadlessFrames(scene.World);
        var camera = scene.Camera;
        void Frame()
        {
            camera.TargetRot.Y += degreesPerFrame;
            frames.Run(BodyScene.Frame);
        }

        for (var i = 0; i < WarmUpFrames; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"A {view} frame allocated {allocated / (double)MeasuredFrames:0.#} bytes on average.");
    }
}
