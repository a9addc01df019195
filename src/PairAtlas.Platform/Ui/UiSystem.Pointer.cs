using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Platform.Ui;

public sealed partial class UiSystem
{
    private const int PrimaryButton = 0;

    private UiSelectable? _pressed;
    private ScrollList? _dragList;
    private Vector2 _pressPosition;
    private Vector2 _dragPosition;
    private bool _dragging;
    private UiSelectable? _shownPressed;

    private void RoutePointer(World world)
    {
        var input = world.Input;
        var position = UiScreen.ToInterface(input.PointerPosition, world.ScreenSize);
        var hit = UiHitTester.TopmostAt(Registry, position, world.ScreenSize);
        var over = hit is null ? null : Nearest<UiSelectable>(hit);

        if (input.GetButtonDown(PrimaryButton)) PointerDown(hit, over, position, input.IsKeyHeld(Key.Shift));
        else if (input.GetButton(PrimaryButton)) PointerHeld(position);
        // A widget that stops being interactable while held loses the press for good; enabling it
        // again before the release brings no click.
        if (_pressed is { IsInteractable: false }) _pressed = null;
        if (input.GetButtonUp(PrimaryButton)) PointerUp(over);

        UpdateStates(over);
        if (input.Wheel != 0 && hit is not null && Nearest<ScrollList>(hit) is { } list)
            list.ScrollBy(-input.Wheel * list.WheelStep);
    }

    private void PointerDown(SceneObject? hit, UiSelectable? over, Vector2 position, bool shift)
    {
        _pressed = over is { IsInteractable: true } ? over : null;
        _pressPosition = position;
        _dragPosition = position;
        _dragging = false;
        _dragList = hit is null ? null : Nearest<ScrollList>(hit);
        var field = _pressed is UiInputField { Focusable: true } pressedField ? pressedField : null;
        var extend = shift && field is not null && Registry.FocusedField == field;
        // The pointer moves the place Tab goes on from, but shows no ring: that is the keyboard's.
        if (_pressed is { Focusable: true } control) Registry.SetKeyboardFocus(control, visible: false);
        else Registry.SetFocus(null);
        Registry.FocusVisible = false;
        Registry.PendingForm = null;
        _pendingFirst = false;
        _pressed?.PointerDown(position, extend);
    }

    private void PointerHeld(Vector2 position)
    {
        if (_pressed is { KeepsDrag: true } keeper)
        {
            keeper.PointerDrag(position);
            return;
        }
        if (_dragList is not { IsActiveAndEnabled: true } list) return;
        if (!_dragging)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThresholdPixels) return;
            _dragging = true;
            // Once the list scrolls, the widget gives up its press, so the release does not click
            // it.
            _pressed = null;
        }
        // The content follows the finger from where it was pressed, the threshold included.
        var moved = position.Y - _dragPosition.Y;
        _dragPosition = position;
        // Window pixels become canvas units, with the sign turned: moving up 20 pixels at scale 2
        // calls ScrollBy(10).
        if (moved != 0) list.ScrollBy(-moved / (list.Owner.GetComponentInParent<UiCanvas>()?.Scale ?? 1f));
    }

    private void PointerUp(UiSelectable? over)
    {
        // The gesture is cleared before the click runs, so a click handler already sees nothing
        // pressed.
        var pressed = _pressed;
        _pressed = null;
        _dragging = false;
        _dragList = null;
        if (pressed is not null && pressed == over && pressed.IsInteractable) pressed.PointerClick();
    }

    private void UpdateStates(UiSelectable? over)
    {
        // While one widget is held, no other shows hover.
        var hovered = over is { IsInteractable: true } && (_pressed is null || _pressed == over) ? over : null;
        if (Hovered != hovered)
        {
            if (Hovered is not null) Hovered.IsHovered = false;
            Hovered = hovered;
        }
        if (hovered is not null) hovered.IsHovered = true;

        // Leaving the held widget only drops its pressed look; _pressed stays, so coming back
        // restores it.
        var shownPressed = _pressed is not null && _pressed == over ? _pressed : null;
        if (_shownPressed != shownPressed)
        {
            if (_shownPressed is not null) _shownPressed.IsPressed = false;
            _shownPressed = shownPressed;
        }
        if (shownPressed is not null) shownPressed.IsPressed = true;
    }

    private static T? Nearest<T>(SceneObject obj) where T : Behaviour
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (UiLayout.EnabledComponent<T>(t.Owner) is { } found)
                return found;
        return null;
    }
}
