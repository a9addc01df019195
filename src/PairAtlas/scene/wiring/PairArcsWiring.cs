/*
 * Builds two scene objects from the stage and interface references it is handed. One carries both
 * the arcs and their end markers, joined through arcs.Ends, and the other carries the hover label.
 * PointsWiring looks that label up to add two more colours, so this wiring has to run first for
 * them to arrive.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>The pair arcs of the focused marker, the markers at their ends, and the markers' hover label.</summary>
public static class PairArcsWiring
{
    public const string ArcsObjectName = "PairArcs";
    public const string HoverObjectName = "MarkerHover";

    public static void Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AccuCamera camera)
    {
        var arcs = world.CreateObject(ArcsObjectName).AddComponent<PairArcs>();
        arcs.CameraControl = camera;
        arcs.BodyHolder = stage.BodyHolder;
        arcs.ScanPointMaterial = stage.Blue;
        arcs.PairMaterial = stage.RedHighlight;
        arcs.UseShape(new PairArcShape(stage.Figures));
        var ends = arcs.Owner.AddComponent<PairArcEnds>();
        SceneObject? tagLayer = null;
        // The layer is built on the first call and kept in the captured local, so later tags share
        // it.
        ends.NewTag = () => PairArcTagBuilder.Build(world, ui, tagLayer ??= PairArcTagBuilder.Layer(world, ui));
        ends.Canvas = ui.Canvas;
        ends.ScanPointHighlight = stage.Blue;
        ends.PairHighlight = stage.RedHighlight;
        ends.ScanPointResting = stage.Original;
        ends.PairResting = stage.RedOriginal;
        ends.ScanPointColour = UiTheme.Accent;
        ends.PairColour = InterfaceStyle.PairRed;
        ends.InSight = (at, normal, eye) =>
        {
            var holder = stage.BodyHolder.Transform;
            // The toggle is read on each call, and with no toggle object in the world the male
            // figure is used.
            var figure = stage.Figures.For(gendertog.genderToggleObject(world)?.tog ?? true ? Gender.Male : Gender.Female);
            // All three values go in as body holder space; the normal is a direction, so it takes
            // no translation.
            return SkinSight.Clear(figure.Sdf, holder.InverseTransformPoint(at), Vector3.TransformNormal(normal, holder.WorldToLocal), holder.InverseTransformPoint(eye));
        };
        arcs.Ends = ends;

        var (label, code, name) = MarkerLabelBuilder.Build(world, ui);
        label.SetActive(false);
        var hover = world.CreateObject(HoverObjectName).AddComponent<MarkerHoverLabel>();
        hover.Label = label;
        hover.CodeText = code;
        hover.NameText = name;
        hover.Canvas = ui.Canvas;
        hover.ScanPointColour = UiTheme.Accent;
        hover.PairColour = InterfaceStyle.PairRed;
    }
}
