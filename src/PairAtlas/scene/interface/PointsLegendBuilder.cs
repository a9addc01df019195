/*
 * Builds the legend card beside the dock, with one row for each entry of Rows and the Labels
 * toggle below them. Everything is placed by hand from a running y, so Height has to add up the
 * same sizes that Build uses. The dots are returned by marker kind for the caller to colour.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The Points control's legend: a small card at the dock's left with a dot of each marker colour and its name,
/// and the Labels toggle under them. It starts hidden.
/// </summary>
internal static class PointsLegendBuilder
{
    public const string LegendName = "PointsLegend";
    public const string LabelsToggleName = "LabelsToggle";
    public const float Width = 200;
    private const float RowHeight = 20;
    private const float Inset = 12;
    private const float DotSize = 10;

    /// <summary>
    /// The order here is the order on the card, and a new entry also makes Height grow by one row.
    /// </summary>
    public static readonly IReadOnlyList<(MarkerKind Kind, string Key)> Rows =
    [
        (MarkerKind.ScanPoint, LabelKeys.LegendScanPoint),
        (MarkerKind.PairPoint, LabelKeys.LegendPairPoint),
        (MarkerKind.PressurePoint, LabelKeys.LegendPressurePoint),
        (MarkerKind.CautionPressurePoint, LabelKeys.LegendPressureCaution),
    ];

    /// <summary>
    /// Four rows give 2 * 10 + 4 * 20 + 8 + 26 = 134. The 10 is the starting y in Build, and 8 and
    /// 26 are the toggle's gap and height; change them together.
    /// </summary>
    public static float Height => 2 * 10 + Rows.Count * RowHeight + 8 + 26;

    public static PointsLegendRefs Build(UiKit kit, InterfaceLabels labels, SceneObject hud)
    {
        var legend = kit.Node(LegendName, hud);
        // Measured between centres, from the middle of the bottom edge. For a centred dock 400
        // wide, x is -(400 + 200) / 2 - 8 = -308, so the legend ends at -208, 8 short of the
        // dock's edge at -200.
        var x = -(DockBuilder.Width + Width) / 2 - 8;
        legend.Rect().Place(new Vector2(0.5f, 1), new Vector2(x, -DockBuilder.Bottom), new Vector2(Width, Height));
        kit.Card(legend, 12);
        var dots = new Dictionary<MarkerKind, UiImage>();
        var y = 10f;
        foreach (var (kind, key) in Rows)
        {
            var row = kit.Node("Legend " + kind, legend);
            row.Rect().Place(Vector2.Zero, new Vector2(Inset, y), new Vector2(Width - 2 * Inset, RowHeight));
            var dot = kit.Node("Dot", row);
            dot.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(DotSize));
            // Muted grey is only the starting colour; the radius of half the size makes the dot
            // round.
            dots[kind] = kit.Image(dot, UiTheme.TextMuted, DotSize / 2);
            dots[kind].OutlineColor = UiTheme.PanelBorder;
            var text = kit.Text(row, "Label", "", UiTheme.CaptionSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft);
            text.Owner.Rect().Stretch(left: DotSize + 8);
            labels.Bind(key, text);
            y += RowHeight;
        }
        var toggleRow = kit.Node(LabelsToggleName, legend);
        // After four rows y is 90, so the toggle runs from 98 to 124 and leaves 10 below it.
        toggleRow.Rect().Place(Vector2.Zero, new Vector2(Inset - 2, y + 8), new Vector2(Width - 2 * Inset, 26));
        var toggle = toggleRow.AddComponent<UiToggle>();
        toggle.Look = UiToggleLook.Checkbox;
        var caption = kit.Text(toggleRow, "Label", "", UiTheme.SmallSize, UiTheme.Text, bold: true, alignment: TextAlignment.MiddleLeft);
        caption.Owner.Rect().Stretch(left: 28);
        labels.Bind(LabelKeys.MarkerLabels, caption);
        legend.SetActive(false);
        return new PointsLegendRefs { Legend = legend, Dots = dots, LabelsToggle = toggle };
    }
}
