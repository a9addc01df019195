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

    public static void Build(World world, InterfaceRefs refs)
    {
        var controller = refs.AnimatorControllerObject = world.CreateObject(ControllerName);
        refs.LoginAnimator = Add(world, controller, "LoginAnimator");
        refs.NavigationAnimator = Add(world, controller, "NavigationAnimator");
        refs.BottomMenuAnimator = Add(world, controller, "BottomMenuAnimator");
        refs.SlideMenuAnimator = Add(world, controller, "SlideMenuAnimator");
        refs.DictionaryAnimator = Add(world, controller, "DictionaryAnimator");
        refs.TimerAnimator = Add(world, controller, "TimerAnimator");

        Dictionary(refs);
        Login(refs);
        Navigation(refs);
        BottomMenu(refs);
        SlideMenu(refs);
        Timer(refs);
        AccountMenu(refs);
    }

    private static Animator Add(World world, SceneObject controller, string name)
    {
        var animator = world.CreateObject(name, controller).AddComponent<Animator>();
        animator.UnscaledTime = true;
        return animator;
    }

    private static void Dictionary(InterfaceRefs refs)
    {
        var panel = refs.DictionaryPanel;
        var shade = refs.DictionaryBackground;
        refs.DictionaryAnimator.MapTrigger("EnableDictionary", new AnimationClip("DictionaryIn",
            Slide(panel, new Vector2(DictionaryBuilder.ShownX, 0), InterfaceStyle.InSeconds),
            Tween.Alpha(shade, null, 1, InterfaceStyle.InSeconds)));
        refs.DictionaryAnimator.MapTrigger("DisableDictionary", new AnimationClip("DictionaryOut",
            Slide(panel, new Vector2(DictionaryBuilder.HiddenX, 0), InterfaceStyle.OutSeconds),
            Tween.Alpha(shade, null, 0, InterfaceStyle.OutSeconds)));
    }

    private static void Login(InterfaceRefs refs)
    {
        var screen = refs.LoginPanel;
        var card = screen.Transform.Find("Card")!.Owner;
        refs.LoginAnimator.MapTrigger("OnLoignClick", new AnimationClip("SignInOut",
            Tween.Alpha(screen, null, 0, InterfaceStyle.OutSeconds),
            Slide(card, new Vector2(0, -28), InterfaceStyle.OutSeconds)));
        refs.LoginAnimator.MapTrigger("ReverseLogin", new AnimationClip("SignInIn",
            Tween.Alpha(screen, null, 1, InterfaceStyle.InSeconds),
            Slide(card, Vector2.Zero, InterfaceStyle.InSeconds)));
    }

    private static void Navigation(InterfaceRefs refs)
    {
        var drawer = refs.NavigationDrawer.Transform.Find("Drawer")!.Owner;
        var shade = refs.NavigationDrawer.Transform.Find("Shade")!.Owner;
        refs.NavigationAnimator.MapTrigger("NaviagtionON", new AnimationClip("DrawerIn",
            Slide(drawer, Vector2.Zero, InterfaceStyle.InSeconds),
            Tween.Alpha(shade, null, 1, InterfaceStyle.InSeconds)));
        refs.NavigationAnimator.MapTrigger("NavigationOFF", new AnimationClip("DrawerOut",
            Slide(drawer, new Vector2(DrawerBuilder.HiddenX, 0), InterfaceStyle.OutSeconds),
            Tween.Alpha(shade, null, 0, InterfaceStyle.OutSeconds)));
    }

    private static void BottomMenu(InterfaceRefs refs)
    {
        var menu = refs.BottomMenu;
        refs.BottomMenuAnimator.MapTrigger("BottomMenuON", Pop("BottomMenuIn", menu, MenusBuilder.BottomMenuShown, 1));
        refs.BottomMenuAnimator.MapTrigger("BottomMenuOFF",
            Pop("BottomMenuOut", menu, MenusBuilder.BottomMenuShown + new Vector2(0, MenusBuilder.Rise), 0));
    }

    private static void SlideMenu(InterfaceRefs refs)
    {
        var menu = refs.SlideMenu;
        var top = menu.Rect().AnchoredPosition.Y;
        refs.SlideMenuAnimator.MapTrigger("SlideMenuON", new AnimationClip("RegionsIn",
            Slide(menu, new Vector2(RegionsBuilder.ShownX, top), InterfaceStyle.InSeconds)));
        refs.SlideMenuAnimator.MapTrigger("SlideMenuOFF", new AnimationClip("RegionsOut",
            Slide(menu, new Vector2(RegionsBuilder.HiddenX, top), InterfaceStyle.OutSeconds)));
    }

    private static void Timer(InterfaceRefs refs)
    {
        var panel = refs.TimerPanel;
        var x = panel.Rect().AnchoredPosition.X;
        refs.TimerAnimator.MapBool("TimerOn",
            new AnimationClip("TimerIn", Slide(panel, new Vector2(x, TimerBuilder.ShownY), InterfaceStyle.InSeconds)),
            new AnimationClip("TimerOut", Slide(panel, new Vector2(x, TimerBuilder.HiddenY), InterfaceStyle.OutSeconds)));
    }

    private static void AccountMenu(InterfaceRefs refs)
    {
        var menu = refs.AccountMenu;
        refs.AccountMenuAnimator.MapBool("isShown",
            Pop("AccountMenuIn", menu, MenusBuilder.AccountMenuShown, 1),
            Pop("AccountMenuOut", menu, MenusBuilder.AccountMenuShown - new Vector2(0, MenusBuilder.Rise), 0));
    }

    private static Tween Slide(SceneObject target, Vector2 to, float seconds) =>
        Tween.Position(target, null, new Vector3(to, 0), seconds);

    /// <summary>A small menu fading in or out while it moves a little.</summary>
    private static AnimationClip Pop(string name, SceneObject menu, Vector2 to, float alpha)
    {
        var seconds = alpha > 0 ? InterfaceStyle.InSeconds : InterfaceStyle.OutSeconds;
        return new AnimationClip(name, Tween.Alpha(menu, null, alpha, seconds), Slide(menu, to, seconds));
    }
}
