using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>
/// The selections and flags of one world that components in every subsystem read and write directly.
/// A writer that replaces a current value copies it into the matching previous field first. The two flags of
/// what covers the view are the world's <see cref="AppState"/>, read and written through here.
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

    /// <summary>The dictionary panel is open.</summary>
    public bool IsDictionaryEnabled
    {
        get => _state.DictionaryOpen;
        set => _state.DictionaryOpen = value;
    }

    public bool SeedChanged;

    /// <summary>Scheme and host of the content service, without a trailing "/".</summary>
    public string BaseUrl;

    /// <summary>
    /// An overlay covers the body: the drawer is open or a screen (the tour, a page, the sign-in…) is up. Written,
    /// it is the drawer's half that changes, the flag the drawer keeps (<c>EventManager.NavBool</c>) itself.
    /// </summary>
    public bool UIPanelEnabled
    {
        get => _state.ViewCovered;
        set => _state.DrawerOpen = value;
    }

    public bool NoInternetConnection;

    private readonly AppState _state;

    private UniversalClass(string baseUrl, AppState state)
    {
        BaseUrl = baseUrl;
        _state = state;
        NoInternetConnection = false;
    }

    /// <summary>
    /// The values of this world, made on first use with the world's service address (none for a world
    /// that was given no address).
    /// </summary>
    public static UniversalClass Of(World world) =>
        world.Get(static w => new UniversalClass(w.Find<ContentServiceAddress>()?.BaseUrl ?? "", AppState.Of(w)));
}
