namespace PairAtlas.Platform.Ui;

/// <summary>Line icons drawn in code on a 24-unit grid, scaled to the image.</summary>
public enum UiIcon
{
    None,
    Menu,
    Search,
    History,
    Male,
    Female,
    Points,
    Play,
    Pause,
    Stop,
    Timer,
    Reset,
    Close,
    Back,
    Globe,
    Info,
    Link,
    ChevronLeft,
    ChevronRight,
    ChevronUp,
    ChevronDown,
    Check,
    Book,
    More,
    Plus,
    Minus,
    User,
}
