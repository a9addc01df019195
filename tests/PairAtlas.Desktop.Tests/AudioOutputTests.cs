/*
 * Plays generated tones through the real audio output and checks its log, with or without a sound
 * device.
 */
using PairAtlas.Platform.Audio;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class AudioOutputTests
{
    [Fact]
    public void PlayingClips_NeverFails_AndAMissingDeviceIsReportedOnce()
    {
        var log = new DebugLog();
        using var audio = new RaylibAudioOutput(log);
        var click = ToneGenerator.Tone("click", 880f, 0.05f);
        var chime = ToneGenerator.Tone("chime", 660f, 0.2f);

        audio.PlayOnce(click, 1f);
        audio.PlayOnce(chime, 0.5f);
        audio.PlayOnce(click, 2f);

        var warnings = log.Lines.Count(l => l.Contains("No audio device", StringComparison.Ordinal));
        // Three plays must still leave one warning on a silent output, and none on a working one.
        Assert.Equal(audio.IsSilent ? 1 : 0, warnings);
    }
}
