using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The event hub on an object of its own, which it keeps across scene changes, and the buttons of its
/// menus. The buttons reach the hub through its instance: after a reload the hub that survived drives them.
/// </summary>
public static class MenuWiring
{
    public const string EventManagerName = "EventManager";

    public static EventManager Wire(World world, InterfaceRefs ui, AnimatorAssembly hub)
    {
        var (coachMarks, bottomMenu) = (ui.CoachMarks, ui.BottomMenu);
        var events = world.CreateObject(EventManagerName).AddComponent<EventManager>();
        events.Coachmarks = coachMarks.Coachmarks;
        events.coackmarksG = coachMarks.Coachmarks;
        events.PromotionPage = ui.Promotion.PromotionPage;
        events.loginScreen = ui.SignIn.LoginPanel;
        events.AUS = ui.Dialogs.AUS;
        events.Descriptionpanel = ui.Dictionary.DescriptionPanel;
        events.SlideButton = ui.Regions.SlideButton;
        events.NavigationCanvas = ui.Drawer.NavigationPanel;
        events.animatoreassembly = hub;
        events.DictionaryCloseBtn = ui.Dictionary.DictionaryCloseBtn;
        events.ResetButton = ui.Dock.ResetButton;

        On(world, ui.TopBar.NavgationButton, e => e.EnableNavigationdrawer());
        On(world, ui.Drawer.DrawerCloseButton, e => e.EnableNavigationdrawer());
        On(world, ui.Regions.SlideButton.GetComponent<UiButton>()!, e => e.SlideMenuFunction());
        On(world, ui.Dock.MoreButton, e => e.ExpandMenu());
        On(world, ui.TopBar.HelpButton, e => e.coachmarksOn());
        On(world, bottomMenu.TourButton, e => e.coachmarksOn());
        On(world, bottomMenu.TourButton, e => e.ExpandMenu());
        On(world, ui.Pages.TutorialTourButton, e => e.coachmarksOn());
        On(world, bottomMenu.EventsButton, e => e.ExpandMenu());
        On(world, coachMarks.CoachMarksCloseButton, e => e.coachmarksOff());
        return events;
    }

    /// <summary>Binds a button to the hub that is current when it is pressed.</summary>
    public static void On(World world, UiButton button, Action<EventManager> action) =>
        button.OnClick.AddListener(() =>
        {
            if (EventManager.instance(world) is { } events) action(events);
        });
}
