namespace PairAtlas.Platform.Ui;

/// <summary>A picture drawn in code into the image's rectangle, tinted by the image colour.</summary>
public sealed class UiPicture(string name, Action<IUiRenderer, ScreenRect, UiColor> draw)
{
    private readonly Action<IUiRenderer, ScreenRect, UiColor> _draw = draw;

    public string Name { get; } = name;

    internal void Draw(IUiRenderer renderer, ScreenRect rect, UiColor tint) => _draw(renderer, rect, tint);

    public override string ToString() => $"UiPicture({Name})";
}
