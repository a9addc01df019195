using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Hosting;

/// <summary>Builds the engine world the app runs in, with the frame systems every scene relies on.</summary>
public static class AppWorld
{
    public static World Create(PlatformServices services)
    {
        var world = new World(services);
        // The interface routes the pointer first, so touches over panels never reach the markers.
        UiSystem.AddTo(world);
        world.AddSystem(new PickingSystem());
        return world;
    }
}
