/*
 * Lets callers play a clip without knowing what handles it.
 */
namespace PairAtlas.Platform.Services.Audio;

public interface IAudioOutput
{
    void PlayOnce(SoundClip clip, float volume);
}
