using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The floating bar at the top: menu, brand, search, connection marks, model switch, help and account.</summary>
internal static class TopBarBuilder
{
    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject hud)
    {
        var bar = refs.TopBar = kit.Node("TopBar", hud);
        bar.Rect().StretchHorizontally(0, InterfaceStyle.TopBarHeight, InterfaceStyle.Margin, InterfaceStyle.Margin, InterfaceStyle.Margin);
        kit.Card(bar, 14);

        var menu = kit.IconButton(bar, "NavgationButton", UiIcon.Menu, 40);
        menu.Obj.Rect().Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(40));
        refs.NavgationButton = menu.Button;
        var dot = refs.navdot = kit.Node("navdot", menu.Obj);
        dot.Rect().Place(new Vector2(1, 0), new Vector2(-5, 6), new Vector2(9));
        kit.Image(dot, UiTheme.Danger, 4.5f).RaycastTarget = false;

        kit.Picture(bar, "Logo", InterfacePictures.Logo, new Vector2(32)).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(32));
        kit.Text(bar, "AppName", "PairAtlas", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(98, 0), new Vector2(130, 40));

        SearchPill(kit, refs, bar);

        var account = kit.IconButton(bar, "AccountButton", UiIcon.User, 40);
        account.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(40));
        refs.AccountButton = account.Button;
        var help = kit.IconButton(bar, "HelpButton", UiIcon.Info, 40);
        help.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-52, 0), new Vector2(40));
        refs.HelpButton = help.Button;
        var gender = kit.IconButton(bar, "GenderToggle", InterfaceIcons.Male, 40, iconColor: UiTheme.Accent);
        gender.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(40));
        refs.GenderToggle = gender.Button;
        refs.GenderToggleIcon = gender.Icon!;

        refs.RestrictionPanel = Chip(kit, bar, "RestrictionPanel", "Offline", UiTheme.Danger, InterfaceStyle.DangerSoft);
        refs.InternetRestriction = Chip(kit, bar, "InternetRestriction", "Connecting…", UiTheme.TextMuted, InterfaceStyle.Surface);
    }

    private static void SearchPill(UiKit kit, InterfaceRefs refs, SceneObject bar)
    {
        var pill = kit.Node("SearchButton", bar);
        pill.Rect().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 40));
        refs.SearchButton = kit.MakeButton(pill, InterfaceStyle.Surface, 20);
        kit.Icon(pill, "Icon", UiIcon.Search, 18, UiTheme.TextMuted).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(18));
        refs.SearchCaption = refs.Labels.Bind(LabelKeys.Search,
            kit.Text(pill, "Caption", "", UiTheme.SmallSize, UiTheme.TextMuted, alignment: TextAlignment.MiddleLeft));
        refs.SearchCaption.WordWrap = false;
        refs.SearchCaption.Owner.Rect().Stretch(left: 44, right: 16);
    }

    /// <summary>A small status mark left of the model switch; hidden until something shows it.</summary>
    private static SceneObject Chip(UiKit kit, SceneObject bar, string name, string text, UiColor color, UiColor background)
    {
        var chip = kit.Node(name, bar);
        chip.Rect().Place(new Vector2(1, 0.5f), new Vector2(-146, 0), new Vector2(108, 28));
        kit.Image(chip, background, 14);
        var dot = kit.Node("Dot", chip);
        dot.Rect().Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(8));
        kit.Image(dot, color, 4).RaycastTarget = false;
        kit.Text(chip, "Text", text, UiTheme.CaptionSize, color, bold: true, TextAlignment.MiddleLeft).Owner.Rect().Stretch(left: 26, right: 8);
        return chip.Hidden();
    }
}
