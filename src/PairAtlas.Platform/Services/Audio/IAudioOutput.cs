/*
 * Plays a clip at a volume through whichever output implements it.
 */
namespace PairAtlas.Platform;

public interface IAudioOutput
{
    void PlayOnce(SoundClip clip, float volume);
}
