using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// A widget that reacts to the pointer: buttons, toggles and input fields. Its state tints its target
/// image (by default the image on its own object): normal, hover, pressed or disabled. It reacts only
/// while interactable, enabled, on an active object and under no canvas group that forbids it. The keyboard
/// reaches it with Tab (unless it is not focusable) and activates it with Enter or Space.
/// </summary>
public abstract class UiSelectable : Behaviour, IPointerCatcher
{
    private UiImage? _targetImage;

    public bool Interactable { get; set; } = true;

    public UiImage? TargetImage
    {
        get => _targetImage is { IsDestroyed: false } ? _targetImage : Owner.GetComponent<UiImage>();
        set
        {
            _targetImage?.SetTintSource(null);
            _targetImage = value;
            value?.SetTintSource(this);
        }
    }

    public UiColor NormalColor { get; set; } = UiColor.White;
    public UiColor HoverColor { get; set; } = new(0.93f, 0.95f, 0.98f);
    public UiColor PressedColor { get; set; } = new(0.78f, 0.82f, 0.88f);
    public UiColor DisabledColor { get; set; } = new(0.86f, 0.86f, 0.86f);

    /// <summary>Whether Tab and a click can give it the focus; a display that only looks like a control is not.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Takes the focus when the keyboard opens its screen, before the first control in reading order.</summary>
    public bool FocusedFirst { get; set; }

    /// <summary>Where the keyboard is, whether or not its ring is shown.</summary>
    public bool HasKeyboardFocus => IsCreated && UiRegistry.For(World).KeyboardFocus == this;

    public bool IsHovered { get; internal set; }

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool IsPressed { get; internal set; }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    public UiColor CurrentTint => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HoverColor : NormalColor;

    public bool CatchesPointer => true;

    /// <summary>Whether a drag that starts here stays here instead of scrolling the list around it.</summary>
    internal virtual bool KeepsDrag => false;

    internal virtual void PointerDown(Vector2 interfacePosition, bool extendSelection) { }

    internal virtual void PointerDrag(Vector2 interfacePosition) { }

    internal virtual void PointerClick() { }

    /// <summary>What Enter or Space does while the keyboard focus is here.</summary>
    internal virtual void KeyboardActivate() { }
}
