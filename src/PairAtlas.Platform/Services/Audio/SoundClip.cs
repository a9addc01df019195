/*
 * Pairs named samples with their rate, keeping the caller's array rather than a copy.
 */
namespace PairAtlas.Platform.Services.Audio;

/// <summary>Mono PCM samples in [-1, 1].</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    /// <summary>
    /// 22050 samples at a rate of 44100 last 0.5 seconds.
    /// </summary>
    public float DurationSeconds => Samples.Length / (float)SampleRate;
}
