using System.Numerics;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Lets the animator fade a panel's canvas group, and takes the panel out of the pointer's way while it
/// is faded out: a transparent group would otherwise still catch every click over it.
/// </summary>
public sealed class PointerFade : Behaviour, ITweenTarget
{
    /// <summary>Below this alpha the panel counts as gone.</summary>
    public const float VisibleAlpha = 0.02f;

    public bool SupportsTween(TweenProperty property) => property == TweenProperty.Alpha && Group is not null;

    public Vector3 GetTweenValue(TweenProperty property) => new(Group?.Alpha ?? 0f, 0f, 0f);

    public void SetTweenValue(TweenProperty property, Vector3 value)
    {
        if (Group is { } group) Apply(group, value.X);
    }

    private CanvasGroup? Group => Owner.GetComponent<CanvasGroup>();

    /// <summary>Sets the alpha; the panel reacts to the pointer only while it can be seen.</summary>
    public static void Apply(CanvasGroup group, float alpha)
    {
        group.Alpha = alpha;
        var visible = group.Alpha > VisibleAlpha;
        group.BlocksPointer = visible;
        group.Interactable = visible;
    }
}
