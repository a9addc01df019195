using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Interface;

/// <summary>The small pictures of the interface, drawn in code: logo, focus mark, spinner, region figures.</summary>
internal static class InterfacePictures
{
    /// <summary>Two overlapping discs, a scan point and its pair.</summary>
    public static UiPicture Logo { get; } = new("Logo", (renderer, rect, tint) =>
    {
        var s = new Sketch(renderer, rect, 40, 40, tint);
        s.Disc(15, 20, 11, UiTheme.Accent);
        s.Disc(26, 20, 11, InterfaceStyle.PairRed.WithAlpha(0.88f));
        s.Ring(15, 20, 11, 1.6f, UiColor.White.WithAlpha(0.9f));
        s.Disc(15, 20, 3, UiColor.White);
        s.Disc(26, 20, 3, UiColor.White);
    });

    /// <summary>The focus mark of the point panel: a ring with ticks and a centre dot.</summary>
    public static UiPicture Crosshair { get; } = new("Crosshair", (renderer, rect, tint) =>
    {
        var s = new Sketch(renderer, rect, 24, 24, tint);
        s.Ring(12, 12, 6.5f, 1.8f, UiTheme.Accent);
        s.Line(12, 2, 12, 6, 1.8f, UiTheme.Accent);
        s.Line(12, 18, 12, 22, 1.8f, UiTheme.Accent);
        s.Line(2, 12, 6, 12, 1.8f, UiTheme.Accent);
        s.Line(18, 12, 22, 12, 1.8f, UiTheme.Accent);
        s.Disc(12, 12, 2.2f, UiTheme.Accent);
    });

    /// <summary>A small standing figure for the regions tab.</summary>
    public static UiPicture BodyGlyph { get; } = new("BodyGlyph", (renderer, rect, tint) =>
        new Sketch(renderer, rect, 24, 24, tint).Figure(12, 1.5f, 21, UiTheme.Accent));

    /// <summary>The figure with one region in the accent colour, for the region buttons.</summary>
    public static UiPicture Region(BodyRegion region) => new($"Region {region}", (renderer, rect, tint) =>
        new Sketch(renderer, rect, 24, 24, tint).Figure(12, 1, 22, UiColor.FromHex("#C5CDD8"), region, UiTheme.Accent));

    /// <summary>
    /// A three-quarter ring that turns with the object's rotation about z, which the loading indicator
    /// advances every frame.
    /// </summary>
    public static UiPicture Spinner(SceneObject turning) => new("Spinner", (renderer, rect, tint) =>
    {
        var s = new Sketch(renderer, rect, 24, 24, tint);
        var start = turning.Transform.LocalEulerAngles.Z;
        s.Ring(12, 12, 9, 2.6f, UiTheme.Accent.WithAlpha(0.18f));
        s.Arc(12, 12, 9, start, start + 270, 2.6f, UiTheme.Accent);
    });

    /// <summary>The banner of the promotion page: the logo on an accent band with soft rings.</summary>
    public static UiPicture EventBanner { get; } = new("EventBanner", (renderer, rect, tint) =>
    {
        var s = new Sketch(renderer, rect, 160, 56, tint);
        s.Fill(0, 0, 160, 56, 5, UiTheme.Accent);
        s.Ring(134, 28, 19, 1.1f, UiColor.White.WithAlpha(0.18f));
        s.Ring(134, 28, 11, 1.1f, UiColor.White.WithAlpha(0.22f));
        s.Disc(22, 42, 9, UiColor.White.WithAlpha(0.08f));
        s.Disc(72, 28, 11, UiColor.White.WithAlpha(0.95f));
        s.Disc(86, 28, 11, InterfaceStyle.PairRed.WithAlpha(0.92f));
        s.Disc(72, 28, 3, UiTheme.Accent);
        s.Disc(86, 28, 3, UiColor.White);
    });
}
