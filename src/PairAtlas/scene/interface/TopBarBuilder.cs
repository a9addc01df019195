/*
 * Builds the top bar as one card whose parts are pinned to its left edge, its centre or its right
 * edge, and returns them in a TopBarRefs for other code to wire up. Build places the menu, brand
 * and round buttons itself, and calls SearchPill for the centred search button and Chip for each
 * connection mark. No click handling is attached here. Since the parts have fixed sizes, a change
 * to one offset must be checked against its neighbours.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The floating bar at the top: menu, brand, search, connection marks, model switch, help and account.</summary>
internal static class TopBarBuilder
{
    public static TopBarRefs Build(UiKit kit, InterfaceLabels labels, SceneObject hud)
    {
        var bar = kit.Node("TopBar", hud);
        bar.Rect().StretchHorizontally(0, InterfaceStyle.TopBarHeight, InterfaceStyle.Margin, InterfaceStyle.Margin, InterfaceStyle.Margin);
        kit.Card(bar, 14);

        // TooltipBuilder.Keys looks up the bar's icon buttons by object name, so this spelling
        // must match the key there.
        var menu = kit.IconButton(bar, "NavgationButton", UiIcon.Menu, 40);
        menu.Obj.Rect().Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(40));
        var dot = kit.Node("navdot", menu.Obj);
        dot.Rect().Place(new Vector2(1, 0), new Vector2(-5, 6), new Vector2(9));
        // The radius of 4.5 is half the size of 9, which makes a circle. It ignores the pointer so
        // that a press on it still reaches the menu button.
        kit.Image(dot, UiTheme.Danger, 4.5f).RaycastTarget = false;

        kit.Picture(bar, "Logo", InterfacePictures.Logo, new Vector2(32)).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(32));
        kit.Text(bar, "AppName", "PairAtlas", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(98, 0), new Vector2(130, 40));

        var (search, caption) = SearchPill(kit, labels, bar);

        // Right-hand offsets step by 44, a button of 40 and a gap of 4: -8, -52, -96. The last
        // button ends 136 from the edge, and the chips start at 146.
        var account = kit.IconButton(bar, "AccountButton", UiIcon.User, 40);
        account.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(40));
        var help = kit.IconButton(bar, "HelpButton", UiIcon.Info, 40);
        help.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-52, 0), new Vector2(40));
        var gender = kit.IconButton(bar, "GenderToggle", InterfaceIcons.Male, 40, iconColor: UiTheme.Accent);
        gender.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(40));

        return new TopBarRefs
        {
            TopBar = bar,
            NavgationButton = menu.Button,
            navdot = dot,
            SearchButton = search,
            SearchCaption = caption,
            GenderToggle = gender.Button,
            GenderToggleIcon = gender.Icon!,
            HelpButton = help.Button,
            AccountButton = account.Button,
            RestrictionPanel = Chip(kit, labels, bar, "RestrictionPanel", LabelKeys.Offline, UiTheme.Danger, InterfaceStyle.DangerSoft),
            InternetRestriction = Chip(kit, labels, bar, "InternetRestriction", LabelKeys.Connecting, UiTheme.TextMuted, InterfaceStyle.Surface),
        };
    }

    private static (UiButton Button, TextLabel Caption) SearchPill(UiKit kit, InterfaceLabels labels, SceneObject bar)
    {
        var pill = kit.Node("SearchButton", bar);
        // With the pill reaching 200 to each side of the centre and a chip reaching 254 in from
        // the right, the two stay apart while the bar is at least 908 wide.
        pill.Rect().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 40));
        var button = kit.MakeButton(pill, InterfaceStyle.Surface, 20);
        kit.Icon(pill, "Icon", UiIcon.Search, 18, UiTheme.TextMuted).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(18));
        var caption = labels.Bind(LabelKeys.Search,
            kit.Text(pill, "Caption", "", UiTheme.SmallSize, UiTheme.TextMuted, alignment: TextAlignment.MiddleLeft));
        // Keeps a long translation on one line, as the pill has a fixed height.
        caption.WordWrap = false;
        caption.Owner.Rect().Stretch(left: 44, right: 16);
        return (button, caption);
    }

    /// <summary>A small status mark left of the model switch; hidden until something shows it.</summary>
    private static SceneObject Chip(UiKit kit, InterfaceLabels labels, SceneObject bar, string name, string key, UiColor color, UiColor background)
    {
        var chip = kit.Node(name, bar);
        // Every chip gets this same spot, so two shown together would cover each other.
        chip.Rect().Place(new Vector2(1, 0.5f), new Vector2(-146, 0), new Vector2(108, 28));
        kit.Image(chip, background, 14);
        var dot = kit.Node("Dot", chip);
        dot.Rect().Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(8));
        kit.Image(dot, color, 4).RaycastTarget = false;
        labels.Bind(key, kit.Text(chip, "Text", "", UiTheme.CaptionSize, color, bold: true, TextAlignment.MiddleLeft)).Owner.Rect().Stretch(left: 26, right: 8);
        // Hidden only once its content is complete; the caller gets the chip's root, so showing
        // that brings up dot and text together.
        return chip.Hidden();
    }
}
