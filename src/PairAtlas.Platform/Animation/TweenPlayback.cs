using System.Numerics;

namespace PairAtlas.Platform.Animation;

/// <summary>A tween in progress: where it started and how long it has run.</summary>
internal sealed class TweenPlayback(Tween tween, TweenBinding binding, Vector3 start)
{
    private float _elapsedSeconds;

    public Tween Tween { get; } = tween;

    public bool IsFinished => _elapsedSeconds >= Tween.EndSeconds;

    /// <summary>Moves on by a frame and writes the value for the new time.</summary>
    public void Advance(float seconds)
    {
        _elapsedSeconds += seconds;
        binding.Set(Tween.Sample(start, _elapsedSeconds));
    }
}
