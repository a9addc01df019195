using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Makes a 3D object a button: a press on its collider calls the operation named Message on Target.</summary>
public sealed class ColliderButton : Behaviour
{
    public SceneObject? Target;

    /// <summary>Name of an operation without arguments of one or more of Target's components.</summary>
    public string Message = "";

    protected override void OnPointerDown()
    {
        if (!Target.Exists())
        {
            World.Log.Warning($"The 3D button '{Name}' has no target for '{Message}'.");
            return;
        }
        Target!.SendMessage(Message);
    }
}
