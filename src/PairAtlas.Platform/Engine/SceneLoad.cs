using PairAtlas.Platform.Operations;

namespace PairAtlas.Platform.Engine;

/// <summary>A scene change in progress. Done once the new scene is ready; it replaces the old one at the end of that frame.</summary>
public sealed class SceneLoad : IPendingOperation
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public bool IsActivated { get; internal set; }
    internal int ReadyFrame { get; set; } = -1;
}
