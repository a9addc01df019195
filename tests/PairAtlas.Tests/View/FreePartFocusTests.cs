using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.Handover;
using Xunit.Abstractions;

namespace PairAtlas.Tests.View;

/// <summary>
/// A point focused by each route is seen in the middle of the window's free part, the window less the top bar, the
/// dock, the point's card and the dictionary where they are shown, whether the point lies in front or behind and
/// whether the dictionary is open at the focus or opened after it. Every case but the tap on a front point first
/// turns the body to its back with a left drag.
/// </summary>
public class FreePartFocusTests(ITestOutputHelper output)
{
    private const float Tolerance = 40f;
    private const string Front = "THY";
    private const string Back = "LUM";

    public static TheoryData<string, string> Routes() => new()
    {
        { "tap", Back }, { "tap", Front },
        { "dictionary", Back }, { "dictionary", Front },
        { "favourite", Back }, { "favourite", Front },
        { "guide", Back }, { "guide", Front },
        { "--point", Back }, { "--point", Front },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void FocusedPoint_IsSeenInTheMiddleOfTheFreePart_WithTheDictionaryOpenOrOpenedAfter(string route, string code)
    {
        using var scene = route == "--point" ? HandoverScene.Start("--point", code) : BodyScene.Start();
        if (route == "--point") scene.UntilStartPointDone();
        else
        {
            scene.Press("PointsButton");
            if (!(route == "tap" && code == Front)) TurnToTheBack(scene);
            Focus(scene, route, code);
        }
        // Less than a guide's step, so the guide is still on the point.
        scene.Idle(2.5f);
        var marker = UniversalClass.Of(scene.World).CurrentPoint!;
        Assert.Equal(code, marker.Name);
        AssertInTheMiddle(scene, marker, $"{route} {code}");

        if (route == "guide") return;
        var wasOpen = PairAtlas.Core.AppState.Of(scene.World).DictionaryOpen;
        var before = scene.ScreenOf(marker.Transform.Position);
        scene.Press(wasOpen ? "DictionaryCloseBtn" : "DictionaryBtn");
        scene.Idle(2f);
        Assert.NotEqual(wasOpen, PairAtlas.Core.AppState.Of(scene.World).DictionaryOpen);
        if (!wasOpen)
        {
            AssertInTheMiddle(scene, marker, $"{route} {code}, dictionary opened");
            return;
        }
        // More room leaves the view as it was: nothing slides from under the pointer, and the point stays free.
        Assert.True(Vector2.Distance(before, scene.ScreenOf(marker.Transform.Position)) < 1f, $"{route} {code}: the view moved when the dictionary closed");
        var free = FreeViewArea.Of(scene.World).Current(scene.World.ScreenSize);
        Assert.True(free.Contains(UiScreen.ToInterface(before, scene.World.ScreenSize)), $"{route} {code}: the point left the free part {free}");
    }

    [Theory]
    [InlineData(1280, 800, 100)]
    [InlineData(1024, 640, 150)]
    [InlineData(1600, 900, 125)]
    public void TappedBackPoint_IsSeenInTheMiddleOfTheFreePart_AtEveryWindowSizeAndInterfaceScale(int width, int height, int percent)
    {
        using var scene = BodyScene.Start();
        scene.World.ScreenSize = new Vector2(width, height);
        scene.World.FindObjectOfType<InterfaceScale>()!.SetPercent(percent);
        scene.Press("PointsButton");
        TurnToTheBack(scene);
        Focus(scene, "tap", Back);
        scene.Idle(2.5f);

        AssertInTheMiddle(scene, UniversalClass.Of(scene.World).CurrentPoint!, $"{width} × {height} at {percent} %");
        Assert.True(scene.Named("Scanpoint Drowpdown").ActiveInHierarchy, "the point's card is not shown");
    }

    [Fact]
    public void GuideOnTheForehead_KeepsTheHeadAboveTheDock()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        TurnToTheBack(scene);
        Focus(scene, "guide", "FRN");
        scene.Idle(2.5f);

        // The head: the top eighth of the figure, as a head is about an eighth of a body's height.
        var model = scene.Named("MaleModel").Transform;
        var mesh = scene.Named("MaleModel").GetComponent<MeshRenderer>()!.Mesh!;
        var (low, high) = mesh.Bounds;
        var chinHeight = high.Y - (high.Y - low.Y) / 8f;
        var lowest = mesh.Vertices.Where(v => v.Y >= chinHeight)
            .Select(v => UiScreen.ToInterface(scene.ScreenOf(model.TransformPoint(v)), scene.World.ScreenSize).Y).Max();
        var dockTop = scene.Get<UiRect>("Dock").Bounds.Top;
        Assert.True(lowest < dockTop, $"the head reaches down to {lowest}, the dock starts at {dockTop}");
        AssertInTheMiddle(scene, UniversalClass.Of(scene.World).CurrentPoint!, "guide FRN");
    }

