/*
 * Connects the trigger and boolean names of the menus to the motions that show and hide them.
 * Build first creates the controller object and its child animators, then hands each one to a
 * method that maps its clips, and returns the animators for others to drive. The account menu is
 * the exception, since its animator arrives with its refs. Clips are built from the target objects
 * once, so the panels must exist and stand in their places before Build runs. Slide and Pop are
 * the shared pieces that the mapping methods put together.
 */
using System.Numerics;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The animators of the interface, on the children of "AnimatorControllerObject", with a clip for every
/// trigger and boolean the menus use: slides and fades of a quarter second, eased out. They run on real
/// time, so panels still move while the scan guide holds the game clock.
/// </summary>
internal static class AnimationsBuilder
{
    public const string ControllerName = "AnimatorControllerObject";

    public static AnimationRefs Build(World world, SignInScreenRefs signIn, DrawerRefs drawer, BottomMenuRefs bottomMenu, RegionsRefs regions,
        DictionaryRefs dictionary, TimerRefs timer, AccountMenuRefs accountMenu)
    {
        var controller = world.CreateObject(ControllerName);
        var animations = new AnimationRefs
        {
            AnimatorControllerObject = controller,
            LoginAnimator = Add(world, controller, "LoginAnimator"),
            NavigationAnimator = Add(world, controller, "NavigationAnimator"),
            BottomMenuAnimator = Add(world, controller, "BottomMenuAnimator"),
            SlideMenuAnimator = Add(world, controller, "SlideMenuAnimator"),
            DictionaryAnimator = Add(world, controller, "DictionaryAnimator"),
            TimerAnimator = Add(world, controller, "TimerAnimator"),
        };

        // The mapping methods do not depend on each other, so their order is free, but they need
        // the animators made above.
        Dictionary(animations.DictionaryAnimator, dictionary);
        Login(animations.LoginAnimator, signIn);
        Navigation(animations.NavigationAnimator, drawer);
        BottomMenu(animations.BottomMenuAnimator, bottomMenu);
        SlideMenu(animations.SlideMenuAnimator, regions);
        Timer(animations.TimerAnimator, timer);
        AccountMenu(accountMenu);
        return animations;
    }

    /// <summary>
    /// Gives each animator an object of its own under the controller, so the name is the child's
    /// name there and not that of the panel it moves.
    /// </summary>
    private static Animator Add(World world, SceneObject controller, string name)
    {
        var animator = world.CreateObject(name, controller).AddComponent<Animator>();
        animator.UnscaledTime = true;
        return animator;
    }

    private static void Dictionary(Animator animator, DictionaryRefs dictionary)
    {
        var panel = dictionary.DictionaryPanel;
        var shade = dictionary.DictionaryBackground;
        // Panel and shade share one clip and one duration, so the shade finishes fading as the
        // panel arrives. The closing clip below targets the same two objects; one left out there
        // would stay in its shown state.
        animator.MapTrigger("EnableDictionary", new AnimationClip("DictionaryIn",
            Slide(panel, new Vector2(DictionaryBuilder.ShownX, 0), InterfaceStyle.InSeconds),
            Tween.Alpha(shade, null, 1, InterfaceStyle.InSeconds)));
        animator.MapTrigger("DisableDictionary", new AnimationClip("DictionaryOut",
            Slide(panel, new Vector2(DictionaryBuilder.HiddenX, 0), InterfaceStyle.OutSeconds),
            Tween.Alpha(shade, null, 0, InterfaceStyle.OutSeconds)));
    }

    private static void Login(Animator animator, SignInScreenRefs signIn)
    {
        var screen = signIn.LoginPanel;
        // Looked up by child name while building, so a renamed or missing card fails here at start
        // and not at the first click.
        var card = screen.Transform.Find("Card")!.Owner;
        // The names are plain strings, so whatever sets these triggers must spell them exactly as
        // here. The whole screen fades while only the card moves, 28 units along Y; the reverse
        // clip brings the card back to zero, which is therefore its resting position.
        animator.MapTrigger("OnLoignClick", new AnimationClip("SignInOut",
            Tween.Alpha(screen, null, 0, InterfaceStyle.OutSeconds),
            Slide(card, new Vector2(0, -28), InterfaceStyle.OutSeconds)));
        animator.MapTrigger("ReverseLogin", new AnimationClip("SignInIn",
            Tween.Alpha(screen, null, 1, InterfaceStyle.InSeconds),
            Slide(card, Vector2.Zero, InterfaceStyle.InSeconds)));
    }

