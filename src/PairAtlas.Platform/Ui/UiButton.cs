namespace PairAtlas.Platform.Ui;

/// <summary>A press and release on the same button runs its click listeners in the order they were added.</summary>
public sealed class UiButton : UiSelectable
{
    public UiButton() => OnClick = new UiEvent(this, nameof(OnClick));

    public UiEvent OnClick { get; }

    /// <summary>Runs the listeners as a click would; nothing while the button is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    internal override void PointerClick() => Click();

    internal override void KeyboardActivate() => Click();
}
