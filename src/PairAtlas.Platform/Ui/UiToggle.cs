using System.Numerics;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// An on/off widget. A click flips it; in a group that does not allow switching off, clicking the
/// toggle that is on leaves it on. The checkmark image (if any) is enabled exactly while it is on.
/// </summary>
public sealed class UiToggle : UiSelectable, IUiDrawable
{
    private bool _isOn;
    private UiImage? _checkmark;
    private UiToggleGroup? _group;

    public UiToggle() => OnValueChanged = new UiEvent<bool>(this, nameof(OnValueChanged));

    public UiEvent<bool> OnValueChanged { get; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Silent for this toggle only: others in the group are turned off through IsOn and still raise
    /// their events.
    /// </summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public UiImage? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            if (value is not null) value.Enabled = _isOn;
        }
    }

    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            // A toggle that joins while on wins over the one that was on before it.
            if (_isOn) _group?.TurnOthersOff(this);
        }
    }

    public UiToggleLook Look { get; set; } = UiToggleLook.None;

    public UiColor OnColor { get; set; } = UiTheme.Accent;
    public UiColor OffColor { get; set; } = UiColor.FromHex("#C5CDD8");

    /// <summary>What a click does: flip, unless the group keeps one toggle on.</summary>
    public void Toggle()
    {
        if (!IsInteractable) return;
        // Binds clicks and other callers of Toggle, not IsOn, so the group can still turn this
        // toggle off when another comes on.
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    internal override void PointerClick() => Toggle();

    internal override void KeyboardActivate() => Toggle();

    private void Set(bool value, bool notify)
    {
        // Besides sparing listeners a repeat, this ends the group's round at once for toggles that
        // are already off.
        if (_isOn == value) return;
        _isOn = value;
        if (_checkmark is not null) _checkmark.Enabled = value;
        if (value) _group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    void IUiDrawable.Draw(in UiDrawContext context)
    {
        if (Look == UiToggleLook.None) return;
        var renderer = context.Renderer;
        var bounds = context.Bounds;
        var tint = CurrentTint;
        var fill = context.Fade((_isOn ? OnColor : OffColor) * tint);
        if (Look == UiToggleLook.Switch)
        {
            var height = bounds.Height;
            // The track is at least 1.6 heights wide and may pass the rectangle's right edge: 24
            // high and 30 wide gives 38.4.
            var track = new ScreenRect(bounds.X, bounds.Y, Math.Max(bounds.Width, height * 1.6f), height);
            renderer.FillRoundedRect(track, height / 2, fill);
            var knobRadius = height / 2 - 2 * context.Scale;
            // The knob's centre sits half a height from the track's end, sharing its centre with
            // the rounded cap.
            var knobX = _isOn ? track.Right - height / 2 : track.Left + height / 2;
            renderer.FillCircle(new Vector2(knobX, track.Center.Y), knobRadius, context.Fade(UiColor.White));
            return;
        }
        // At most 20 scaled pixels, less in a low rectangle: at scale 1 a height of 14 gives a
        // 14-pixel box.
        var side = Math.Min(bounds.Height, 20 * context.Scale);
        var box = new ScreenRect(bounds.X, bounds.Center.Y - side / 2, side, side);
        if (_isOn)
        {
            renderer.FillRoundedRect(box, 4 * context.Scale, fill);
            UiIconPainter.Draw(renderer, UiIcon.Check, box.Expand(-2 * context.Scale), context.Fade(UiColor.White));
        }
        else
        {
            renderer.FillRoundedRect(box, 4 * context.Scale, context.Fade(UiTheme.FieldBackground));
            // The outline keeps at least one pixel: scale 0.5 would give 0.75.
            renderer.DrawRoundedRectOutline(box, 4 * context.Scale, Math.Max(1f, 1.5f * context.Scale), fill);
        }
    }
}