    private static void TurnToTheBack(HeadlessApp scene)
    {
        // 900 pixels at 0.2 degrees a pixel: half a turn.
        scene.Mouse.Drag(MouseScript.Left, new Vector2(20, 0), 45, BodyScene.Frame);
        scene.Idle(2f);
        Assert.InRange(scene.Camera.TargetRot.Y, 170f, 190f);
    }

    private static void Focus(HeadlessApp scene, string route, string code)
    {
        var marker = scene.Markers(LoadScanPoints.MaleMarkerTag).Single(m => m.Name == code);
        switch (route)
        {
            case "tap":
                Assert.True(scene.ClickLandsOn(marker), $"the tap on {code} does not reach it");
                break;
            case "dictionary":
                Describe(scene, code);
                var described = scene.Named("DescriptionPanelChild").Transform.Children.First(c => !c.Owner.IsDestroyed).Owner;
                described.GetComponentsInChildren<UiButton>(includeInactive: true).First().Click();
                break;
            case "favourite":
                Describe(scene, code);
                scene.Named("DescriptionPanelChild").GetComponentsInChildren<FavouriteStar>(includeInactive: true)
                    .Single(s => !s.IsDestroyed).GetComponent<UiButton>()!.Click();
                scene.Press("FavouritesButton");
                scene.Idle(0.3f);
                var favourite = scene.Named("FavouritesList").Transform.Children.Single(c => !c.Owner.IsDestroyed);
                favourite.GetChild(0).Owner.GetComponent<UiButton>()!.Click();
                break;
            case "guide":
                var player = scene.World.FindObjectOfType<ScanPointPlayer>()!;
                scene.Press("ScanGuideButton");
                // The guide's own next step, without waiting three seconds for each one before it.
                player.j = player.ScanPointsObjects.IndexOf(marker) - 1;
                player.PlayScanPlayer();
                break;
        }
    }

    private static void Describe(HeadlessApp scene, string code)
    {
        scene.Press("DictionaryBtn");
        scene.Idle(0.5f);
        scene.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true)
            .First(e => e.SPoint!.Code == code).GetComponent<UiButton>()!.Click();
        scene.Idle(0.2f);
    }

    private void AssertInTheMiddle(HeadlessApp scene, SceneObject marker, string when)
    {
        var size = scene.World.ScreenSize;
        var free = FreeViewArea.Of(scene.World).Current(size);
        var seen = UiScreen.ToInterface(scene.ScreenOf(marker.Transform.Position), size);
        output.WriteLine($"{when}: {Vector2.Distance(seen, free.Center):0.0} px from the middle {free.Center} of {free}");
        Assert.True(Vector2.Distance(seen, free.Center) <= Tolerance, $"{when}: seen at {seen}, the free part {free} has its middle at {free.Center}");
        Assert.True(free.Width < size.X || free.Height < size.Y, $"{when}: nothing was taken from the window");
    }

}
