/*
 * Builds the slide menu once, outside the screen's left edge, with two panels of region buttons
 * that share one place and a tab fixed to the menu's right side. Build calls Panel once per model,
 * and Panel calls RegionButton for each entry of the Regions table. The buttons come back as
 * arrays in table order, which Build spreads over the named properties of RegionsRefs. No click is
 * wired here; the refs are how other code reaches the tab and the buttons.
 */
using System.Collections.Immutable;
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Platform;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The slide menu at the left: the body region buttons of the male and of the female model (one panel
/// shown at a time) and the tab that slides it out. It starts slid away with only the tab in view.
/// </summary>
internal static class RegionsBuilder
{
    /// <summary>
    /// The menu's x when slid out; Build itself places it at HiddenX.
    /// </summary>
    public const float ShownX = InterfaceStyle.Margin;
    /// <summary>
    /// Moves the menu left by its whole width and 8 more, so its right edge ends 8 units outside
    /// the screen.
    /// </summary>
    public const float HiddenX = -InterfaceStyle.SlideMenuWidth - 8;
    private const float Top = InterfaceStyle.Margin + InterfaceStyle.TopBarHeight + 16;

    /// <summary>
    /// The order is a contract: Build reads the buttons by index, 0 for the head up to 5 for the
    /// right leg. Reordering entries here without changing Build would put buttons under the wrong
    /// names.
    /// </summary>
    private static readonly ImmutableArray<(BodyRegion Region, string Key)> Regions =
    [
        (BodyRegion.Head, LabelKeys.RegionHead),
        (BodyRegion.Body, LabelKeys.RegionBody),
        (BodyRegion.LeftHand, LabelKeys.RegionLeftHand),
        (BodyRegion.RightHand, LabelKeys.RegionRightHand),
        (BodyRegion.LeftLeg, LabelKeys.RegionLeftLeg),
        (BodyRegion.RightLeg, LabelKeys.RegionRightLeg),
    ];

    public static RegionsRefs Build(UiKit kit, InterfaceLabels labels, SceneObject hud)
    {
        var menu = kit.Node("SlideMenu", hud);
        // Six rows of 48, six gaps of 4 and the padding of 10 above and below take 332 of the
        // height 362, which leaves 30 for the caption. One more region would need another 52.
        menu.Rect().Place(Vector2.Zero, new Vector2(HiddenX, Top), new Vector2(InterfaceStyle.SlideMenuWidth, 362));
        kit.Card(menu, 14);

        var male = Panel(kit, labels, menu, "maleSidepannel", "");
        var female = Panel(kit, labels, menu, "femaleSidepannel", "F");
        // Both panels lie in the same menu, so one has to start hidden; the male one is shown
        // first.
        female.Panel.Hidden();

        var tab = kit.Node("SlideButton", menu);
        // The tab is a child of the menu and moves with it. Its offset of 48 past the menu's right
        // edge outweighs the 8 in HiddenX, so it reaches 40 units into the screen while the menu
        // is away.
        tab.Rect().Place(new Vector2(1, 0), new Vector2(48, 18), new Vector2(36, 64));
        kit.MakeButton(tab, InterfaceStyle.Card, 12);
        // Relies on MakeButton having given the tab its UiImage, so this must stay after that
        // call.
        var tabImage = tab.GetComponent<UiImage>()!;
        tabImage.Shadow = true;
        tabImage.OutlineColor = UiTheme.PanelBorder;
        kit.Picture(tab, "Figure", InterfacePictures.BodyGlyph, new Vector2(24)).Owner.Rect()
            .Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(24));
        kit.Icon(tab, "Chevron", UiIcon.ChevronRight, 14, UiTheme.TextMuted).Owner.Rect()
            .Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(14));

        var (m, f) = (male.Buttons, female.Buttons);
        return new RegionsRefs
        {
            SlideMenu = menu,
            SlideButton = tab,
            maleSidepannel = male.Panel,
            femaleSidepannel = female.Panel,
            HeadButton = m[0], BodyButton = m[1], LHandButton = m[2], RHandButton = m[3], LLegButton = m[4], RLegButton = m[5],
            FHeadButton = f[0], FBodyButton = f[1], FLHandButton = f[2], FRHandButton = f[3], FLLegButton = f[4], FRLegButton = f[5],
        };
    }

    /// <summary>
    /// The prefix keeps the object names of the two panels apart: "" gives HeadButton, "F" gives
    /// FHeadButton.
    /// </summary>
    private static (SceneObject Panel, UiButton[] Buttons) Panel(UiKit kit, InterfaceLabels labels, SceneObject menu, string name, string prefix)
    {
        var panel = kit.Node(name, menu);
        kit.Stack(panel, 4, UiPadding.All(10)).FitHeight = false;
        labels.Bind(LabelKeys.BodyRegions, kit.Caption(panel, "Caption", ""));
        // ToArray runs the lazy query here and once, so the rows are created in table order
        // beneath the caption and are not made again on a later read.
        var buttons = Regions.Select(r => RegionButton(kit, labels, panel, prefix, r.Region, r.Key)).ToArray();
        return (panel, buttons);
    }

    private static UiButton RegionButton(UiKit kit, InterfaceLabels labels, SceneObject panel, string prefix, BodyRegion region, string key)
    {
        var row = kit.Row($"{prefix}{ButtonName(region)}", panel, 48);
        var button = kit.MakeButton(row, InterfaceStyle.Card, 10);
        kit.Picture(row, "Figure", InterfacePictures.Region(region), new Vector2(36)).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36));
        // Muted text stays legible both on the white button and on a dark highlight.
        labels.Bind(key, kit.Text(row, "Label", "", UiTheme.SmallSize, UiTheme.TextMuted, bold: true, TextAlignment.MiddleLeft)).Owner.Rect()
            .Stretch(left: 48, right: 8);
        return button;
    }

    /// <summary>
    /// The last arm takes whatever the others leave, which is the right leg for the present table;
    /// a further region needs an arm of its own to get its own name.
    /// </summary>
    private static string ButtonName(BodyRegion region) => region switch
    {
        BodyRegion.Head => "HeadButton",
        BodyRegion.Body => "BodyButton",
        BodyRegion.LeftHand => "LHandButton",
        BodyRegion.RightHand => "RHandButton",
        BodyRegion.LeftLeg => "LLegButton",
        _ => "RLegButton",
    };
}
