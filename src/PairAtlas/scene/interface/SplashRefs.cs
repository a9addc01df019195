using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The splash scene's interface: a centred card with the app's name, a tagline and the loading indicator.</summary>
public sealed class SplashRefs
{
    public SceneObject Root { get; internal set; } = null!;
    public UiCanvas Canvas { get; internal set; } = null!;
    public SceneObject Card { get; internal set; } = null!;
    public TextLabel AppName { get; internal set; } = null!;
    public TextLabel Tagline { get; internal set; } = null!;

    /// <summary>The loading indicator; its icon turns with its rotation about z.</summary>
    public SceneObject LoadingIndicator { get; internal set; } = null!;
    public SceneObject loadingIcon { get; internal set; } = null!;
    public TextLabel LoadingText { get; internal set; } = null!;
}
