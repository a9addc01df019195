using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// The user's interface scale: Ctrl+= and Ctrl+− step it up and down, Ctrl+0 puts it back to 100 %. It is kept
/// in the preferences, so the next start opens at the same size; a stored value that is not a step reads as 100 %.
/// The chords work everywhere, text fields included, since typing never uses them.
/// </summary>
public sealed class InterfaceScale : Behaviour
{
    /// <summary>The canvases that follow the scale.</summary>
    public readonly List<UiCanvas> Canvases = new();

    public int Percent { get; private set; } = InterfaceScaleSteps.Default;

    protected override void OnStart()
    {
        Percent = Stored();
        Apply();
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (!input.IsKeyHeld(Key.Control)) return;
        if (input.IsKeyDown(Key.Plus)) SetPercent(InterfaceScaleSteps.Larger(Percent));
        else if (input.IsKeyDown(Key.Minus)) SetPercent(InterfaceScaleSteps.Smaller(Percent));
        else if (input.IsKeyDown(Key.Zero)) SetPercent(InterfaceScaleSteps.Default);
    }

    public void SetPercent(int percent)
    {
        if (!InterfaceScaleSteps.IsStep(percent) || percent == Percent) return;
        Percent = percent;
        World.Preferences.SetInt(PreferenceKeys.InterfaceScalePercent, percent);
        World.Log.Info($"Interface scale {percent} %");
        Apply();
    }

    private int Stored()
    {
        var preferences = World.Preferences;
        if (!preferences.HasKey(PreferenceKeys.InterfaceScalePercent)) return InterfaceScaleSteps.Default;
        var stored = preferences.GetInt(PreferenceKeys.InterfaceScalePercent);
        if (InterfaceScaleSteps.IsStep(stored)) return stored;
        var text = preferences.GetString(PreferenceKeys.InterfaceScalePercent);
        World.Log.Warning($"The stored interface scale ({(text.Length > 0 ? $"'{text}'" : stored)}) is not one of the steps; using {InterfaceScaleSteps.Default} %.");
        return InterfaceScaleSteps.Default;
    }

    private void Apply()
    {
        foreach (var canvas in Canvases) canvas.InterfaceScale = Percent / 100f;
    }
}
