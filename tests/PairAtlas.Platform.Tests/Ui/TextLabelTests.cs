/*
 * Checks how label text is broken into lines, sized in pixels and placed in its rectangle. The
 * wrapping tests call TextWrapper directly with a measuring function, while the others build a
 * label in a UiTestWorld and read its lines or the texts a RecordingUiRenderer received. Expected
 * numbers rest on fixed character widths, half the font size, so they can be worked out by hand.
 */
using System.Numerics;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class TextLabelTests
{
    // The headless measurer: at 10 px every character is 5 px wide, so a 50 px line holds 10 characters.
    [Theory]
    [InlineData("short", 50, new[] { "short" })]
    [InlineData("one two three", 50, new[] { "one two", "three" })]
    [InlineData("exactly10c", 50, new[] { "exactly10c" })]
    [InlineData("abcdefghijklmnop", 50, new[] { "abcdefghij", "klmnop" })]
    [InlineData("first\nsecond line here", 50, new[] { "first", "second", "line here" })]
    [InlineData("      Section A", 50, new[] { "      Sect", "ion A" })]
    [InlineData("  Heart", 50, new[] { "  Heart" })]
    [InlineData("wrap   at    spaces", 50, new[] { "wrap   at", "spaces" })]
    [InlineData("", 50, new[] { "" })]
    [InlineData("Corazón ¿Dónde? ¡Sí!", 50, new[] { "Corazón", "¿Dónde?", "¡Sí!" })]
    public void WordWrap_BreaksBeforeTheWordThatWouldCrossTheWidth(string text, float width, string[] expected)
    {
        // A line of exactly 50 px still fits, as "exactly10c" shows. A word longer than a line is
        // cut at the tenth character, spaces at the start of the text are kept, and the spaces at
        // a break are dropped, however many there are.
        var lines = TextWrapper.Wrap(text, width, wordWrap: true, line => FixedWidthTextMeasurer.Instance.MeasureWidth(line, 10, UiFont.Default, false));

        Assert.Equal(expected, lines);
    }

    [Fact]
    public void WithoutWordWrap_OnlyLineBreaksSplitTheText()
    {
        // The width of 10 px would hold two characters, so the unbroken 13-character line shows
        // that the width is ignored.
        var lines = TextWrapper.Wrap("one two three\nfour", 10, wordWrap: false, line => line.Length * 5f);

        Assert.Equal(new[] { "one two three", "four" }, lines);
    }

    [Fact]
    public void Label_WrapsAtItsPixelWidth_WithTheFontAtTheActualPixelSize()
    {
        var ui = new UiTestWorld(2560, 1600);
        var label = ui.Box("Text", 0, 0, 50, 100).AddComponent<TextLabel>();
        label.FontSize = 10;
        label.Text = "one two three";

        // The window is twice 1280×800, so the scale is 2 and font size 10 becomes 20 px.
        Assert.Equal(20, label.PixelSize(ui.Canvas.ComputeScale(ui.World.ScreenSize)));
        ui.Frame();
        // 100 px wide at 20 px per size: still 10 characters a line
        Assert.Equal(new[] { "one two", "three" }, label.GetLines(label.GetComponent<UiRect>()!.Bounds.Width, ui.Canvas.Scale, FixedWidthTextMeasurer.Instance));
    }

    /// <summary>
    /// The free space is 100 - 40 = 60 px across and 60 - 10 = 50 px down. Centring adds half of it
    /// (100 + 30 = 130, 200 + 25 = 225), and right or bottom alignment adds all of it (160 and
    /// 250).
    /// </summary>
    public static TheoryData<TextAlignment, float, float> Alignments => new()
    {
        // box (100, 200, 100×60), one 40 px line of 10 px text: line box 10 high
        { TextAlignment.TopLeft, 100, 200 },
        { TextAlignment.TopCenter, 130, 200 },
        { TextAlignment.MiddleRight, 160, 225 },
        { TextAlignment.MiddleCenter, 130, 225 },
        { TextAlignment.BottomLeft, 100, 250 },
        { TextAlignment.BottomRight, 160, 250 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Alignment_PlacesTheTextInsideItsRectangle(TextAlignment alignment, float x, float y)
    {
        var ui = new UiTestWorld();
        var label = ui.Box("Text", 100, 200, 100, 60).AddComponent<TextLabel>();
        label.FontSize = 10;
        label.LineSpacing = 1;
        label.Alignment = alignment;
        label.Text = "abcdefgh";
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        // Eight characters of 5 px fit the 100 px box, so a single text is expected.
        var drawn = Assert.Single(renderer.Texts);
        Assert.Equal(new Vector2(x, y), drawn.TopLeft);
        Assert.Equal(10, drawn.PixelSize);
    }

    [Fact]
    public void LineSpacing_SpreadsTheLines_WithHalfTheLeadingAboveEach()
    {
        var ui = new UiTestWorld();
        var label = ui.Box("Text", 0, 0, 50, 200).AddComponent<TextLabel>();
        label.FontSize = 10;
        label.LineSpacing = 1.6f;
        label.Text = "one two three";
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        // Each line takes 10 × 1.6 = 16 px, and the 6 px beyond the font size are split in two.
        // The first line therefore starts at 3 and the second at 16 + 3 = 19.
        Assert.Equal(new[] { 3f, 19f }, renderer.Texts.Select(t => t.TopLeft.Y));
    }
}
