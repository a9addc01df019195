namespace PairAtlas.Platform.Animation;

/// <summary>A named set of tweens that start together (each after its own delay).</summary>
public sealed class AnimationClip(string name, params Tween[] tweens)
{
    public string Name { get; } = name;
    public IReadOnlyList<Tween> Tweens { get; } = tweens;
    public float DurationSeconds => Tweens.Count == 0 ? 0f : Tweens.Max(t => t.EndSeconds);
}
