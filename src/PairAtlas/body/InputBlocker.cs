using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>
/// On the input blocker in front of the camera: it keeps taps from the markers exactly while the scan point
/// dropdown is open. A tap that lands on it closes the dropdown; once the dropdown is closed by any means,
/// the blocker switches itself off.
/// </summary>
public sealed class InputBlocker : Behaviour
{
    /// <summary>A press that moved further than this before its release was a drag of the view, not a tap.</summary>
    public const float TapSlopPixels = 8f;

    public SceneObject? Dropdown;

    private Vector2 _pressedAt;

    protected override void OnPointerDown() => _pressedAt = World.Input.PointerPosition;

    protected override void OnPointerClick()
    {
        if (Vector2.Distance(_pressedAt, World.Input.PointerPosition) > TapSlopPixels) return;
        Dropdown?.SetActive(false);
        Owner.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (!Dropdown.Exists() || !Dropdown!.ActiveInHierarchy) Owner.SetActive(false);
    }
}
