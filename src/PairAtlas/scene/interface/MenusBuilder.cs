/*
 * Builds the bottom menu and the account menu from one shared card, then adds the rows that each
 * needs. Every row's caption is bound to a label key, which is why the rows are made with empty
 * text. Both menus are placed one Rise away from their shown position, so the code that fades them
 * in has to move them to BottomMenuShown or AccountMenuShown as well. No click handlers are
 * attached here; the buttons are handed out through the refs.
 */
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

    /// <summary>
    /// Measured from the bottom centre, with y growing downwards, so the negative y lifts the menu
    /// above the dock. The x offset lines up the right edges: the menu's centre lies 130 left of
    /// the dock's right edge, which is half of its width of 260.
    /// </summary>
    public static readonly Vector2 BottomMenuShown = new(DockBuilder.Width / 2 - BottomMenuWidth / 2, -(DockBuilder.Bottom + 68 + 10));
    /// <summary>
    /// Measured from the top right corner: in from the edge by the margin, and 8 below the top bar.
    /// </summary>
    public static readonly Vector2 AccountMenuShown = new(-InterfaceStyle.Margin, InterfaceStyle.Margin + InterfaceStyle.TopBarHeight + 8);

    public static BottomMenuRefs BottomMenu(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // Starts 12 below its shown place and so rises into it.
        var bottom = Menu(kit, layer, "BottomMenu", new Vector2(0.5f, 1), BottomMenuShown + new Vector2(0, Rise), BottomMenuWidth);
        var show = labels.Bind(LabelKeys.MenuPressurePoints, kit.MenuRow(bottom, "PressurePointsButton", InterfaceIcons.Points, "")).Button;
        var hide = labels.Bind(LabelKeys.MenuHidePressurePoints, kit.MenuRow(bottom, "HidePressurePointsButton", UiIcon.Close, "")).Button;
        // The show and hide rows are two halves of one switch; only the show row is visible at
        // first.
        hide.Owner.SetActive(false);
        var tour = labels.Bind(LabelKeys.GuidedTour, kit.MenuRow(bottom, "TourButton", UiIcon.Info, "")).Button;
        var refresh = labels.Bind(LabelKeys.MenuRefreshContent, kit.MenuRow(bottom, "RefreshContentButton", UiIcon.Reset, "")).Button;
        var events = labels.Bind(LabelKeys.MenuEvents, kit.MenuRow(bottom, "EventsButton", UiIcon.Link, "")).Button;
        // The whole row is kept, not just its button, because its icon is handed out too as the
        // check mark that can be switched separately.
        var resume = labels.Bind(LabelKeys.MenuResumeSession, kit.MenuRow(bottom, "ResumeSessionButton", UiIcon.Check, ""));
        return new BottomMenuRefs
        {
            BottomMenu = bottom,
            PressurePointsButton = show,
            HidePressurePointsButton = hide,
            TourButton = tour,
            RefreshContentButton = refresh,
            EventsButton = events,
            ResumeSessionButton = resume.Button,
            ResumeSessionCheck = resume.Icon!.Owner,
        };
    }

    public static AccountMenuRefs AccountMenu(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // Starts 12 above its shown place, so this menu moves down as it appears, away from the
        // account button.
        var account = Menu(kit, layer, "AccountMenu", new Vector2(1, 0), AccountMenuShown - new Vector2(0, Rise), 240);
        var languages = kit.MenuRow(account, "AccountLanguagesButton", UiIcon.Globe, "");
        // Binding the label alone does not give the row back, so the row stays in a local for its
        // button.
        labels.Bind(LabelKeys.Languages, languages.Label!);
        var signIn = labels.Bind(LabelKeys.SignIn, kit.MenuRow(account, "AccountSignInButton", UiIcon.User, "")).Button;
        var signOut = labels.Bind(LabelKeys.SignOut, kit.MenuRow(account, "AccountSignOutButton", UiIcon.Back, "", UiTheme.Danger)).Button;
        var animator = account.AddComponent<Animator>();
        // Unscaled time keeps the menu's animation independent of the engine's time scale.
        animator.UnscaledTime = true;
        return new AccountMenuRefs
        {
            AccountMenu = account,
            AccountLanguagesButton = languages.Button,
            AccountSignInButton = signIn,
            AccountSignOutButton = signOut,
            AccountMenuAnimator = animator,
        };
    }

    /// <summary>
    /// Makes an empty, faded-out card; the caller adds the rows afterwards, so the height is passed
    /// as 0 and the stack lays out whatever is added.
    /// </summary>
    private static SceneObject Menu(UiKit kit, SceneObject layer, string name, Vector2 anchor, Vector2 position, float width)
    {
        var menu = kit.Node(name, layer);
        menu.Rect().Place(anchor, position, new Vector2(width, 0));
        kit.Card(menu, 14);
        kit.Stack(menu, 2, UiPadding.All(8));
        var group = menu.AddComponent<CanvasGroup>();
        menu.AddComponent<PointerFade>();
        // Sets the starting state at once, so the menu is not visible before its first fade.
        PointerFade.Apply(group, 0);
        return menu;
    }
}
