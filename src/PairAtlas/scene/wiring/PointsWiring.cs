/*
 * Takes one colour per marker kind from the materials and passes it to the controls that show or
 * name markers. Wire builds that table once, uses it for the hover label, the legend and the code
 * labels, then hands the pressure points it collected to WireCard, which sets up a single card
 * they share. Dots and hover label get the plain colours, while the code labels and the card's
 * caution text get a darker shade.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// What tells the markers apart: one colour per kind (taken from their materials) on the hover label, the Points
/// legend and the code labels; the Labels toggle; and the pressure point card with the texts of its points.
/// </summary>
public static class PointsWiring
{
    public const string LegendObjectName = "PointsLegendControl";
    public const string CodeLabelsObjectName = "MarkerCodeLabelsControl";
    public const string CardObjectName = "PressurePointCardControl";

    public static void Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AccuCamera camera)
    {
        var colours = Colours(stage);
        // The label comes from PairArcsWiring; when the world has none, this step is skipped and
        // the rest is still wired.
        if (world.FindObjectOfType<MarkerHoverLabel>() is { } hover)
        {
            hover.PressureColour = colours[MarkerKind.PressurePoint];
            hover.CautionColour = colours[MarkerKind.CautionPressurePoint];
        }

        var legend = ui.Dock.PointsLegend;
        // The indexer throws for a kind that Colours does not list, so a new legend dot needs an
        // entry there too.
        foreach (var (kind, dot) in legend.Dots) dot.Color = colours[kind];
        var control = world.CreateObject(LegendObjectName).AddComponent<PointsLegend>();
        (control.Legend, control.LabelsToggle, control.PointManager) = (legend.Legend, legend.LabelsToggle, camera);

        var points = stage.PressurePoints.Select(p => p.GetComponent<PressurePoints>()!).ToList();
        var labels = world.CreateObject(CodeLabelsObjectName).AddComponent<MarkerCodeLabels>();
        labels.Markers.AddRange(stage.ScanPoints.Concat(stage.CorrespondingPoints).Concat(stage.PressurePoints));
        // The targets of a pressure point are markers as well, so their objects join the list
        // beside the points' own.
        labels.Markers.AddRange(points.SelectMany(p => p.Targets).Select(t => t.Owner));
        labels.Slots.AddRange(MarkerCodeLabelsBuilder.Build(world, ui));
        labels.Canvas = ui.Canvas;
        // Scan points bypass the table and use the accent colour. Darker scales red by 0.7 and
        // green and blue by 0.6, so (1, 0.5, 0) becomes (0.7, 0.3, 0).
        labels.ColourOf = kind => kind == MarkerKind.ScanPoint ? UiTheme.Accent : Darker(colours[kind]);

        WireCard(world, ui, points, Darker(colours[MarkerKind.CautionPressurePoint]));
    }

    private static void WireCard(World world, InterfaceRefs ui, List<PressurePoints> points, UiColor caution)
    {
        var parts = ui.PressureCard;
        parts.Caution.Color = caution;
        var card = world.CreateObject(CardObjectName).AddComponent<PressurePointCard>();
        card.Card = parts.Card;
        card.CodeText = parts.Code;
        card.NameText = parts.Name;
        card.Caution = parts.Caution.Owner;
        card.LocationText = parts.Location;
        card.PartnerText = parts.Partner;
        card.ShowPartnerButton = parts.ShowPartner.Owner;
        card.PartnerTag = parts.Tag;
        card.TagText = parts.TagText;
        card.Canvas = ui.Canvas;
        parts.Close.OnClick.AddListener(card.Hide);
        parts.ShowPartner.OnClick.AddListener(card.ShowPartner);

        foreach (var point in points)
        {
            point.Card = card;
            // The point's own object comes first, then its targets; an object without a
            // PressurePointInfo is passed over.
            foreach (var obj in point.Targets.Select(t => t.Owner).Prepend(point.Owner))
                if (obj.GetComponent<PressurePointInfo>() is { } info)
                {
                    // A code with no entry in Locations gives the default value here instead of
                    // throwing.
                    info.Location = parts.Locations.GetValueOrDefault(info.Code);
                    // A side other than Right gets the left caption.
                    info.SideCaption = info.Side == PressurePointSide.Right ? parts.Right : parts.Left;
                }
        }
    }

    private static Dictionary<MarkerKind, UiColor> Colours(BodyStageRefs stage)
    {
        static UiColor Of(Vector4 c) => new(c.X, c.Y, c.Z);
        return new Dictionary<MarkerKind, UiColor>
        {
            [MarkerKind.ScanPoint] = Of(stage.Original.BaseColor),
            [MarkerKind.PairPoint] = Of(stage.RedOriginal.BaseColor),
            [MarkerKind.PressurePoint] = Of(PressurePointLook.Amber().BaseColor),
            [MarkerKind.CautionPressurePoint] = Of(PressurePointLook.Red().BaseColor),
        };
    }

    /// <summary>A marker colour deep enough to read as text on a white label.</summary>
    private static UiColor Darker(UiColor colour) => new(colour.R * 0.7f, colour.G * 0.6f, colour.B * 0.6f);
}
