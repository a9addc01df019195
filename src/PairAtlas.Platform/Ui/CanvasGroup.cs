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
        for (var t = obj.Transform; t is not null; t = t.Parent)
            foreach (var group in t.Owner.GetComponents<CanvasGroup>())
                if (group.Enabled && !group.Interactable) return false;
        return true;
    }
}
