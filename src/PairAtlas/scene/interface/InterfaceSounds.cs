/*
 * Synthesises the click and the end-of-timer chime in code, and creates in the given world the
 * sound source handed out with them.
 */
using PairAtlas.Platform.Audio;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Audio;

namespace PairAtlas.Scene.Interface;

/// <summary>The interface sounds, made in code: a short click and a two-note chime for the end of the timer.</summary>
internal static class InterfaceSounds
{
    public static SoundRefs Build(World world) => new()
    {
        ClickSound = ToneGenerator.Tone("Click", 1400, 0.05f, 0.3f),
        Timersound = Chime(),
        AudiSouce = world.CreateObject("InterfaceAudio").AddComponent<SoundSource>(),
    };

    private static SoundClip Chime()
    {
        var low = ToneGenerator.Tone("Low", 880, 0.9f, 0.4f);
        var high = ToneGenerator.Tone("High", 1318.5f, 0.75f, 0.3f);
        // Counts 0.14 s in samples at the low note's rate, 6174 at 44100 Hz; the buffer lasts
        // until the later note ends, so neither loop overruns it.
        var delay = (int)(0.14f * low.SampleRate);
        var samples = new float[Math.Max(low.Samples.Length, delay + high.Samples.Length)];
        for (var i = 0; i < low.Samples.Length; i++) samples[i] += low.Samples[i];
        for (var i = 0; i < high.Samples.Length; i++) samples[delay + i] += high.Samples[i];
        // Overlapping notes add up, so the sum is held within -1 to 1.
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new SoundClip("TimerEnd", samples, low.SampleRate);
    }
}
