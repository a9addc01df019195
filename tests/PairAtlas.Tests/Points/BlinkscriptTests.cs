/*
 * Steps a world by hand in fixed frames and reads the label's opacity after each one, to pin the
 * shape of the blink pulse. Each test switches the flag that belongs to the world and then samples
 * through Opacities, which advances the clock, so successive calls continue the same pulse. The
 * constructor gives each test its own world and label.
 */
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.Points;

public sealed class BlinkscriptTests
{
    /// <summary>
    /// At a pulse speed of 80 the tests expect 0.008 more opacity per frame, so the climb from 0.1
    /// to 0.9 takes 100 frames, or one second.
    /// </summary>
    private const float Frame = 0.01f;
    private static readonly UiColor Caption = new(0.2f, 0.4f, 0.6f);

    private readonly World _world = new();
    private readonly TextLabel _label;

    public BlinkscriptTests()
    {
        var obj = _world.CreateObject("PromotionLabel");
        _label = obj.AddComponent<TextLabel>();
        _label.Color = Caption;
        // The pulse speed is a scene setting, in place before the label's blinking is created.
        _world.Build(() => obj.AddComponent<Blinkscript>().timerAlpha = 80f);
    }

    private List<float> Opacities(float seconds)
    {
        var seen = new List<float>();
        // Rounded because a float quotient such as 0.3 / 0.01 may fall just under 30, and the cast
        // alone would drop a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            _world.Tick(Frame);
            seen.Add(_label.Color.A);
        }
        return seen;
    }

    [Fact]
    public void WhileBlinked_ClimbsFromMinToMaxInOneSecond_AndFallsBackInTheNext()
    {
        Blinkscript.blinked(_world) = true;

        var seen = Opacities(2f);

        Assert.Equal(0.1f + 0.008f, seen[0], 4);
        var top = seen.IndexOf(seen.Max());
        Assert.InRange(top, 98, 100);
        Assert.InRange(seen.Max(), 0.89f, 0.9f);
        Assert.InRange(seen[^1], 0.1f, 0.12f);
        Assert.All(seen.Take(top), (v, i) => Assert.True(i == 0 || v > seen[i - 1]));
        Assert.All(seen.Skip(top + 1), v => Assert.True(v < 0.9f));
        // Alpha is zeroed on both sides, so this compares only red, green and blue.
        Assert.All(seen, _ => Assert.Equal(Caption with { A = 0 }, _label.Color with { A = 0 }));
    }

    [Fact]
    public void ClearingTheFlag_MakesTheLabelOpaqueNextFrame_AndThePulseResumesWhereItWas()
    {
        Blinkscript.blinked(_world) = true;
        var before = Opacities(0.5f)[^1];

        Blinkscript.blinked(_world) = false;
        Assert.All(Opacities(0.3f), a => Assert.Equal(1f, a));

        Blinkscript.blinked(_world) = true;
        // One step above the last value before the pause: the opaque frames did not move the pulse
        // on.
        Assert.Equal(before + 0.008f, Opacities(Frame)[0], 4);
    }

    [Fact]
    public void WhileTheGameClockStands_TheOpacityStandsStill()
    {
        Blinkscript.blinked(_world) = true;
        var before = Opacities(0.3f)[^1];

        _world.Time.TimeScale = 0f;

        Assert.All(Opacities(0.5f), a => Assert.Equal(before, a));
    }
}
