using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

/// <summary>Heights that layout keeps from pass to pass are measured again whenever what they depend on changes.</summary>
public class KeptMeasurementTests
{
    private const int Sections = 10;
    private const int RowsPerSection = 100;
    private const float RowHeight = 20;

    /// <summary>
    /// A 300×200 list of ten fitted sections of 100 rows; the last row of the middle section holds a
    /// fitted label (one line of 10 px text: 14 px with the default spacing).
    /// </summary>
    private static (UiTestWorld Ui, ScrollList List, SceneObject Section, TextLabel Label) LongList()
    {
        var ui = new UiTestWorld();
        var viewport = ui.Box("List", 0, 0, 300, 200);
        var list = viewport.AddComponent<ScrollList>();
        SceneObject middle = null!;
        TextLabel label = null!;
        for (var s = 0; s < Sections; s++)
        {
            var section = ui.Box($"Section{s}", 0, 0, 0, 0, viewport);
            section.AddComponent<VerticalStack>().FitHeight = true;
            for (var r = 0; r < RowsPerSection; r++) ui.Box($"Row{r}", 0, 0, 0, RowHeight, section);
            if (s != Sections / 2) continue;
            middle = section;
            label = ui.Box("Fitted", 0, 0, 0, 0, section).AddComponent<TextLabel>();
            label.FontSize = 10;
            label.FitHeight = true;
            label.Text = "one";
        }
        ui.Frame();
        return (ui, list, middle, label);
    }

    private static readonly float Whole = Sections * RowsPerSection * RowHeight + 14;

    public static TheoryData<string, float> Changes => new()
    {
        // what changes, and by how many pixels the content grows
        { "the fitted text wraps onto a second line", 14 },
        { "a row is hidden", -RowHeight },
        { "a section is hidden", -RowsPerSection * RowHeight - 14 },
        { "a row grows", 10 },
        { "a row is added", RowHeight },
        { "a row is destroyed", -RowHeight },
        { "the measurer doubles widths, so the text wraps", 14 },
        { "the section's spacing grows", RowsPerSection * 1f },
        { "nothing", 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeDeepInALongList_ChangesItsContentHeight(string change, float growth)
    {
        var (ui, list, section, label) = LongList();
        Assert.Equal(Whole, list.ContentHeight);
        var row = section.Transform.GetChild(3).Owner;

        switch (change)
        {
            case "the fitted text wraps onto a second line": label.Text = new string('x', 70) + " two"; break;
            case "a row is hidden": row.SetActive(false); break;
            case "a section is hidden": section.SetActive(false); break;
            case "a row grows": row.GetComponent<UiRect>()!.SizeDelta = new Vector2(0, RowHeight + 10); break;
            case "a row is added": ui.Box("Added", 0, 0, 0, RowHeight, section); break;
            case "a row is destroyed": ui.World.Destroy(row); break;
            case "the measurer doubles widths, so the text wraps":
                label.Text = new string('x', 40) + " two";
                ui.Frame();
                ui.System.TextMeasurer = new WideMeasurer();
                break;
            case "the section's spacing grows": section.GetComponent<VerticalStack>()!.Spacing = 1; break;
        }
        ui.Frame(2);

        Assert.Equal(Whole + growth, list.ContentHeight);
    }

    [Fact]
    public void AfterAScroll_HeightsStayRight_AndAChangeAfterItIsSeen()
    {
        var (ui, list, _, label) = LongList();

        list.ScrollBy(5_000);
        ui.Frame();
        Assert.Equal(Whole, list.ContentHeight);

        label.Text = new string('x', 70) + " two";
        ui.Frame();
        Assert.Equal(Whole + 14, list.ContentHeight);
    }

    /// <summary>Twice as wide as the headless measurer: a 300 px line holds 30 characters of 10 px text.</summary>
    private sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, float pixelSize, UiFont font, bool bold) =>
            2 * FixedWidthTextMeasurer.Instance.MeasureWidth(text, pixelSize, font, bold);

        public float LineHeight(float pixelSize, UiFont font, bool bold) => FixedWidthTextMeasurer.Instance.LineHeight(pixelSize, font, bold);
    }
}
