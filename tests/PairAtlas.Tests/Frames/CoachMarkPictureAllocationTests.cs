using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Redraw;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Frames;

/// <summary>The tour draws its picture every frame it is open; drawing one again leaves no garbage.</summary>
public class CoachMarkPictureAllocationTests
{
    private const int MeasuredFrames = 60;

    // Past the runtime's recompiling of hot loops, which can allocate once on the thread that runs them.
    private const int WarmUpFrames = 240;

    public static TheoryData<int> Pictures => new(Enumerable.Range(0, CoachMarkPictures.Create().Count));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void DrawingAPictureAgain_AllocatesNothing(int index)
    {
        var picture = CoachMarkPictures.Create()[index];
        var world = new World { ScreenSize = new Vector2(1280, 800) };
        UiSystem.AddTo(world);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var image = world.CreateObject("CoachMarkPicture", canvas);
        image.AddComponent<UiRect>().Stretch();
        image.AddComponent<UiImage>().Picture = picture;
        var recording = new UiDrawRecording(FixedWidthTextMeasurer.Instance);
        void Frame()
        {
            recording.StartFrame();
            UiDrawer.Draw(world, recording);
        }

        // The recording keeps two frames' lists; both have grown after two frames.
        for (var i = 0; i < WarmUpFrames; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(recording.CommandCount > 2, $"{picture.Name} drew nothing.");
        Assert.True(allocated == 0, $"{picture.Name} allocated {allocated / MeasuredFrames} bytes a frame.");
    }
}
