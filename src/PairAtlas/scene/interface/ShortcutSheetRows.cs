namespace PairAtlas.Scene.Interface;

/// <summary>What the shortcut sheet lists: every key of the main scene, as it is written on the keyboard, and what it does.</summary>
public static class ShortcutSheetRows
{
    public static readonly IReadOnlyList<(string Keys, string Does)> All =
    [
        ("R", "Reset the view"),
        ("M", "Switch the model"),
        ("Space", "Pause or resume the scan guide"),
        ("Ctrl+F  or  /", "Search the dictionary"),
        ("Arrow keys", "Turn the view"),
        ("+  /  -", "Zoom in or out"),
        ("Ctrl+=  /  Ctrl+-", "Larger or smaller interface"),
        ("Ctrl+0", "Interface at 100 %"),
        ("F11", "Full screen on or off"),
        ("?", "Show or hide this sheet"),
        ("Esc", "Close the topmost panel"),
        ("Ctrl+Q", "Quit"),
    ];
}
