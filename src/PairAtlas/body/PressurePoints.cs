using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// A pressure point: a marker the orbit camera lists directly. It hides itself at creation until the camera
/// shows the points; pressing it keeps it alone on the body, reveals its targets and focuses the camera on it.
/// </summary>
public sealed class PressurePoints : Behaviour, ITargetReveal
{
    public const string PivotName = "pivObj";
    public const float PivotScale = 0.0553507f;

    /// <summary>The camera's dead band for a point focus: it comes to rest 90 units in front of the point.</summary>
    public const float FocusLimit = 150f;

    public AccuCamera? PointManager;

    /// <summary>Shown when this point is pressed, hidden when another point is pressed.</summary>
    public List<Transform> Targets = new();

    /// <summary>A red point registers itself in the camera's RedPoints, which every camera reset hides.</summary>
    public bool isRed;

    public SceneObject? Pivot;

    /// <summary>From which side the camera looks at the point: 'f', 'b', 'l', 'r' or 'c'; any other leaves the pivot as it is.</summary>
    public char pivotDirection = 'f';

    /// <summary>Shows this point's name, location and partner when it is pressed.</summary>
    public PressurePointCard? Card;

    protected override void OnCreate()
    {
        Pivot = World.CreateObject(PivotName, Transform);
        Pivot.Transform.LocalPosition = Vector3.Zero;
        Pivot.Transform.LocalScale = Vector3.One * PivotScale;
        if (isRed) PointManager?.RedPoints.Add(Owner);
        // A point first created after the points were shown (its model was hidden until now) stays shown.
        if (PointManager is not { isPointsEnabled: true }) Owner.SetActive(false);
    }

    protected override void OnPointerDown()
    {
        foreach (var point in PointManager?.Points.ToArray() ?? [])
        {
            if (!point.Exists() || point == Owner) continue;
            point.SetActive(false);
            point.GetComponent<PressurePoints>()?.HideTargets();
        }
        foreach (var target in Targets)
            if (target is { Owner.IsDestroyed: false }) target.Owner.SetActive(true);
        OnFocus();
        Card?.Show(this);
    }

    /// <summary>Turns the pivot to the point's side and focuses the camera on it; which points are shown stays as it is.</summary>
    public void OnFocus()
    {
        if (!Pivot.Exists()) return;
        if (PivotRotation(pivotDirection) is { } rotation) Pivot!.Transform.EulerAngles = rotation;
        if (PointManager is null) return;
        // As for a marker: without this band the camera would settle at depth 60, past the point and inside the body.
        PointManager.limit = FocusLimit;
        PointManager.GetFocusTargetPoint(Pivot!.Transform);
    }

    public void HideTargets()
    {
        foreach (var target in Targets)
            if (target is { Owner.IsDestroyed: false }) target.Owner.SetActive(false);
    }

    /// <summary>The pivot's world rotation for a direction code, or null for a code that leaves it as it is.</summary>
    public static Vector3? PivotRotation(char code) => code switch
    {
        'f' => Vector3.Zero,
        'b' => new Vector3(0f, 180f, 0f),
        'l' => new Vector3(0f, 90f, 0f),
        'r' => new Vector3(0f, 270f, 0f),
        'c' => new Vector3(0f, 310f, 0f),
        _ => null,
    };
}
