/*
 * Checks the coloured bands a label draws behind the character ranges its highlighter reports.
 * Drawn builds a label with fixed metrics and a highlighter, draws it once and returns the
 * recorded calls, from which positions, colours and order are read. The last test keeps one label
 * across many drawings to compare allocations with and without bands, then changes the ranges and
 * the text.
 */
using PairAtlas.Platform.Redraw;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class TextLabelHighlightTests
{
    /// <summary>
    /// Reports the same ranges whatever the text is, and Runs can be replaced between two drawings.
    /// </summary>
    private sealed class FixedRuns(params TextRange[] runs) : ITextHighlighter
    {
        public TextRange[] Runs { get; set; } = runs;

        public void FindRanges(string text, List<TextRange> ranges) => ranges.AddRange(Runs);
    }

    private static (RecordingUiRenderer Renderer, TextLabel Label) Drawn(string text, float width, ITextHighlighter? highlighter)
    {
        var ui = new UiTestWorld();
        var label = ui.Box("Text", 100, 200, width, 100).AddComponent<TextLabel>();
        label.FontSize = 10;
        label.LineSpacing = 1;
        label.Text = text;
        label.Highlighter = highlighter;
        var renderer = new RecordingUiRenderer();
        UiDrawer.Draw(ui.World, renderer);
        return (renderer, label);
    }

    // The headless measurer: at 10 px every character is 5 px wide and a line is 10 px high.
    [Theory]
    [InlineData("shoulder blade", 200, 0, 8, "(100, 200, 40, 10)")]
    [InlineData("shoulder blade", 200, 9, 5, "(145, 200, 25, 10)")]
    // Wrapped as "one two" and "three": a run over the wrap point gets a band on each line, none over the dropped space.
    [InlineData("one two three", 50, 4, 7, "(120, 200, 15, 10) (100, 210, 15, 10)")]
    [InlineData("one two three", 50, 8, 5, "(100, 210, 25, 10)")]
    [InlineData("first\nsecond", 200, 6, 3, "(100, 210, 15, 10)")]
    public void EachRun_GetsABandBehindItsCharacters_OnEveryLineItCovers(string text, float width, int start, int length, string bands)
    {
        // A band starts at 100 + 5 × start on its line. The run 4..10 of "one two three" covers
        // "two" at 120 and, after the dropped space, "thr" at 100 on the next line, each 15 px
        // wide.
        var (renderer, label) = Drawn(text, width, new FixedRuns(new TextRange(start, length)));

        Assert.Equal(bands, string.Join(" ", renderer.Fills.Select(f => Format(f.Rect))));
        Assert.All(renderer.Fills, f => Assert.Equal(label.HighlightColor, f.Color));
        // Under the text: the next text drawn after each band is the line the band lies on.
        var fill = 0;
        for (var call = 0; call < renderer.Calls.Count; call++)
        {
            if (!renderer.Calls[call].StartsWith("FillRect")) continue;
            // The number of texts drawn before the band is also the index of the next one: a band
            // on the second line follows one text, so it is compared with Texts[1]. Fills keeps
            // step with these calls as long as the label draws no rounded fills.
            var textsBefore = renderer.Calls.Take(call).Count(c => c.StartsWith("Text"));
            Assert.Equal(renderer.Fills[fill++].Rect.Y, renderer.Texts[textsBefore].TopLeft.Y);
        }
    }

    [Fact]
    public void WithoutAHighlighterOrRuns_NoBandIsDrawn()
    {
        Assert.Empty(Drawn("shoulder", 200, null).Renderer.Fills);
        Assert.Empty(Drawn("shoulder", 200, new FixedRuns()).Renderer.Fills);
    }

    [Fact]
    public void DrawnAgain_TheBandsCostNoGarbage_AndFollowNewRunsAndText()
    {
        var runs = new FixedRuns(new TextRange(0, 3));
        var (_, label) = Drawn("shoulder blade", 200, runs);
        var world = label.World;
        var renderer = new UiDrawRecording(FixedWidthTextMeasurer.Instance);
        long AllocatedByFrames()
        {
            // Three unmeasured frames let buffers grow and first-use costs pass, so that the
            // hundred measured ones show only what each frame allocates.
            for (var i = 0; i < 3; i++)
            {
                renderer.StartFrame();
                UiDrawer.Draw(world, renderer);
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                renderer.StartFrame();
                UiDrawer.Draw(world, renderer);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Both measurements use the same label and renderer, so an allocation made for the bands
        // in each frame would show up a hundredfold in the difference.
        var marked = AllocatedByFrames();
        label.Highlighter = null;
        var plain = AllocatedByFrames();
        // The drawing walk's own allocations, if any, are the same for both.
        Assert.Equal(plain, marked);
        label.Highlighter = runs;

        var recording = new RecordingUiRenderer();
        // Only the highlighter's ranges change and the label is not told, so the next drawing has
        // to ask for them again.
        runs.Runs = [new TextRange(9, 5)];
        UiDrawer.Draw(world, recording);
        Assert.Equal("(145, 200, 25, 10)", Format(Assert.Single(recording.Fills).Rect));

        recording = new RecordingUiRenderer();
        // The run still starts at character 9 of a single line, so the band stays in the same
        // place although other letters lie over it.
        label.Text = "a shoulder blade";
        UiDrawer.Draw(world, recording);
        Assert.Equal("(145, 200, 25, 10)", Format(Assert.Single(recording.Fills).Rect));
    }

    /// <summary>
    /// Attribute arguments must be constants, so expected bands are written as text and rectangles
    /// are compared in this form.
    /// </summary>
    private static string Format(ScreenRect r) => $"({r.X}, {r.Y}, {r.Width}, {r.Height})";
}
