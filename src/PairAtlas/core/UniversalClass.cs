using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>
/// The selections and flags of one world that components in every subsystem read and write directly.
/// A writer that replaces a current value copies it into the matching previous field first.
/// </summary>
public sealed class UniversalClass
{
    public SceneObject? CurrentPoint;
    public SceneObject? PreviousPoint;
    public SceneObject? CurrentPointCP;
    public SceneObject? PreviousPointCP;
    public SceneObject? CurrentButton;
    public SceneObject? PreviousButton;
    public SceneObject? Current_SP_gameObject;
    public SceneObject? Previous_SP_gameObject;
    public SceneObject? Current_CP_gameObject;
    public SceneObject? Previous_CP_gameObject;
    public bool IsDictionaryEnabled;
    public bool SeedChanged;

    /// <summary>Scheme and host of the content service, without a trailing "/".</summary>
    public string BaseUrl;

    public bool UIPanelEnabled;
    public bool NoInternetConnection;

    private UniversalClass(string baseUrl)
    {
        BaseUrl = baseUrl;
        UIPanelEnabled = false;
        NoInternetConnection = false;
    }

    /// <summary>
    /// The values of this world, made on first use with the world's service address (none for a world
    /// that was given no address).
    /// </summary>
    public static UniversalClass Of(World world) =>
        world.Get(static w => new UniversalClass(w.Find<ContentServiceAddress>()?.BaseUrl ?? ""));
}
