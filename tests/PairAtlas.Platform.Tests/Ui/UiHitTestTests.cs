/*
 * Checks which element lies under the pointer, asking through World.IsOverInterface,
 * UiSystem.ElementAt and real clicks. Tests give positions in interface coordinates, with y down
 * from the top, and the helpers turn them into engine screen positions, with y up, before asking.
 * An element is found only if it catches the pointer, is active and enabled, and is not cut off by
 * a mask or let through by a group. Where several qualify, canvas sort order and then sibling
 * order decide.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class UiHitTestTests
{
    /// <summary>
    /// The panel covers x from 100 up to but not including 200: x = 100 hits and 199.5 hits, but
    /// 200 misses. A half-open range like this keeps two touching elements from both claiming their
    /// shared edge.
    /// </summary>
    [Theory]
    [InlineData(150, 120, true)]
    [InlineData(100, 100, true)]
    [InlineData(199.5f, 149.5f, true)]
    [InlineData(200, 120, false)]
    [InlineData(99, 120, false)]
    [InlineData(700, 700, false)]
    public void Hit_IsInsideTheRectangleOfAnElementThatCatchesThePointer(float x, float y, bool expected)
    {
        var ui = new UiTestWorld();
        ui.Box("Panel", 100, 100, 100, 50).AddComponent<UiImage>();

        Assert.Equal(expected, ui.IsOverInterface(x, y));
    }

    [Fact]
    public void EngineScreenPositions_HaveYUp()
    {
        var ui = new UiTestWorld();
        ui.Box("TopBar", 0, 0, 1280, 60).AddComponent<UiImage>();

        // In an 800 px high window, engine y 790 is 10 px below the top and so inside the 60 px
        // bar, while engine y 10 is 790 px down and far outside it.
        Assert.True(ui.World.IsOverInterface(new Vector2(640, 790)));
        Assert.False(ui.World.IsOverInterface(new Vector2(640, 10)));
    }

    /// <summary>
    /// Each row holds a name, a setup run on a 100×50 box, and whether a point inside that box is
    /// hit. Visibility and catching are separate: a group at alpha 0 still blocks the pointer,
    /// while a group with BlocksPointer off lets it through even though its image is visible.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, bool> Catchers => new()
    {
        { "image", o => o.AddComponent<UiImage>(), true },
        { "image not a raycast target", o => o.AddComponent<UiImage>().RaycastTarget = false, false },
        { "disabled image", o => o.AddComponent<UiImage>().Enabled = false, false },
        { "label", o => o.AddComponent<TextLabel>(), false },
        { "label as a raycast target", o => o.AddComponent<TextLabel>().RaycastTarget = true, true },
        { "button without image", o => o.AddComponent<UiButton>(), true },
        { "input field", o => o.AddComponent<UiInputField>(), true },
        { "toggle", o => o.AddComponent<UiToggle>(), true },
        { "scroll list", o => o.AddComponent<ScrollList>(), true },
        { "plain rectangle", _ => { }, false },
        { "inactive image", o => { o.AddComponent<UiImage>(); o.SetActive(false); }, false },
        { "image in a transparent group", o => { o.AddComponent<UiImage>(); o.AddComponent<CanvasGroup>().Alpha = 0; }, true },
        { "image in a group that lets the pointer through", o => { o.AddComponent<UiImage>(); o.AddComponent<CanvasGroup>().BlocksPointer = false; }, false },
    };

    [Theory]
    [MemberData(nameof(Catchers))]
    public void OnlyActiveEnabledCatchers_AreHit(string name, Action<SceneObject> setUp, bool expected)
    {
        var ui = new UiTestWorld();
        setUp(ui.Box(name, 100, 100, 100, 50));

        Assert.Equal(expected, ui.IsOverInterface(150, 120));
    }

    [Fact]
    public void GroupThatLetsThePointerThrough_ExposesWhatLiesBeneath()
    {
        var ui = new UiTestWorld();
        var below = ui.Button("Below", 0, 0, 400, 400);
        var drawer = ui.Box("Drawer", 0, 0, 400, 400);
        drawer.AddComponent<UiImage>();
        var group = drawer.AddComponent<CanvasGroup>();
        ui.Button("DrawerButton", 10, 10, 100, 40, drawer);
        var clicks = 0;
        below.OnClick.AddListener(() => clicks++);

        // The point (50, 30) lies in all three elements, as DrawerButton covers x 10 to 110 and y
        // 10 to 50. Turning the group off must therefore release the nested button as well as the
        // drawer's own image.
        group.BlocksPointer = false;
        ui.Click(50, 30);
        Assert.Equal(1, clicks);
        Assert.Equal(below.Owner, ui.System.ElementAt(UiScreen.ToScreen(new Vector2(50, 30), ui.World.ScreenSize)));

        group.BlocksPointer = true;
        ui.Click(50, 30);
        // The count stays at 1 because the drawer's content now takes the click before it can
        // reach the button below.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void LaterSiblingsAndHigherCanvases_AreOnTop()
    {
        var ui = new UiTestWorld();
        var first = ui.Button("First", 0, 0, 200, 200);
        var second = ui.Button("Second", 100, 100, 200, 200);
        var overlayObject = ui.World.CreateObject("Overlay");
        overlayObject.AddComponent<UiCanvas>().SortOrder = 10;
        var overlay = ui.Button("OverlayButton", 150, 150, 20, 20, overlayObject);
        var moved = ui.World.CreateObject("Underlay");
        moved.AddComponent<UiCanvas>().SortOrder = -1;
        // Covers the whole window, so it would win every query below if its sort order of -1 were
        // ignored.
        ui.Button("Hidden", 0, 0, 1280, 800, moved);

        // First and Second overlap from 100 to 200 on both axes, so (120, 120) tests sibling
        // order, while (50, 50) belongs to First alone.
        Assert.Equal(second.Owner, ElementAt(ui, 120, 120));
        Assert.Equal(first.Owner, ElementAt(ui, 50, 50));
        Assert.Equal(overlay.Owner, ElementAt(ui, 160, 160));

        first.Transform.SetAsLastSibling();
        Assert.Equal(first.Owner, ElementAt(ui, 120, 120));
    }

    [Fact]
    public void ChildrenOutsideAMask_AreNeitherHitNorClicked()
    {
        var ui = new UiTestWorld();
        var panel = ui.Box("Panel", 100, 100, 200, 100);
        panel.AddComponent<UiMask>();
        var inside = ui.Button("Inside", 0, 0, 100, 50, panel);
        // Child positions are relative to the panel, so this button spans x 250 to 350 and y 150
        // to 250. The mask ends at x 300 and y 200, which leaves the 50×50 piece at (250, 150)
        // visible and clickable.
        var sticking = ui.Button("Sticking", 150, 50, 100, 100, panel);
        var clicks = 0;
        sticking.OnClick.AddListener(() => clicks++);

        Assert.Equal(inside.Owner, ElementAt(ui, 120, 120));
        Assert.True(ui.IsOverInterface(280, 180));
        Assert.False(ui.IsOverInterface(320, 180));
        ui.Click(320, 180);
        Assert.Equal(0, clicks);
        Assert.Equal(new ScreenRect(250, 150, 50, 50), sticking.GetComponent<UiRect>()!.VisibleBounds);
    }

    [Fact]
    public void InactiveParent_HidesItsWholeSubtree()
    {
        var ui = new UiTestWorld();
        var panel = ui.Box("Panel", 100, 100, 200, 100);
        ui.Button("Child", 0, 0, 100, 50, panel);

        Assert.True(ui.IsOverInterface(120, 120));
        panel.SetActive(false);
        Assert.False(ui.IsOverInterface(120, 120));
        ui.CanvasObject.SetActive(false);
        // Reactivating the panel is not enough while the canvas above it is inactive; an element
        // counts only if its whole chain of parents is active.
        panel.SetActive(true);
        Assert.False(ui.IsOverInterface(120, 120));
    }

    private static SceneObject? ElementAt(UiTestWorld ui, float x, float y) =>
        ui.System.ElementAt(UiScreen.ToScreen(new Vector2(x, y), ui.World.ScreenSize));
}