    private static void Navigation(Animator animator, DrawerRefs navigation)
    {
        // The clips move the drawer and fade the shade separately, so both must be direct finds
        // under the navigation object by these names.
        var drawer = navigation.NavigationDrawer.Transform.Find("Drawer")!.Owner;
        var shade = navigation.NavigationDrawer.Transform.Find("Shade")!.Owner;
        animator.MapTrigger("NaviagtionON", new AnimationClip("DrawerIn",
            Slide(drawer, Vector2.Zero, InterfaceStyle.InSeconds),
            Tween.Alpha(shade, null, 1, InterfaceStyle.InSeconds)));
        animator.MapTrigger("NavigationOFF", new AnimationClip("DrawerOut",
            Slide(drawer, new Vector2(DrawerBuilder.HiddenX, 0), InterfaceStyle.OutSeconds),
            Tween.Alpha(shade, null, 0, InterfaceStyle.OutSeconds)));
    }

    private static void BottomMenu(Animator animator, BottomMenuRefs bottomMenu)
    {
        var menu = bottomMenu.BottomMenu;
        animator.MapTrigger("BottomMenuON", Pop("BottomMenuIn", menu, MenusBuilder.BottomMenuShown, 1));
        // The hidden place is worked out from the shown one, so moving BottomMenuShown moves both
        // ends and keeps the travel at Rise.
        animator.MapTrigger("BottomMenuOFF",
            Pop("BottomMenuOut", menu, MenusBuilder.BottomMenuShown + new Vector2(0, MenusBuilder.Rise), 0));
    }

    private static void SlideMenu(Animator animator, RegionsRefs regions)
    {
        var menu = regions.SlideMenu;
        // Slide sets both coordinates, so the panel's Y is read once here and repeated in both
        // clips to make the motion purely sideways. A Y changed after Build would be overwritten
        // by the next slide.
        var top = menu.Rect().AnchoredPosition.Y;
        animator.MapTrigger("SlideMenuON", new AnimationClip("RegionsIn",
            Slide(menu, new Vector2(RegionsBuilder.ShownX, top), InterfaceStyle.InSeconds)));
        animator.MapTrigger("SlideMenuOFF", new AnimationClip("RegionsOut",
            Slide(menu, new Vector2(RegionsBuilder.HiddenX, top), InterfaceStyle.OutSeconds)));
    }

    private static void Timer(Animator animator, TimerRefs timer)
    {
        var panel = timer.TimerPanel;
        // The counterpart of the regions panel: X is kept as found at build time and only Y
        // changes.
        var x = panel.Rect().AnchoredPosition.X;
        // One boolean drives both directions, so the clips are told apart by their order: the
        // showing clip comes first, then the hiding one.
        animator.MapBool("TimerOn",
            new AnimationClip("TimerIn", Slide(panel, new Vector2(x, TimerBuilder.ShownY), InterfaceStyle.InSeconds)),
            new AnimationClip("TimerOut", Slide(panel, new Vector2(x, TimerBuilder.HiddenY), InterfaceStyle.OutSeconds)));
    }

    private static void AccountMenu(AccountMenuRefs account)
    {
        var menu = account.AccountMenu;
        // Only the clips are added to this animator; its other settings stay as they were when it
        // came in. The hidden place lies Rise away on the opposite side from the bottom menu's,
        // since the offset is subtracted here.
        account.AccountMenuAnimator.MapBool("isShown",
            Pop("AccountMenuIn", menu, MenusBuilder.AccountMenuShown, 1),
            Pop("AccountMenuOut", menu, MenusBuilder.AccountMenuShown - new Vector2(0, MenusBuilder.Rise), 0));
    }

    /// <summary>
    /// Sets X and Y together and Z to 0, so a caller that wants to move along one axis must pass
    /// the current value of the other.
    /// </summary>
    private static Tween Slide(SceneObject target, Vector2 to, float seconds) =>
        Tween.Position(target, null, new Vector3(to, 0), seconds);

    /// <summary>A small menu fading in or out while it moves a little.</summary>
    private static AnimationClip Pop(string name, SceneObject menu, Vector2 to, float alpha)
    {
        // The target alpha also picks the direction: 1 takes the entering time and 0 the leaving
        // time. Fade and move share it, so they end together.
        var seconds = alpha > 0 ? InterfaceStyle.InSeconds : InterfaceStyle.OutSeconds;
        return new AnimationClip(name, Tween.Alpha(menu, null, alpha, seconds), Slide(menu, to, seconds));
    }
}
