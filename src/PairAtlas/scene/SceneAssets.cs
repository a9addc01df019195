using PairAtlas.Platform.Ui;
using PairAtlas.Settings;

namespace PairAtlas.Scene;

/// <summary>What the scene builders need from outside the scene: settings, folders, fonts and models.</summary>
public sealed class SceneAssets
{
    public required AppSettings Settings { get; init; }

    /// <summary>The user's data folder; caches (such as built body meshes) go below it.</summary>
    public required string DataFolder { get; init; }

    public UiFont Font { get; init; } = UiFont.Default;
}
