using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Fades and switches a whole subtree: Alpha multiplies everything drawn below it (nested groups
/// multiply), Interactable false makes every widget below non-interactable, BlocksPointer false lets
/// the pointer pass through the subtree to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every enabled group from the object up to its root lets widgets react.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        // Asked for every widget in every frame, so it walks the lists themselves rather than allocate.
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
