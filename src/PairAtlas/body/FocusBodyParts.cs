using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// The body region buttons and the camera reset: a region button swings the orbit camera onto its region,
/// the head buttons also close in; the reset puts the whole body back in view with the default field of view.
/// </summary>
public sealed class FocusBodyParts : Behaviour, IBodyViewReset
{
    public const float ResetLimit = -100f;
    public const float ResetDistance = -600f;
    public const float HeadFieldOfView = 40f;
    public const float HeadDistance = -300f;

    public UiButton? HeadButton, BodyButton, LHandButton, RHandButton, LLegButton, RLegButton;
    public UiButton? ResetButton;
    public UiButton? FHeadButton, FBodyButton, FLHandButton, FRHandButton, FLLegButton, FRLegButton;
    public float limit = 1f;
    public float distance = 100f;
    public Transform? Head, Body, LHand, RHand, LLeg, RLeg;
    public int fov = 60;
    public UiButton? GenderTog;
    public SceneObject? dropdown;
    public AccuCamera? CameraControl;

    protected override void OnCreate()
    {
        foreach (var (button, region) in new[] { (HeadButton, Head), (FHeadButton, Head) })
        {
            button?.OnClick.AddListener(() => ChangeTarget(region));
            button?.OnClick.AddListener(Headfocus);
        }
        foreach (var (button, region) in new[]
                 {
                     (BodyButton, Body), (LHandButton, LHand), (RHandButton, RHand), (LLegButton, LLeg), (RLegButton, RLeg),
                     (FBodyButton, Body), (FLHandButton, LHand), (FRHandButton, RHand), (FLLegButton, LLeg), (FRLegButton, RLeg),
                 })
            button?.OnClick.AddListener(() => ChangeTarget(region));
        ResetButton?.OnClick.AddListener(() => ResetButtonPressed(Body));
        GenderTog?.OnClick.AddListener(() => ResetButtonPressed(Body));
    }

    /// <summary>Swings the camera onto a region's aim point, its first child; the pair markers are hidden.</summary>
    public void ChangeTarget(Transform? target)
    {
        gendertog.genderToggleObject(World)?.cpointDisablingReset();
        if (!Aim(target)) return;
        CameraControl!.limit = limit;
        CameraControl.distance = distance;
        CameraControl.TargetRot = Vector3.Zero;
        dropdown?.SetActive(false);
    }

    /// <summary>The whole body again: the aim point of the target, the reset depth, no turn, no pan and the default field of view.</summary>
    public void ResetButtonPressed(Transform? target)
    {
        if (!Aim(target)) return;
        CameraControl!.limit = ResetLimit;
        CameraControl.distance = ResetDistance;
        CameraControl.TargetRot = Vector3.Zero;
        // With the pan cleared the reset's always-on depth pull also brings the camera back onto the axis.
        CameraControl.PanPosition = Vector3.Zero;
        if (CameraControl.GetComponent<Camera>() is { } camera) camera.FieldOfView = fov;
    }

    public void Headfocus()
    {
        if (CameraControl?.GetComponent<Camera>() is { } camera) camera.FieldOfView = HeadFieldOfView;
        if (CameraControl is not null) CameraControl.distance = HeadDistance;
    }

    private bool Aim(Transform? target)
    {
        if (CameraControl is null || target is not { ChildCount: > 0 })
        {
            World.Log.Warning($"The view stays: {(CameraControl is null ? "there is no orbit camera" : "the region target has no aim point")}.");
            return false;
        }
        CameraControl.TargetLookAt = target.GetChild(0);
        return true;
    }
}
