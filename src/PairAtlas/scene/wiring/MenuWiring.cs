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
        var events = world.CreateObject(EventManagerName).AddComponent<EventManager>();
        events.Coachmarks = ui.Coachmarks;
        events.coackmarksG = ui.coackmarksG;
        events.PromotionPage = ui.PromotionPage;
        events.loginScreen = ui.loginScreen;
        events.AUS = ui.AUS;
        events.Descriptionpanel = ui.Descriptionpanel;
        events.SlideButton = ui.SlideButton;
        events.NavigationCanvas = ui.NavigationCanvas;
        events.animatoreassembly = hub;
        events.DictionaryCloseBtn = ui.DictionaryCloseBtn;
        events.ResetButton = ui.ResetButton;

        On(world, ui.NavgationButton, e => e.EnableNavigationdrawer());
        On(world, ui.DrawerCloseButton, e => e.EnableNavigationdrawer());
        On(world, ui.SlideButton.GetComponent<UiButton>()!, e => e.SlideMenuFunction());
        On(world, ui.MoreButton, e => e.ExpandMenu());
        On(world, ui.HelpButton, e => e.coachmarksOn());
        On(world, ui.TourButton, e => e.coachmarksOn());
        On(world, ui.TourButton, e => e.ExpandMenu());
        On(world, ui.TutorialTourButton, e => e.coachmarksOn());
        On(world, ui.EventsButton, e => e.ExpandMenu());
        On(world, ui.CoachMarksCloseButton, e => e.coachmarksOff());
        return events;
    }

    /// <summary>Binds a button to the hub that is current when it is pressed.</summary>
    public static void On(World world, UiButton button, Action<EventManager> action) =>
        button.OnClick.AddListener(() =>
        {
            if (EventManager.instance(world) is { } events) action(events);
        });
}
