/*
 * Loads the scene that Loadlevel.MainSceneName names, without reading any account state.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Accounts;

/// <summary>Opens the main scene.</summary>
public sealed class LogIn : Behaviour
{
    public void login() => World.Scenes.Load(Loadlevel.MainSceneName);
}
