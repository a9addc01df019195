using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// Pulses a label's opacity between minAlpha and maxAlpha while its world's blinked flag is set, and
/// shows it fully opaque while it is clear. The pulse runs on scaled game time.
/// </summary>
public sealed class Blinkscript : Behaviour
{
    /// <summary>Shared by every blinking label of a world; the promotion panel sets and clears it.</summary>
    public static ref bool blinked(World world) => ref world.Get<Flag>().On;

    public float minAlpha = 0.1f;
    public float maxAlpha = 0.9f;

    /// <summary>Pulse speed in hundredths of opacity per second.</summary>
    public float timerAlpha;

    public float minAlphaZ;
    public float maxAlphaZ;
    public float timerAlphaZ;
    public float alphazxc;
    public bool timertr;
    public UiColor rezcolor;

    private TextLabel? Label => GetComponent<TextLabel>();

    protected override void OnCreate()
    {
        minAlphaZ = minAlpha;
        maxAlphaZ = maxAlpha;
        timerAlphaZ = timerAlpha / 100f;
        alphazxc = minAlpha;
        rezcolor = Label?.Color ?? UiColor.White;
    }

    protected override void OnUpdate()
    {
        if (Label is not { } label) return;
        if (!blinked(World))
        {
            label.Color = rezcolor.WithAlpha(1f);
            return;
        }
        var step = timerAlphaZ * World.Time.DeltaTime;
        if (!timertr)
        {
            minAlphaZ += step;
            alphazxc = minAlphaZ;
            if (minAlphaZ >= maxAlpha)
            {
                timertr = true;
                minAlphaZ = minAlpha;
            }
        }
        if (timertr)
        {
            maxAlphaZ -= step;
            alphazxc = maxAlphaZ;
            if (maxAlphaZ <= minAlpha)
            {
                timertr = false;
                maxAlphaZ = maxAlpha;
            }
        }
        label.Color = rezcolor.WithAlpha(alphazxc);
    }

    private sealed class Flag
    {
        public bool On;
    }
}
