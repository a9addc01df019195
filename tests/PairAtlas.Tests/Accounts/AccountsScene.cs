using PairAtlas.Accounts;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene;
using PairAtlas.Scene.Interface;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

/// <summary>The real "Scene 1", keeping hold of its interface so a test can press its controls.</summary>
internal sealed class AccountsScene
{
    public InterfaceRefs Ui { get; private set; } = null!;

    public Action<World> Build => world => Ui = Scene1.Build(world, MainScene.Assets);
}
