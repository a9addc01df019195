namespace PairAtlas.Platform.Services.Audio;

/// <summary>Headless audio: remembers what would have been played.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<string> _played = new();

    public IReadOnlyList<string> Played => _played;

    public void PlayOnce(SoundClip clip, float volume) => _played.Add(clip.Name);
}
