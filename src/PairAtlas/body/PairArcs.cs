using System.Numerics;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// Draws the focused marker's pairs as arcs on the current model: a scan point joined to each of its
/// corresponding points, a corresponding point joined back to its scan points, with the markers at the far
/// ends marked by <see cref="PairArcEnds"/>. Every focus aims the orbit
/// camera at the marker's pivot, so the camera's target tells which marker is focused; a reset, a region,
/// the model switch or another marker aims it elsewhere, and the arcs fade out. An arc's shape is worked
/// out on the thread pool, so the frame that focuses a point does not wait for it; the arc is shown in the
/// first frame after it is ready, in the order the pairs are listed, unless the focus has moved on.
/// </summary>
public sealed class PairArcs : Behaviour
{
    public const string ArcPrefix = "PairArc ";

    public AccuCamera? CameraControl;

    /// <summary>Holds both models' marker groups; the arcs are its children, so a drag moves them with the body.</summary>
    public SceneObject? BodyHolder;

    /// <summary>The colours of the arc's two ends: the focused scan point's and the focused pair's.</summary>
    public Material? ScanPointMaterial;
    public Material? PairMaterial;

    /// <summary>Shows, colours and tags the markers at the arcs' far ends.</summary>
    public PairArcEnds? Ends;

    public SceneObject? FocusedMarker { get; private set; }

    private IPairArcShape? _shape;
    private readonly List<PairArcFade> _arcs = new();
    private readonly List<(string Name, Task<Mesh> Mesh)> _building = new();

    public void UseShape(IPairArcShape shape) => _shape = shape;

    /// <summary>Whether arcs of the focused marker are still being worked out.</summary>
    public bool IsBuilding => _building.Count > 0;

    /// <summary>Whether every shape under way is ready, so the next frame shows all of them.</summary>
    public bool ShapesReady => _building.TrueForAll(arc => arc.Mesh.IsCompleted);

    protected override void OnLateUpdate()
    {
        var focused = CurrentFocus();
        if (focused != FocusedMarker) Refocus(focused);
        ShowBuilt();
    }

    /// <summary>Out of the frame's own path: its lambda's captures would otherwise be allocated every frame.</summary>
    private void Refocus(SceneObject? focused)
    {
        FocusedMarker = focused;
        foreach (var arc in _arcs) if (!arc.IsDestroyed) arc.Leave();
        _arcs.Clear();
        // Shapes still under way for the old focus finish on their own and are dropped.
        _building.Clear();
        var joins = focused is null ? [] : Joins(focused);
        var farEnds = joins.Select(j => j.ScanPoint == focused ? j.Pair : j.ScanPoint).ToList();
        Ends?.Release(focused is null ? farEnds : [.. farEnds, focused]);
        foreach (var join in joins) Join(join);
        var endsArePairs = focused?.GetComponent<OnMouseClickClass>() is not null;
        foreach (var end in farEnds) Ends?.Mark(end, endsArePairs);
    }

    /// <summary>The marker of the current model whose pivot the camera is aimed at, or null.</summary>
    private SceneObject? CurrentFocus()
    {
        if (CameraControl?.TargetLookAt?.Parent?.Owner is not { ActiveInHierarchy: true } marker) return null;
        if (gendertog.genderToggleObject(World) is not { } model) return null;
        var group = marker.Transform.Parent?.Owner;
        var isScanPoint = marker.GetComponent<OnMouseClickClass>() is not null && group == model.CurrentScanPoint;
        var isPair = marker.GetComponent<CorrespondingPointGameObject>() is not null && group == model.CurrentCorrespondingPoints;
        return isScanPoint || isPair ? marker : null;
    }

    /// <summary>The arcs the focused marker gets: each with both its markers, both of the current model.</summary>
    private List<ArcJoin> Joins(SceneObject focused)
    {
        var joins = new List<ArcJoin>();
        if (_shape is null || !BodyHolder.Exists() || LoadScanPoints.instance(World) is not { } loader || gendertog.genderToggleObject(World) is not { } model)
        {
            World.Log.Warning($"No pair arcs for '{focused.Name}': the arcs have no shape, body or catalogue to draw with.");
            return joins;
        }
        if (focused.GetComponent<OnMouseClickClass>() is not null)
            foreach (var pairCode in PairArcCodes.PairsOf(loader, focused.Name))
                Add(joins, focused, focused.Name, Child(model.CurrentCorrespondingPoints, pairCode + CorrespondingPointGameObject.NameSuffix), pairCode);
        else
        {
            var pairCode = PairArcCodes.PairCodeOf(focused.Name);
            foreach (var scanCode in PairArcCodes.ScanPointsOf(loader, pairCode))
                Add(joins, Child(model.CurrentScanPoint, scanCode), scanCode, focused, pairCode);
        }
        return joins;
    }

    private static SceneObject? Child(SceneObject? group, string name) => group?.Transform.Find(name)?.Owner;

    private void Add(List<ArcJoin> joins, SceneObject? scanPoint, string scanCode, SceneObject? pair, string pairCode)
    {
        if (scanPoint is null || pair is null)
        {
            World.Log.Info($"No arc from {scanCode} to {pairCode}: the current model has no marker for {(scanPoint is null ? scanCode : pairCode)}.");
            return;
        }
        joins.Add(new ArcJoin(scanPoint, scanCode, pair, pairCode));
    }

    private void Join(ArcJoin join)
    {
        var name = ArcPrefix + join.ScanCode + " " + join.PairCode;
        var holder = BodyHolder!.Transform;
        var shape = _shape!;
        var male = gendertog.genderToggleObject(World)?.tog ?? true;
        var (from, to) = (holder.InverseTransformPoint(join.ScanPoint.Transform.Position), holder.InverseTransformPoint(join.Pair.Transform.Position));
        var (fromColour, toColour) = (ScanPointMaterial?.BaseColor ?? Vector4.One, PairMaterial?.BaseColor ?? Vector4.One);
        _building.Add((name, Task.Run(() => shape.Build(name, male, from, to, fromColour, toColour))));
    }

    private sealed record ArcJoin(SceneObject ScanPoint, string ScanCode, SceneObject Pair, string PairCode);

    private void ShowBuilt()
    {
        var ready = 0;
        while (ready < _building.Count && _building[ready].Mesh.IsCompleted) ready++;
        for (var i = 0; i < ready; i++)
        {
            var (name, mesh) = _building[i];
            if (mesh.IsCompletedSuccessfully && BodyHolder.Exists()) Show(name, mesh.Result);
            else if (mesh.Exception is { } failed) World.Log.Exception($"The arc {name} could not be built", failed.GetBaseException());
        }
        _building.RemoveRange(0, ready);
    }

    private void Show(string name, Mesh mesh)
    {
        var arc = World.CreateObject(name, BodyHolder!);
        var renderer = arc.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = _shape!.NewMaterial(name);
        _arcs.Add(arc.AddComponent<PairArcFade>());
    }
}
