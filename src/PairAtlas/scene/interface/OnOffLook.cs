using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// A tool button that is on or off, and shows which: on, its face is tinted with the accent and its icon and caption
/// take the accent colour. The state comes from <see cref="Source"/> after every frame, so the look never drifts from it.
/// </summary>
public sealed class OnOffLook : Behaviour
{
    private bool _isOn;

    public UiImage? Face;
    public UiImage? Icon;
    public TextLabel? Caption;

    /// <summary>Where the state is read; while it is unset the look keeps what it was given last.</summary>
    public Func<bool>? Source;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            if (Face is not null) Face.Color = value ? InterfaceStyle.AccentSoft : InterfaceStyle.Card;
            if (Icon is not null) Icon.Color = value ? UiTheme.Accent : UiTheme.Text;
            if (Caption is not null) Caption.Color = value ? UiTheme.Accent : UiTheme.TextMuted;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Source is not null && Source() != _isOn) IsOn = !_isOn;
    }
}
