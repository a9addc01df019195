using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>
/// Process-wide selections and flags that components in every subsystem read and write directly.
/// A writer that replaces a current value copies it into the matching previous field first.
/// </summary>
public static class UniversalClass
{
    public static SceneObject? CurrentPoint;
    public static SceneObject? PreviousPoint;
    public static SceneObject? CurrentPointCP;
    public static SceneObject? PreviousPointCP;
    public static SceneObject? CurrentButton;
    public static SceneObject? PreviousButton;
    public static SceneObject? Current_SP_gameObject;
    public static SceneObject? Previous_SP_gameObject;
    public static SceneObject? Current_CP_gameObject;
    public static SceneObject? Previous_CP_gameObject;
    public static bool IsDictionaryEnabled;
    public static bool SeedChanged;

    /// <summary>Scheme and host of the content service, without a trailing "/".</summary>
    public static string BaseUrl;

    public static bool UIPanelEnabled;
    public static bool NoInternetConnection;

    static UniversalClass()
    {
        BaseUrl = "";
        UIPanelEnabled = false;
        NoInternetConnection = false;
    }

    /// <summary>
    /// Puts every field back to its initial value and takes the service address from the settings;
    /// called once at process start, and by tests so that each starts afresh.
    /// </summary>
    public static void Reset(string baseUrl)
    {
        CurrentPoint = null;
        PreviousPoint = null;
        CurrentPointCP = null;
        PreviousPointCP = null;
        CurrentButton = null;
        PreviousButton = null;
        Current_SP_gameObject = null;
        Previous_SP_gameObject = null;
        Current_CP_gameObject = null;
        Previous_CP_gameObject = null;
        IsDictionaryEnabled = false;
        SeedChanged = false;
        BaseUrl = baseUrl.TrimEnd('/');
        UIPanelEnabled = false;
        NoInternetConnection = false;
    }
}
