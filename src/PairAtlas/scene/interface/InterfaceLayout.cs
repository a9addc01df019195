/*
 * Assembles the main scene's interface by calling one builder per part and gathering the results
 * in a single InterfaceRefs. Build reads the welcome preference and runs Layers inside
 * world.Build; Layers creates the root and its canvas, then the layer nodes from the bottom up.
 * The builders share one UiKit and most also share one InterfaceLabels, which ends up in the refs
 * holding the label bindings made along the way. The order of the calls matters, because later
 * siblings lie above earlier ones and some builders take the results of others.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Builds the whole interface of the main scene on one canvas, in layers from the bottom: the
/// on-screen controls, their panels, the navigation drawer, the full-window screens, dialogs and
/// notices. At start the sign-in screen is shown, menus and the dictionary are closed and the other
/// panels hidden; the welcome card is shown until its start button has been pressed once.
/// The interface system itself is added with the world, not here.
/// </summary>
public static class InterfaceLayout
{
    public const string RootName = "Interface";

    public static InterfaceRefs Build(World world, SceneAssets assets)
    {
        // Any stored value other than 1 shows the card, so only an exact 1 keeps it hidden.
        var welcomeShown = world.Preferences.GetInt(PreferenceKeys.OpenedWelcome) != 1;
        InterfaceRefs? refs = null;
        // The callback hands its result out through the captured variable, so Build relies on
        // world.Build having run it before returning.
        world.Build(() => refs = Layers(world, assets, welcomeShown));
        return refs!;
    }

    private static InterfaceRefs Layers(World world, SceneAssets assets, bool welcomeShown)
    {
        var kit = new UiKit(world, assets.Font);
        var labels = new InterfaceLabels();
        var root = world.CreateObject(RootName);
        var canvas = root.AddComponent<UiCanvas>();
        // Built ahead of the layers because the point drop-down, the dictionary and the drawer
        // take these texts.
        var texts = SceneTexts.Build(kit, labels, root, assets.Settings.EditionCode);

        var hud = kit.Node("HUD", root);
        // The guide is built in two steps: its overlay comes first, to lie beneath the other
        // controls, and its title comes last, to lie above them and join the overlay in one
        // result.
        var guideOverlay = ScanGuideBuilder.Overlay(kit, hud);
        var topBar = TopBarBuilder.Build(kit, labels, hud);
        var regions = RegionsBuilder.Build(kit, labels, hud);
        var dock = DockBuilder.Build(kit, labels, hud);
        var scanGuide = ScanGuideBuilder.Title(kit, labels, hud, guideOverlay);

        var panels = kit.Node("Panels", root);
        var pointDropdown = PointDropdownBuilder.Build(kit, texts, panels);
        var timer = TimerBuilder.Build(kit, labels, panels);
        // Passes each point's own code followed by the codes of its targets: a point A with
        // targets B and C gives A, B, C. Repeated codes are not removed.
        var pressureCard = PressurePointCardBuilder.Build(kit, labels, panels, Stage.PressurePointContent.Points.SelectMany(p => p.Targets.Select(t => t.Text.Code).Prepend(p.Text.Code)));
        var bottomMenu = MenusBuilder.BottomMenu(kit, labels, panels);
        var accountMenu = MenusBuilder.AccountMenu(kit, labels, panels);
        var dictionary = DictionaryBuilder.Build(kit, labels, texts, panels);

        var drawer = DrawerBuilder.Build(kit, labels, texts, kit.Node("Menus", root));
        var quickFind = QuickFindBuilder.Build(kit, labels, root);

        var screens = kit.Node("Screens", root);
        var coachMarks = CoachMarksBuilder.Build(kit, labels, screens);
        var pages = PagesBuilder.Build(kit, labels, screens);
        var languages = LanguagesBuilder.Build(kit, labels, screens);
        var promotion = PromotionBuilder.Build(kit, labels, screens);
        var welcome = WelcomeBuilder.Build(kit, labels, screens, welcomeShown);
        var signIn = SignInBuilder.Build(kit, labels, screens);
        var forgotPassword = SignInBuilder.ForgotPassword(kit, labels, screens);
        var registration = RegistrationBuilder.Build(kit, labels, screens);

        var dialogLayer = kit.Node("Dialogs", root);
        var dialogs = DialogsBuilder.Build(kit, labels, dialogLayer);
        // The terms go in the dialog layer, not beside the welcome card, so that they open above
        // every screen.
        var terms = WelcomeBuilder.Terms(kit, labels, dialogLayer);
        var shortcutSheet = ShortcutSheetBuilder.Build(kit, labels, kit.Node("Sheets", root));
        var noticeLayer = kit.Node("Notices", root);
        var notices = NoticesBuilder.Build(kit, labels, noticeLayer);
        // The alert sits among the notices, apart from the timer's panel, so screens and dialogs
        // do not cover it.
        var timerAlert = TimerBuilder.Alert(kit, labels, noticeLayer);
        // Added to the root last, so tooltips lie over all the layers.
        TooltipBuilder.Build(kit, labels, root);

        // Has to follow the builders whose finished parts it takes.
        var animations = AnimationsBuilder.Build(world, signIn, drawer, bottomMenu, regions, dictionary, timer, accountMenu);
        var sounds = InterfaceSounds.Build(world);
        return new InterfaceRefs
        {
            Root = root, Canvas = canvas, BaseUI = hud, Myfont = assets.Font, Labels = labels, Texts = texts,
            TopBar = topBar, Regions = regions, Dock = dock, ScanGuide = scanGuide,
            PointDropdown = pointDropdown, Timer = timer, TimerAlert = timerAlert, BottomMenu = bottomMenu, AccountMenu = accountMenu, Dictionary = dictionary, Drawer = drawer,
            QuickFind = quickFind,
            CoachMarks = coachMarks, Pages = pages, Languages = languages, Promotion = promotion, Welcome = welcome,
            SignIn = signIn, ForgotPassword = forgotPassword, Registration = registration,
            Dialogs = dialogs, Terms = terms, ShortcutSheet = shortcutSheet, Notices = notices,
            Animations = animations, Sounds = sounds, PressureCard = pressureCard,
        };
    }
}
