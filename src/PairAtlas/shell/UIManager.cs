using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>
/// Interface handlers: the sign-in screen and the base interface with the dictionary window, and those
/// that drive the orbit camera (the pressure points toggle and the gender swap).
/// </summary>
public sealed class UIManager : Behaviour
{
    /// <summary>The scene object that carries the orbit camera.</summary>
    public SceneObject? FocusCam;

    public SceneObject? MaleObject;
    public SceneObject? FemaleObject;
    public bool isPoints;
    public bool isMale = true;

    public SceneObject? LoginScreen;
    public SceneObject? BaseUI;
    public SceneObject? DictionaryWindow;

    private AccuCamera? OrbitCamera => FocusCam.Exists() ? FocusCam!.GetComponent<AccuCamera>() : null;

    protected override void OnStart() => LoginScreen?.SetActive(true);

    public void SignIn() => LoginScreen?.SetActive(false);

    public void OnBaseUI()
    {
        DictionaryWindow?.SetActive(false);
        if (BaseUI is not null) BaseUI.SetActive(!BaseUI.ActiveSelf);
    }

    public void Dictionary()
    {
        OnBaseUI();
        DictionaryWindow?.SetActive(true);
    }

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
