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
        var refs = new InterfaceRefs { Myfont = assets.Font };
        var welcomeShown = world.Preferences.GetInt(PreferenceKeys.OpenedWelcome) != 1;
        world.Build(() =>
        {
            var kit = new UiKit(world, assets.Font);
            var root = refs.Root = world.CreateObject(RootName);
            refs.Canvas = root.AddComponent<UiCanvas>();

            SceneTexts.Build(kit, refs, root, assets.Settings.EditionCode);
            ListTemplates.Build(kit, refs);
            DescriptionTemplates.Build(kit, refs);
            DropdownTemplates.Build(kit, refs);

            var hud = refs.BaseUI = kit.Node("HUD", root);
            DockBuilder.GuideOverlay(kit, refs, hud);
            TopBarBuilder.Build(kit, refs, hud);
            RegionsBuilder.Build(kit, refs, hud);
            DockBuilder.Build(kit, refs, hud);
            DockBuilder.GuideTitle(kit, refs, hud);

            var panels = kit.Node("Panels", root);
            PointDropdownBuilder.Build(kit, refs, panels);
            TimerBuilder.Build(kit, refs, panels);
            MenusBuilder.Build(kit, refs, panels);
            DictionaryBuilder.Build(kit, refs, panels);

            DrawerBuilder.Build(kit, refs, kit.Node("Menus", root));

            var screens = kit.Node("Screens", root);
            CoachMarksBuilder.Build(kit, refs, screens);
            PagesBuilder.Build(kit, refs, screens);
            LanguagesBuilder.Build(kit, refs, screens);
            PromotionBuilder.Build(kit, refs, screens);
            WelcomeBuilder.Build(kit, refs, screens, welcomeShown);
            SignInBuilder.Build(kit, refs, screens);
            RegistrationBuilder.Build(kit, refs, screens);

            var dialogs = kit.Node("Dialogs", root);
            DialogsBuilder.Build(kit, refs, dialogs);
            WelcomeBuilder.Terms(kit, refs, dialogs);
            ShortcutSheetBuilder.Build(kit, refs, kit.Node("Sheets", root));
            NoticesBuilder.Build(kit, refs, kit.Node("Notices", root));
            TooltipBuilder.Build(kit, root);

            AnimationsBuilder.Build(world, refs);
            InterfaceSounds.Build(world, refs);
        });
        return refs;
    }
}
