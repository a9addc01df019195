using System.Collections;
using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>Keeps the object that holds the body models inside a box, so a drag cannot push the body out of view.</summary>
public sealed class positionreset : Behaviour
{
    public const float PointsResetDelaySeconds = 1f;
    public static readonly Vector3 BoxMin = new(-350f, -400f, 0f);
    public static readonly Vector3 BoxMax = new(300f, 800f, 0f);

    public Vector3 originalposition;
    public SceneObject? MaleSP;
    public SceneObject? MaleCP;
    public SceneObject? FemaleSP;
    public SceneObject? FemaleCP;

    protected override void OnCreate() => originalposition = Transform.Position;

    // After the updates, so a drag of this frame is already held in the box when the frame is drawn.
    protected override void OnLateUpdate() => Transform.Position = Vector3.Clamp(Transform.Position, BoxMin, BoxMax);

    /// <summary>Back to where the object stood at creation; the points toggle starts from off again.</summary>
    public void reserposition()
    {
        Transform.Position = originalposition;
        if (gendertog.genderToggleObject(World) is { } toggle) toggle.PointTog = false;
    }

    /// <summary>One second of game time later, the marker groups of the current model are the active ones.</summary>
    public void restpoints() => StartRoutine(YesButtonPointsReset());

    private IEnumerator YesButtonPointsReset()
    {
        yield return Wait.Seconds(PointsResetDelaySeconds);
        var male = gendertog.genderToggleObject(World)?.tog ?? true;
        MaleCP?.SetActive(male);
        MaleSP?.SetActive(male);
        FemaleCP?.SetActive(!male);
        FemaleSP?.SetActive(!male);
    }
}
