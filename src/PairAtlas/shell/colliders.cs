using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Hides the three 3D button objects of the start screens once the scene starts.</summary>
public sealed class colliders : Behaviour
{
    public SceneObject? NavigationC;
    public SceneObject? ScanguideC;
    public SceneObject? loginC;

    protected override void OnStart()
    {
        NavigationC?.SetActive(false);
        ScanguideC?.SetActive(false);
        loginC?.SetActive(false);
    }
}
