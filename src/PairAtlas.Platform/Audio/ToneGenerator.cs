using PairAtlas.Platform.Services.Audio;

namespace PairAtlas.Platform.Audio;

/// <summary>Short interface sounds made in code, so no sound files need shipping.</summary>
public static class ToneGenerator
{
    public const int DefaultSampleRate = 44100;
    private const float AttackSeconds = 0.005f;

    /// <summary>A sine tone with a quick fade-in and a decay to silence, which avoids clicks at both ends.</summary>
    public static SoundClip Tone(string name, float frequencyHz, float seconds, float amplitude = 0.5f, int sampleRate = DefaultSampleRate)
    {
        if (frequencyHz <= 0 || seconds <= 0 || sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequencyHz), $"Tone '{name}' needs a positive frequency, length and sample rate.");
        var count = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        var samples = new float[count];
        amplitude = Math.Clamp(amplitude, 0f, 1f);
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)sampleRate;
            var attack = Math.Min(1f, time / AttackSeconds);
            var remaining = 1f - i / (float)count;
            var envelope = attack * remaining * remaining;
            samples[i] = amplitude * envelope * MathF.Sin(2f * MathF.PI * frequencyHz * time);
        }
        return new SoundClip(name, samples, sampleRate);
    }
}
