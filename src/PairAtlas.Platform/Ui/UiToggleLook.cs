namespace PairAtlas.Platform.Ui;

public enum UiToggleLook
{
    /// <summary>The scene draws the toggle: its target image and its checkmark.</summary>
    None,

    /// <summary>A rounded box at the left of the rectangle with a check when on.</summary>
    Checkbox,

    /// <summary>A pill-shaped switch filling the rectangle's height, knob to the right when on.</summary>
    Switch,
}
