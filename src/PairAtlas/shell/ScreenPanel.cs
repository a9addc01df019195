using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>
/// On a screen's panel: tells the world's state when the panel is shown and hidden, so whoever asks which screen
/// is up reads the panels themselves, whatever showed or hid them.
/// </summary>
public sealed class ScreenPanel : Behaviour
{
    private AppScreen _screen;
    private bool _shown;

    /// <summary>Which screen the panel is; set on a panel already shown, the state hears of the change at once.</summary>
    public AppScreen Screen
    {
        get => _screen;
        set
        {
            if (_shown) AppState.Of(World).Hidden(_screen, Owner);
            _screen = value;
            if (_shown) AppState.Of(World).Shown(_screen, Owner);
        }
    }

    protected override void OnEnabled()
    {
        _shown = true;
        AppState.Of(World).Shown(_screen, Owner);
    }

    protected override void OnDisabled()
    {
        _shown = false;
        AppState.Of(World).Hidden(_screen, Owner);
    }
}
