/*
 * Checks which clips a SoundSource hands to the audio output, and the samples that ToneGenerator
 * makes. The source tests use a recording output in place of a device, so a played sound is a name
 * in a list; the tone tests measure the samples themselves.
 */
using PairAtlas.Platform.Audio;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Audio;

namespace PairAtlas.Platform.Tests.Audio;

public sealed class SoundTests
{
    /// <summary>
    /// The output is handed to the world as a service before the source is created, so what the
    /// source plays ends up in the returned recorder.
    /// </summary>
    private static (World World, RecordingAudioOutput Audio, SoundSource Source) Source()
    {
        var audio = new RecordingAudioOutput();
        var world = new World(new PlatformServices { Audio = audio });
        var source = world.CreateObject("Speaker").AddComponent<SoundSource>();
        return (world, audio, source);
    }

    [Fact]
    public void Play_SendsTheClipOnceEachTime()
    {
        var (_, audio, source) = Source();
        source.Clip = ToneGenerator.Tone("tick", 1000f, 0.05f);
        source.Play();
        source.PlayOneShot(ToneGenerator.Tone("tock", 500f, 0.05f));
        // Plays tick again, which shows that the one-shot did not replace the source's own clip.
        source.Play();
        Assert.Equal(["tick", "tock", "tick"], audio.Played);
    }

    [Fact]
    public void DisabledOrMutedSources_StaySilent_AndADisabledOrEmptyOneSaysWhy()
    {
        var (world, audio, source) = Source();
        // Three silent calls, each with a single cause: no clip, then muted, then disabled. Mute
        // is lifted before the source is disabled, so the last log line can only come from the
        // disabling.
        source.Play();
        source.Clip = ToneGenerator.Tone("tick", 1000f, 0.05f);
        source.Mute = true;
        source.Play();
        source.Mute = false;
        source.Enabled = false;
        source.Play();

        Assert.Empty(audio.Played);
        Assert.Contains(world.Log.Lines, l => l.Contains("has no clip", StringComparison.Ordinal));
        Assert.Contains(world.Log.Lines, l => l.Contains("is disabled; 'tick' is not played", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(440f, 0.5f, 22050)]
    [InlineData(1200f, 0.08f, 44100)]
    public void Tone_HasTheLengthPitchAndSoftEndsAskedFor(float frequency, float seconds, int rate)
    {
        var clip = ToneGenerator.Tone("t", frequency, seconds, amplitude: 0.6f, sampleRate: rate);

        Assert.Equal((int)MathF.Round(seconds * rate), clip.Samples.Length);
        Assert.Equal(seconds, clip.DurationSeconds, 0.001f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -0.6f, 0.6f));
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, "the tone clicks at its ends");
        // A tone changes sign twice per period, so counting sign changes measures its pitch. For
        // 440 Hz over 0.5 s that is 220 periods and about 440 changes, and the five percent margin
        // allows 418 to 462.
        var crossings = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0 != clip.Samples[i] < 0) crossings++;
        Assert.InRange(crossings, 2 * frequency * seconds * 0.95f, 2 * frequency * seconds * 1.05f);
    }

    /// <summary>
    /// Zero and negative frequencies and a zero length are refused with an exception rather than
    /// giving an empty or silent clip.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(440f, 0f)]
    [InlineData(-5f, 0.1f)]
    public void Tone_RefusesNonPositiveValues(float frequency, float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ToneGenerator.Tone("bad", frequency, seconds));
}
