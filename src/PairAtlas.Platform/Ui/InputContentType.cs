namespace PairAtlas.Platform.Ui;

public enum InputContentType
{
    Standard,

    /// <summary>Only the digits 0 to 9 are accepted, typed or pasted.</summary>
    DigitsOnly,

    /// <summary>Shown as dots; cannot be copied or cut.</summary>
    Password,
}
