using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Shell;

/// <summary>
/// The orbit camera on "Main Camera". It keeps its rig (the camera's parent) on the focus target, turns the
/// target as one finger or the mouse drags, shifts the camera sideways under two fingers and holds it at a
/// wanted depth from the target. The rig follows the target without becoming its child, so hiding a target
/// or one of its ancestors never takes the camera down with it.
/// </summary>
public sealed partial class AccuCamera : Behaviour
{
    public const float PitchLimitDegrees = 60f;

    /// <summary>Current focus target; the camera orbits its origin by turning it.</summary>
    public Transform? TargetLookAt;

    /// <summary>Wanted signed depth of the camera along the rig's local z axis.</summary>
    public float distance;

    /// <summary>Rate per second of the rig glide, the depth pull and the pan follow.</summary>
    public float smooth = 5f;

    /// <summary>The camera is pulled only while its depth differs from distance by more than this; negative pulls always.</summary>
    public float limit = 2f;

    /// <summary>Wanted world orientation of the target as Euler angles: x pitch, y yaw, z roll.</summary>
    public Vector3 TargetRot;

    /// <summary>Wanted lateral offset of the camera inside the rig (x and y).</summary>
    public Vector3 PanPosition;

    /// <summary>Pointer position, in pixels, where a two-finger press went down.</summary>
    public Vector2 tempPosition;

    /// <summary>Scene units of pan per pixel of drag per second, in frames of 1/60 s.</summary>
    public float panSpeed = 0.007f;

    /// <summary>The pressure-point markers that showing the points activates.</summary>
    public List<SceneObject> Points = new();

    /// <summary>Pressure-point markers flagged red; hidden at every camera reset.</summary>
    public List<SceneObject> RedPoints = new();

    /// <summary>When set, its collider is switched on at every camera reset.</summary>
    public SceneObject? ActivePart;

    /// <summary>Set once the points have been shown; a camera reset shows them again.</summary>
    public bool isPointsEnabled;

    /// <summary>The free pivot of the last camera reset; leaving the target orbits around it.</summary>
    public SceneObject? tempPivot;

    public const string FreePivotName = "CameraFreePivot";

    /// <summary>The camera's parent, which glides onto the target.</summary>
    public Transform? Rig => Transform.Parent;

    protected override void OnStart() => ResetCamera();

    /// <summary>Back to an unturned, unpanned view of the same target; a new free pivot replaces the last one.</summary>
    public void ResetCamera()
    {
        TargetRot = Vector3.Zero;
        if (ActivePart.Exists() && ActivePart!.GetComponent<BoxCollider>() is { } collider) collider.Enabled = true;
        PanPosition = Vector3.Zero;
        if (isPointsEnabled) OnShowPoints();
        foreach (var point in RedPoints.ToArray())
            if (point.Exists()) point.SetActive(false);
        ReplaceFreePivot();
    }

    // A reset leaves one free pivot in the scene; a view orbiting the old one moves to the new one in place.
    private void ReplaceFreePivot()
    {
        var previous = tempPivot;
        tempPivot = World.CreateObject(FreePivotName);
        if (!previous.Exists()) return;
        if (TargetLookAt == previous!.Transform)
        {
            tempPivot.Transform.Position = previous.Transform.Position;
            tempPivot.Transform.Rotation = previous.Transform.Rotation;
            TargetLookAt = tempPivot.Transform;
            _followed = TargetLookAt;
        }
        World.Destroy(previous);
    }

    /// <summary>Shows every point; the flag comes first, as a point seen for the first time here reads it to stay shown.</summary>
    public void OnShowPoints()
    {
        isPointsEnabled = true;
        foreach (var point in Points.ToArray())
            if (point.Exists()) point.SetActive(true);
    }

    /// <summary>Hides every point and the targets they reveal, and stops a camera reset from showing them again.</summary>
    public void OnHidePoints()
    {
        isPointsEnabled = false;
        foreach (var point in Points.ToArray())
        {
            if (!point.Exists()) continue;
            point.SetActive(false);
            point.GetComponent<ITargetReveal>()?.HideTargets();
        }
    }

    /// <summary>Focuses a new target; callers set limit first, and distance always becomes 60.</summary>
    public void GetFocusTargetPoint(Transform target)
    {
        PanPosition = Vector3.Zero;
        distance = 60f;
        TargetLookAt = target;
        TargetRot = target.EulerAngles;
    }

    /// <summary>Leaves the target where the view is: the camera then orbits the point where its rig stood.</summary>
    public void GetCameraOut()
    {
        if (Rig is not { } rig) return;
        if (!tempPivot.Exists()) tempPivot = World.CreateObject(FreePivotName);
        tempPivot!.Transform.Position = rig.Position;
        tempPivot.Transform.Rotation = rig.Rotation;
        TargetLookAt = tempPivot.Transform;
        // A turn still under way would otherwise carry on around the new pivot and move the view.
        TargetRot = tempPivot.Transform.EulerAngles;
        Follow(tempPivot.Transform);
    }

    /// <summary>An angle above 180 counts as negative; the result is held to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle > 180f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
