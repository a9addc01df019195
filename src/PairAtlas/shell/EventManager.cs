using System.Globalization;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// The interface event hub: opens and closes the three menus, closes them when the view is touched,
/// shows the coach marks on the first run and wires two buttons of the scene. One hub lives for the
/// whole run; the copy that comes with a reloaded scene hands that scene to it and removes itself.
/// </summary>
public sealed partial class EventManager : Behaviour
{
    public const string DefaultCoachMarksMessage = "App opened for the first time";
    public const string CoachmarksKey = "Coachmarks";
    public const string SysStringKey = "sysString";
    public const string DropdownName = "Scanpoint Drowpdown";

    public delegate void UIButtonPressEvent();

    public delegate void PointFocusEvent(string code);

    private bool _started;

    /// <summary>The single instance; null once it is destroyed or its world is shut down.</summary>
    public static EventManager? eventManager(World world) => LiveInstance.Of<EventManager>(world);

    /// <summary>The instance, once it has started.</summary>
    public static EventManager? EvntManager(World world) => eventManager(world) is { _started: true } hub ? hub : null;

    public string CoachMarksMessage = DefaultCoachMarksMessage;
    public SceneObject? Coachmarks;
    public SceneObject? coackmarksG;
    public SceneObject? PromotionPage;
    public SceneObject? loginScreen;
    public SceneObject? AUS;
    public SceneObject? Descriptionpanel;
    public SceneObject? SlideButton;
    public CanvasGroup? NavigationCanvas;
    public AnimatorAssembly? animatoreassembly;
    public UiButton? DictionaryCloseBtn;
    public UiButton? ResetButton;
    public SceneObject? ScanpointDropdown;

    public event UIButtonPressEvent? genderButtonEvent;

    /// <summary>Raised with a scan point's code each time its marker is focused, whichever way the focus came.</summary>
    public event PointFocusEvent? pointFocusEvent;

    public void PointFocused(string code) => pointFocusEvent?.Invoke(code);

    /// <summary>The stored instance, or the hub found in the world's scene when none is stored.</summary>
    public static EventManager? instance(World world)
    {
        if (eventManager(world) is { } stored) return stored;
        if (world.IsShutDown || world.FindObjectOfType<EventManager>() is not { } found) return null;
        return world.Set(found);
    }

    protected override void OnCreate()
    {
        World.KeepAcrossScenes(Owner);
        if (eventManager(World) is { } first && first != this)
        {
            first.TakeOverScene(this);
            World.DestroyImmediate(Owner);
            return;
        }
        World.Set(this);
    }

    protected override void OnStart()
    {
        WriteSysString();
        PromotionPage?.SetActive(false);
        if (World.Preferences.GetString(CoachmarksKey) != CoachMarksMessage)
        {
            Coachmarks?.SetActive(true);
            World.Preferences.SetString(CoachmarksKey, CoachMarksMessage);
        }
        _started = true;
        StartScene();
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        // Closing the drawer uncovers the view as well: the cover flag reads the drawer's state.
        if (touch.Phase != TouchPhase.Began || World.IsOverInterface(touch.Position)) return;
        closemenu();
    }

    protected override void OnQuit()
    {
        var now = WriteSysString();
        World.Log.Info("Saving this date to prefs: " + now.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroyed()
    {
        LiveInstance.Forget(this);
    }

    public void CloseDictionaryButtonPressed()
    {
        Descriptionpanel?.SetActive(false);
        animatoreassembly?.DisableDictionaryAnimation();
        if (ResetButton is not null) ResetButton.Interactable = true;
    }

    public void CloseDropDown(SceneObject dropdown) => dropdown.SetActive(false);

    public void CloseSpDropdown() => ScanpointDropdown?.SetActive(false);

    public void AUSON() => AUS?.SetActive(true);

    public void AUSOFF() => AUS?.SetActive(false);

    /// <summary>Marks the user as signed out, so the next start does not load the catalogue by itself.</summary>
    public void LoginPrefReset() => World.Preferences.SetInt(PreferenceKeys.LoginStatus, 0);

    public void coachmarksOn() => coackmarksG?.SetActive(true);

    public void coachmarksOff() => coackmarksG?.SetActive(false);

    /// <summary>Raises the gender button event; callbacks of components that are gone are dropped, not called.</summary>
    public void GenderToggleButtonPressed()
    {
        foreach (var callback in genderButtonEvent?.GetInvocationList() ?? [])
        {
            var press = (UIButtonPressEvent)callback;
            if (callback.Target is Component owner && !owner.Exists()) genderButtonEvent -= press;
            else press();
        }
    }

    /// <summary>
    /// The steps of the start that belong to the scene: the menus start closed, the sign-in screen shows,
    /// and the drop-down and the two buttons of this scene are taken.
    /// </summary>
    private void StartScene()
    {
        NavBool = false;
        SlideBool = false;
        showMenu = false;
        loginScreen?.SetActive(true);
        AUS?.SetActive(false);
        ScanpointDropdown = World.Find(DropdownName);
        if (ScanpointDropdown is { ActiveSelf: true }) ScanpointDropdown.SetActive(false);
        DictionaryCloseBtn?.OnClick.AddListener(CloseDictionaryButtonPressed);
        ResetButton?.OnClick.AddListener(CloseSpDropdown);
    }

    /// <summary>A reloaded scene's copy hands over that scene's objects, so this hub drives the new panels.</summary>
    private void TakeOverScene(EventManager copy)
    {
        Coachmarks = copy.Coachmarks;
        coackmarksG = copy.coackmarksG;
        PromotionPage = copy.PromotionPage;
        loginScreen = copy.loginScreen;
        AUS = copy.AUS;
        Descriptionpanel = copy.Descriptionpanel;
        SlideButton = copy.SlideButton;
        NavigationCanvas = copy.NavigationCanvas;
        animatoreassembly = copy.animatoreassembly;
        DictionaryCloseBtn = copy.DictionaryCloseBtn;
        ResetButton = copy.ResetButton;
        PromotionPage?.SetActive(false);
        StartScene();
    }

    /// <summary>The local time in its packed binary form: negative, since the top bit marks a local time.</summary>
    private DateTime WriteSysString()
    {
        var now = World.System.Now;
        var local = now.Kind == DateTimeKind.Utc ? now.ToLocalTime() : DateTime.SpecifyKind(now, DateTimeKind.Local);
        World.Preferences.SetString(SysStringKey, local.ToBinary().ToString(CultureInfo.InvariantCulture));
        return local;
    }
}
