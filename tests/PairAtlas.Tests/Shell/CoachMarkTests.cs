/*
 * Runs the tour from its first showing to its close, with the mouse script standing in for swipes.
 * FirstStart gives a scene in which the tour is open; Swipe then drags across it, and the
 * coackmarks component moves its step x and changes picture, heading and footer. The tests read
 * these after each swipe. NextLaunch starts the app again on the same stored preferences, which
 * decide whether the tour shows.
 */
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;
using PairAtlas.Tests.View;

namespace PairAtlas.Tests.Shell;

/// <summary>The coach-mark tour of the real main scene, swiped with mouse drags.</summary>
public class CoachMarkTests
{
    /// <summary>
    /// The centre of the 1280 × 800 window, where each drag begins.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 400);

    /// <summary>A drag of the given horizontal travel over the overlay, in six frames.</summary>
    private static void Swipe(HeadlessApp scene, float travel, float rise = 0)
    {
        // The press comes in a frame of its own, so the drag has a fixed starting point. The
        // travel is then split into four equal moves: -300 becomes four of -75.
        scene.Mouse.Frame(ShellScene.Frame, Middle, MouseScript.Left);
        scene.Mouse.Drag(MouseScript.Left, new Vector2(travel, rise) / 4, 4, ShellScene.Frame);
    }

    /// <summary>
    /// A missing picture gives an empty string, so a comparison fails with a readable message
    /// instead of a null reference.
    /// </summary>
    private static string Picture(HeadlessApp scene) =>
        scene.Get<UiImage>("CoachMarkPicture").Picture?.Name ?? "";

    [Fact]
    public void TheTour_ShowsOnTheFirstStartOnly_AndAgainAfterTheStoreIsWiped()
    {
        using var scene = ShellScene.FirstStart();
        Assert.True(scene.Named("Coachmarks").ActiveSelf);
        Assert.True(UniversalClass.Of(scene.World).UIPanelEnabled);
        Assert.Equal(EventManager.DefaultCoachMarksMessage, scene.Preferences.GetString(EventManager.CoachmarksKey));

        using var second = scene.NextLaunch();
        Assert.False(second.Named("Coachmarks").ActiveSelf);

        // Wiping the store also removes the message kept under CoachmarksKey, so the next launch
        // counts as a first start again.
        second.Preferences.DeleteAll();
        using var third = second.NextLaunch();
        Assert.True(third.Named("Coachmarks").ActiveSelf);
    }

    [Fact]
    public void EighteenLeftSwipes_ShowEveryStepInOrder_AndTheNineteenthCloses()
    {
        using var scene = ShellScene.FirstStart();
        var marks = scene.Get<coackmarks>("CoachMarkPicture");
        var pictures = new List<string>();
        var footers = new List<string>();

        for (var i = 0; i < 18; i++)
        {
            // Measured from the component's own minimum, so the swipe stays long enough if that
            // distance is changed. Picture and footer are noted after the swipe, so both lists
            // begin with step 2.
            Swipe(scene, -marks.minSwipeDistX - 40);
            pictures.Add(Picture(scene));
            footers.Add(marks.Footer!.Text);
        }

        Assert.Equal(19, marks.x);
        // Picture numbers follow the steps up to 16 and then part from them: steps 17, 18 and 19
        // show pictures 18, 19 and 17.
        int[] order = [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 19, 17];
        Assert.Equal(order.Select(n => $"Coach mark {n}"), pictures);
        string[] strings = ["t2", "t3", "t4", "t5", "t6", "t7", "t8", "t9", "t10", "t11", "t12", "tconcentric",
            "tdictionarycoachmarks", "tdictionaryscanpoint", "tdictionarycorresponding", "t14", "t19", "t13"];
        Assert.Equal(strings.Select(s => LabelKeys.CoachMarkStrings[s]), footers);
        Assert.Equal("", marks.Heading!.Text);

        // The swipe past the last step hides the tour and also puts it back to step 1, so that it
        // opens at the beginning next time.
        Swipe(scene, -marks.minSwipeDistX - 40);

        Assert.False(scene.Named("Coachmarks").ActiveSelf);
        Assert.False(UniversalClass.Of(scene.World).UIPanelEnabled);
        Assert.Equal(1, marks.x);
        Assert.Equal("Coach mark 1", Picture(scene));
        Assert.Equal(LabelKeys.CoachMarkStrings["swipeleft"], marks.Footer!.Text);
    }

    [Fact]
    public void TheCaptions_ComeFromTheInterfaceLabelsOnceTheyArrive_AndStayEnglishWhereTheServiceHasNone()
    {
        using var scene = ShellScene.FirstStart();
        var marks = scene.Get<coackmarks>("CoachMarkPicture");
        // Gives the interface labels time to arrive; the captions read after this may come from
        // the service.
        scene.Mouse.Idle(1.5f, ShellScene.Frame);

        Swipe(scene, -300);
        Assert.Equal(ShellScene.ServedSwipeCaption, marks.Footer!.Text);
        // The service has no text for step 3, so the built-in English one must appear.
        Swipe(scene, -300);
        Assert.Equal(LabelKeys.CoachMarkStrings["t3"], marks.Footer!.Text);
    }

    [Fact]
    public void ARightSwipeFromStepTwo_BringsBackTheWelcome_AndOneOnStepOneChangesNothing()
    {
        using var scene = ShellScene.FirstStart();
        var marks = scene.Get<coackmarks>("CoachMarkPicture");
        var welcome = marks.Heading!.Text;

        Swipe(scene, -300);
        Assert.Equal("", marks.Heading!.Text);
        Swipe(scene, 300);

        Assert.Equal(1, marks.x);
        Assert.Equal("Coach mark 1", Picture(scene));
        Assert.Equal(welcome, marks.Heading!.Text);

        // Step 1 is the lower end: a further right swipe neither wraps round to the last step nor
        // takes x below 1.
        Swipe(scene, 300);
        Assert.Equal(1, marks.x);
        Assert.Equal("Coach mark 1", Picture(scene));
    }

    /// <summary>
    /// The first number is a multiple of minSwipeDistX. Exactly one minimum in either direction is
    /// still too short, and the last case travels half of it sideways but 400 vertically.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.5f, 400f)]
    public void SwipesNoLongerThanTheMinimum_OrVertical_DoNothing(float minimums, float rise)
    {
        using var scene = ShellScene.FirstStart();
        var marks = scene.Get<coackmarks>("CoachMarkPicture");

        Swipe(scene, marks.minSwipeDistX * minimums, rise);

        Assert.Equal(1, marks.x);
        Assert.Equal("Coach mark 1", Picture(scene));
    }

    [Fact]
    public void EachSwipe_LogsOneTouchLine_NotOnePerFrame()
    {
        using var scene = ShellScene.FirstStart();
        var lines = new List<string>();
        // Attached after the start, so the list holds only lines logged from here on.
        scene.Log.AddSink(new LogLines(lines));

        Swipe(scene, -300);
        Swipe(scene, 300);

        // The drag lasts several frames, so a line logged per frame would show up as repeated
        // "touch" entries.
        Assert.Equal(["touch", "left", "touch", "right"], lines.Where(l => l is "touch" or "left" or "right"));
    }

    [Fact]
    public void WhileTheTourShows_DragsDoNotTurnTheCamera()
    {
        using var scene = ShellScene.FirstStart();
        var camera = scene.World.FindObjectOfType<AccuCamera>()!;

        Swipe(scene, 80);
        scene.Settle();

        Assert.Equal(0f, camera.TargetRot.Y);
    }
}
