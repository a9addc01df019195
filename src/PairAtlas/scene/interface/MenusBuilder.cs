using System.Numerics;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The two small menus that fade in beside their buttons: the bottom menu above the dock's last
/// button, and the account menu under the account button. Both start faded out and let the pointer through.
/// </summary>
internal static class MenusBuilder
{
    public const float BottomMenuWidth = 260;

    /// <summary>How far a small menu moves while it fades in.</summary>
    public const float Rise = 12;

    public static readonly Vector2 BottomMenuShown = new(DockBuilder.Width / 2 - BottomMenuWidth / 2, -(DockBuilder.Bottom + 68 + 10));
    public static readonly Vector2 AccountMenuShown = new(-InterfaceStyle.Margin, InterfaceStyle.Margin + InterfaceStyle.TopBarHeight + 8);

    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var bottom = refs.BottomMenu = Menu(kit, layer, "BottomMenu", new Vector2(0.5f, 1), BottomMenuShown + new Vector2(0, Rise), BottomMenuWidth);
        refs.PressurePointsButton = kit.MenuRow(bottom, "PressurePointsButton", InterfaceIcons.Points, "Pressure points").Button;
        refs.HidePressurePointsButton = kit.MenuRow(bottom, "HidePressurePointsButton", UiIcon.Close, "Hide pressure points").Button;
        refs.HidePressurePointsButton.Owner.SetActive(false);
        refs.TourButton = kit.MenuRow(bottom, "TourButton", UiIcon.Info, "Guided tour").Button;
        refs.RefreshContentButton = kit.MenuRow(bottom, "RefreshContentButton", UiIcon.Reset, "Refresh content").Button;
        refs.EventsButton = kit.MenuRow(bottom, "EventsButton", UiIcon.Link, "Events and training").Button;
        var resume = kit.MenuRow(bottom, "ResumeSessionButton", UiIcon.Check, "Resume last session");
        refs.ResumeSessionButton = resume.Button;
        refs.ResumeSessionCheck = resume.Icon!.Owner;

        var account = refs.AccountMenu = Menu(kit, layer, "AccountMenu", new Vector2(1, 0), AccountMenuShown - new Vector2(0, Rise), 240);
        var languages = kit.MenuRow(account, "AccountLanguagesButton", UiIcon.Globe, "");
        refs.Labels.Bind(LabelKeys.Languages, languages.Label!);
        refs.AccountLanguagesButton = languages.Button;
        refs.AccountSignOutButton = kit.MenuRow(account, "AccountSignOutButton", UiIcon.Back, "Sign out", UiTheme.Danger).Button;
        refs.AccountMenuAnimator = account.AddComponent<Animator>();
        refs.AccountMenuAnimator.UnscaledTime = true;
    }

    private static SceneObject Menu(UiKit kit, SceneObject layer, string name, Vector2 anchor, Vector2 position, float width)
    {
        var menu = kit.Node(name, layer);
        menu.Rect().Place(anchor, position, new Vector2(width, 0));
        kit.Card(menu, 14);
        kit.Stack(menu, 2, UiPadding.All(8));
        var group = menu.AddComponent<CanvasGroup>();
        menu.AddComponent<PointerFade>();
        PointerFade.Apply(group, 0);
        return menu;
    }
}
