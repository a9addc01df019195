namespace PairAtlas.Core;

/// <summary>A point that reveals other objects when pressed; the orbit camera hides them again with the points.</summary>
public interface ITargetReveal
{
    void HideTargets();
}
