using PairAtlas.Core;
using PairAtlas.Platform.Audio;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>The interface sounds, and the lock of the bottom buttons while the scan guide plays.</summary>
public sealed class UI_Manager : Behaviour
{
    /// <summary>The started instance; null once it is destroyed or its world is shut down.</summary>
    public static UI_Manager? UIManager(World world) => LiveInstance.Of<UI_Manager>(world);

    public SoundClip? ClickSound;
    public SoundClip? Timersound;
    public SoundSource? AudiSouce;
    public UiButton? navigation;
    public UiButton? Gender;
    public UiButton? DictionaryBtn;
    public UiButton? ResetButton;
    public UiButton? PointsButton;
    public bool ButtonToggle;

    protected override void OnStart()
    {
        ButtonToggle = false;
        World.Set(this);
    }

    protected override void OnDestroyed()
    {
        LiveInstance.Forget(this);
    }

    public void EnableDictionary()
    {
        ButtonToggle = !ButtonToggle;
        foreach (var button in new[] { navigation, Gender, DictionaryBtn, ResetButton, PointsButton })
            if (button is not null) button.Interactable = !ButtonToggle;
    }

    public void PlayClickSound() => Play(ClickSound);

    public void PlayClickSound_Timer() => Play(Timersound);

    private void Play(SoundClip? clip)
    {
        if (clip is not null) AudiSouce?.PlayOneShot(clip);
    }
}
