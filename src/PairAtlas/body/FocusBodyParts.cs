using System.Numerics;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>The body region buttons of both models and the camera reset; the component wires its buttons itself.</summary>
public sealed class FocusBodyParts : Behaviour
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
        foreach (var head in new[] { HeadButton, FHeadButton })
        {
            On(head, () => ChangeTarget(Head));
            On(head, Headfocus);
        }
        foreach (var (button, target) in new[]
                 {
                     (BodyButton, Body), (LHandButton, LHand), (RHandButton, RHand), (LLegButton, LLeg), (RLegButton, RLeg),
                     (FBodyButton, Body), (FLHandButton, LHand), (FRHandButton, RHand), (FLLegButton, LLeg), (FRLegButton, RLeg),
                 })
            On(button, () => ChangeTarget(target));
        On(ResetButton, () => ResetButtonPressed(Body));
        On(GenderTog, () => ResetButtonPressed(Body));
    }

    /// <summary>Swings the camera onto a region; the pair markers are hidden and the dropdown closed.</summary>
    public void ChangeTarget(Transform? target)
    {
        gendertog.genderToggleObject?.cpointDisablingReset();
        if (AimOf(target) is not { } aim || CameraControl is null) return;
        CameraControl.TargetLookAt = aim;
        CameraControl.limit = limit;
        CameraControl.distance = distance;
        CameraControl.TargetRot = Vector3.Zero;
        dropdown?.SetActive(false);
    }

    /// <summary>The whole-body view at the default field of view.</summary>
    public void ResetButtonPressed(Transform? target)
    {
        if (AimOf(target) is not { } aim || CameraControl is null) return;
        CameraControl.TargetLookAt = aim;
        CameraControl.limit = ResetLimit;
        CameraControl.distance = ResetDistance;
        CameraControl.TargetRot = Vector3.Zero;
        SetFieldOfView(fov);
    }

    public void Headfocus()
    {
        SetFieldOfView(HeadFieldOfView);
        if (CameraControl is not null) CameraControl.distance = HeadDistance;
    }

    private void SetFieldOfView(float degrees)
    {
        if (CameraControl?.GetComponent<Camera>() is { } camera) camera.FieldOfView = degrees;
    }

    private Transform? AimOf(Transform? target)
    {
        if (target is { Owner.IsDestroyed: false, ChildCount: > 0 }) return target.GetChild(0);
        World.Log.Warning($"The region target '{target?.Owner.Name}' has no aim point.");
        return null;
    }

    private static void On(UiButton? button, Action action) => button?.OnClick.AddListener(action);
}
