namespace PairAtlas.Platform.Ui;

/// <summary>
/// A font family by its files. Without paths the renderer uses the system's sans-serif font (or the
/// font named in the settings); without a bold file it uses the regular one for bold text.
/// </summary>
public sealed record UiFont(string Name, string? RegularPath = null, string? BoldPath = null)
{
    public static readonly UiFont Default = new("Default");

    public string? PathFor(bool bold) => bold ? BoldPath ?? RegularPath : RegularPath;
}
