using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Scene.Wiring;

namespace PairAtlas.Scene;

/// <summary>The main scene: the body stage, the whole interface, and the components that drive them.</summary>
public static class Scene1
{
    /// <summary>Builds the scene and returns its interface, for a caller that drives the interface itself.</summary>
    public static InterfaceRefs Build(World world, SceneAssets assets)
    {
        var stage = BodyStage.Build(world, assets);
        var ui = InterfaceLayout.Build(world, assets);
        ScreenWiring.Wire(ui);
        var hub = ShellWiring.Wire(world, ui, assets.Settings);
        PagesWiring.Wire(world, ui, assets.Settings.WebPages);
        var camera = CameraWiring.Wire(world, stage, ui);
        var loader = CatalogueWiring.Wire(world, stage, ui, hub, assets);
        QuickFindWiring.Wire(world, ui, loader);
        var regions = RegionsWiring.Wire(world, stage, ui, camera);
        BodyWiring.Wire(world, stage, ui, camera, loader, regions);
        PairArcsWiring.Wire(world, stage, ui, camera);
        PointsWiring.Wire(world, stage, ui, camera);
        AccountsWiring.Wire(world, ui, hub, loader, regions, camera, assets);
        KeepWiring.Wire(world, ui, camera, loader, assets.Settings);
        ShortcutWiring.Wire(world, ui);
        KeyboardWiring.Wire(world, ui);
        HandoverWiring.Wire(world, stage, ui, assets.Settings);
        return ui;
    }
}
