using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>
/// Where the user is, for one world: which screen is up, how they stand with the account, which body model is
/// current and whether its points are shown. Shortcuts, menus, panels and the Points button read it here rather
/// than keep flags of their own; the screens' panels report themselves as they are shown and hidden.
/// </summary>
public sealed class AppState : IReportedState
{
    private readonly List<(AppScreen Screen, SceneObject Panel)> _open = new();

    public static AppState Of(World world) => world.Get<AppState>();

    /// <summary>The screen the user sees and works with: the open one drawn last, or the main view.</summary>
    public AppScreen Screen { get; private set; } = AppScreen.Main;

    /// <summary>The panel of that screen (of its kind, the one opened last); null on the main view.</summary>
    public SceneObject? ScreenPanel { get; private set; }

    /// <summary>Every open screen, bottom first.</summary>
    public IReadOnlyList<AppScreen> OpenScreens => _open.Select(o => o.Screen).Order().ToList();

    public bool IsMainView => Screen == AppScreen.Main;

    /// <summary>Raised when the screen on top changes, with the new one.</summary>
    public event Action<AppScreen>? ScreenChanged;

    public AccountState Account { get; set; } = AccountState.SignedOut;

    public ModelKind Model { get; set; } = ModelKind.Male;

    /// <summary>The current model's scan point markers are shown (all of them, as the Points button shows them).</summary>
    public bool PointsShown { get; set; }

    /// <summary>Every visible marker shows its code beside it (the Labels toggle of the Points legend).</summary>
    public bool MarkerLabelsShown { get; set; }

    /// <summary>The dictionary panel is open over the view.</summary>
    public bool DictionaryOpen { get; set; }

    /// <summary>The navigation drawer is open.</summary>
    public bool DrawerOpen { get; set; }

    /// <summary>Something covers the body, so drags and the arrow keys leave the view as it is.</summary>
    public bool ViewCovered => DrawerOpen || !IsMainView;

    public bool IsUp(AppScreen screen) => _open.Any(o => o.Screen == screen);

    /// <summary>A screen's panel is shown; shown again, it changes nothing.</summary>
    public void Shown(AppScreen screen, SceneObject panel)
    {
        if (_open.Contains((screen, panel))) return;
        _open.Add((screen, panel));
        Update();
    }

    public void Hidden(AppScreen screen, SceneObject panel)
    {
        if (_open.Remove((screen, panel))) Update();
    }

    private void Update()
    {
        var top = _open.Count == 0 ? AppScreen.Main : _open.Max(o => o.Screen);
        ScreenPanel = _open.LastOrDefault(o => o.Screen == top).Panel;
        if (top == Screen) return;
        Screen = top;
        ScreenChanged?.Invoke(top);
    }
}
