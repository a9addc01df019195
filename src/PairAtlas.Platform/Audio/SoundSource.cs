using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Audio;

namespace PairAtlas.Platform.Audio;

/// <summary>Plays sound clips once through the world's audio output while enabled on an active object.</summary>
public sealed class SoundSource : Behaviour
{
    public SoundClip? Clip { get; set; }

    /// <summary>Loudness in [0, 1].</summary>
    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    public void Play()
    {
        if (Clip is null)
        {
            World.Log.Warning($"Sound source on '{Owner.Path}' has no clip to play.");
            return;
        }
        PlayOneShot(Clip);
    }

    /// <summary>Plays a clip once at the source's volume times the given scale.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            World.Log.Warning($"Sound source on '{Owner.Path}' is disabled; '{clip.Name}' is not played.");
            return;
        }
        if (Mute) return;
        World.Audio.PlayOnce(clip, Math.Clamp(Volume * volumeScale, 0f, 1f));
    }
}
