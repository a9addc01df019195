using PairAtlas.Platform;

namespace PairAtlas.Shell;

/// <summary>The interface handlers that drive the orbit camera: the pressure points toggle and the gender swap.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>The scene object that carries the orbit camera.</summary>
    public SceneObject? FocusCam;

    public SceneObject? MaleObject;
    public SceneObject? FemaleObject;
    public bool isPoints;
    public bool isMale = true;

    private AccuCamera? OrbitCamera => FocusCam.Exists() ? FocusCam!.GetComponent<AccuCamera>() : null;

    /// <summary>First press shows the points and swaps the two controls; the next press swaps them back.</summary>
    public void OnClickPoints(SceneObject PointDisable, SceneObject PointEnable)
    {
        if (!isPoints)
        {
            PointEnable.SetActive(false);
            PointDisable.SetActive(true);
            OrbitCamera?.OnShowPoints();
            isPoints = true;
        }
        else
        {
            PointEnable.SetActive(true);
            PointDisable.SetActive(false);
            isPoints = false;
        }
    }

    public void ChangeGender(SceneObject PointDisable, SceneObject PointEnable)
    {
        OrbitCamera?.ResetCamera();
        PointEnable.SetActive(true);
        PointDisable.SetActive(false);
        MaleObject?.SetActive(!isMale);
        FemaleObject?.SetActive(isMale);
        isMale = !isMale;
    }
}
