using PairAtlas.Platform.Services.Audio;

namespace PairAtlas.Tests.Harness;

/// <summary>A machine without an audio device: every sound is asked for and none is heard.</summary>
internal sealed class NoAudioDevice : IAudioOutput
{
    private readonly List<string> _asked = new();

    /// <summary>The clips the app asked to play, none of which was heard.</summary>
    public IReadOnlyList<string> Asked => _asked;

    public void PlayOnce(SoundClip clip, float volume) => _asked.Add(clip.Name);
}
