using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Hosting;

/// <summary>Builds the engine world the app runs in, with the frame systems every scene relies on.</summary>
public static class AppWorld
{
    /// <summary>A world that talks to the content service at this address.</summary>
    public static World Create(PlatformServices services, ContentServiceAddress serviceAddress)
    {
        var world = new World(services);
        world.Set(serviceAddress);
        // The interface routes the pointer first, so touches over panels never reach the markers.
        UiSystem.AddTo(world);
        world.AddSystem(new PickingSystem());
        return world;
    }
}
