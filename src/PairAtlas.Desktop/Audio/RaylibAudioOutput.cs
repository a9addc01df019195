using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Services.Logging;
using Raylib_cs;

namespace PairAtlas.Desktop;

/// <summary>
/// Plays clips through raylib's audio device, opened on the first sound. Without a device (a
/// headless machine, a display server without sound) it says so once and stays silent.
/// </summary>
public sealed class RaylibAudioOutput(DebugLog log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private bool _opened;
    private bool _silent;

    public bool IsSilent => _silent;

    public void PlayOnce(SoundClip clip, float volume)
    {
        if (!EnsureDevice()) return;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            _sounds[clip] = sound;
        }
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (_opened && !_silent) Raylib.CloseAudioDevice();
        _opened = false;
    }

    private bool EnsureDevice()
    {
        if (!_opened)
        {
            _opened = true;
            Raylib.InitAudioDevice();
            _silent = !Raylib.IsAudioDeviceReady();
            if (_silent) log.Warning("No audio device could be opened; sounds are off for this run.");
        }
        return !_silent;
    }

    private static unsafe Sound Load(SoundClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // raylib copies the samples into the sound's own buffer.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
