using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Animation;

/// <summary>
/// Plays the clips that the scene maps to named triggers and booleans. A trigger plays its clip each
/// time it is set; a boolean plays the clip of its new value when the value changes. A clip that
/// starts takes over every property it tweens from clips still running. Clips advance after each
/// frame's updates on game time (or real time when UnscaledTime is set), so their course does not
/// depend on the frame rate.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _triggerClips = new();
    private readonly Dictionary<string, (AnimationClip? WhenTrue, AnimationClip? WhenFalse)> _boolClips = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly List<TweenPlayback> _playing = new();
    private readonly HashSet<string> _warned = new();

    /// <summary>Runs on real time, so the clips go on while the game clock stands still.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsPlaying => _playing.Count > 0;

    /// <summary>Name of the clip that started last, if any.</summary>
    public string? LastClip { get; private set; }

    public void MapTrigger(string trigger, AnimationClip clip) => _triggerClips[trigger] = clip;

    public void MapBool(string name, AnimationClip? whenTrue, AnimationClip? whenFalse)
    {
        _boolClips[name] = (whenTrue, whenFalse);
        _bools.TryAdd(name, false);
    }

    public void SetTrigger(string trigger)
    {
        if (_triggerClips.TryGetValue(trigger, out var clip)) Play(clip);
        else WarnOnce($"Animator on '{Owner.Path}' has no clip for trigger '{trigger}'.");
    }

    public void SetBool(string name, bool value)
    {
        if (!_boolClips.TryGetValue(name, out var clips))
        {
            WarnOnce($"Animator on '{Owner.Path}' has no clips for boolean '{name}'.");
            return;
        }
        if (_bools[name] == value) return;
        _bools[name] = value;
        if ((value ? clips.WhenTrue : clips.WhenFalse) is { } clip) Play(clip);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    public void Play(AnimationClip clip)
    {
        LastClip = clip.Name;
        foreach (var tween in clip.Tweens)
        {
            if (!tween.Target.Exists()) continue;
            if (TweenBinding.Resolve(tween.Target, tween.Property) is not { } binding)
            {
                WarnOnce($"Animator on '{Owner.Path}': clip '{clip.Name}' cannot tween {tween.Property} of '{tween.Target.Path}'.");
                continue;
            }
            _playing.RemoveAll(p => p.Tween.Target == tween.Target && p.Tween.Property == tween.Property);
            _playing.Add(new TweenPlayback(tween, binding, tween.From ?? binding.Get()));
        }
    }

    protected internal override void OnLateUpdate()
    {
        // The pass allocates its closure on entry, so an idle animator does not enter it.
        if (_playing.Count > 0) AdvancePlaying();
    }

    private void AdvancePlaying()
    {
        var seconds = UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        foreach (var playback in _playing.ToArray())
        {
            if (!playback.Tween.Target.Exists() || !World.Guard($"Animator on '{Owner.Path}'", () => playback.Advance(seconds)) || playback.IsFinished)
                _playing.Remove(playback);
        }
    }

    private void WarnOnce(string message)
    {
        if (_warned.Add(message)) World.Log.Warning(message);
    }
}
