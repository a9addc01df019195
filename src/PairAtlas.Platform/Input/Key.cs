namespace PairAtlas.Platform.Input;

public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    V,
    X,
    Space,
    /// <summary>The + key, on the main keys (with or without Shift) or the keypad.</summary>
    Plus,
    Minus,
    Q,
    R,
    M,
    /// <summary>The 0 key, on the main keys or the keypad.</summary>
    Zero,
    F11,
    F,
    K,
}
