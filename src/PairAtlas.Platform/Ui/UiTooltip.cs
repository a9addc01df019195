using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// A short text shown next to a control once the pointer has rested on it for a moment; for controls that
/// show only an icon. The world's <see cref="UiTooltipView"/> draws it.
/// </summary>
public sealed class UiTooltip : Behaviour
{
    public string Text { get; set; } = "";

    /// <summary>Real seconds the pointer rests on the control before the text shows.</summary>
    public float DelaySeconds { get; set; } = 0.5f;

    private float _restedSeconds;
    private UiTooltipView? _view;

    protected internal override void OnUpdate()
    {
        var control = GetComponent<UiSelectable>();
        if (control is not { IsHovered: true, IsPressed: false } || Text.Length == 0)
        {
            _restedSeconds = 0;
            return;
        }
        _restedSeconds += World.Time.UnscaledDeltaTime;
        if (_restedSeconds < DelaySeconds) return;
        if (_view is not { IsDestroyed: false }) _view = World.FindObjectOfType<UiTooltipView>();
        _view?.Show(this);
    }

    protected internal override void OnDisabled() => _restedSeconds = 0;
}
