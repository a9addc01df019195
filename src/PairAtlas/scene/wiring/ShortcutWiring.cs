using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The single-key shortcuts, the shortcut sheet and the interface scale. A shortcut presses its control as a click
/// would, so it does nothing while that control is hidden or locked (the reset button while the guide plays, the
/// pause button while no guide runs). The sheet is the first thing the back key closes.
/// </summary>
public static class ShortcutWiring
{
    public const string ShortcutsName = "Shortcuts";

    /// <summary>Narrower than this the top bar's title runs into its search pill, so the interface scale stops there.</summary>
    public static readonly Vector2 SmallestLayoutArea = new(890, 556);

    public static void Wire(World world, InterfaceRefs ui)
    {
        var host = world.CreateObject(ShortcutsName);

        var sheet = host.AddComponent<ShortcutSheet>();
        sheet.Panel = ui.ShortcutSheet.ShortcutSheet;
        ui.ShortcutSheet.ShortcutSheetCloseButton.OnClick.AddListener(sheet.Hide);

        var keys = host.AddComponent<ShortcutKeys>();
        keys.Sheet = sheet;
        var covering = new[]
        {
            ui.Terms.TermsandConditionPanel, ui.SignIn.LoginPanel, ui.ForgotPassword.ForgotpasswordPanel, ui.Registration.Usercreationpanel,
            ui.Welcome.WelcomePanel, ui.TopBar.RestrictionPanel,
        };
        keys.CoveredByScreen = () => covering.Any(screen => screen.ActiveInHierarchy);
        var pause = ui.ScanGuide.GuidePauseButton.GetComponent<UiButton>()
            ?? throw new InvalidOperationException("The scan guide's pause button has no button.");
        keys.Shortcuts.AddRange(
        [
            Press(Key.R, "reset the view", ui.Dock.ResetButton),
            Press(Key.M, "switch the model", ui.TopBar.GenderToggle),
            Press(Key.Space, "pause or resume the scan guide", pause),
            new Shortcut(Key.F11, "full screen", () => true, world.System.ToggleFullScreen),
        ]);

        ui.Canvas.SmallestArea = SmallestLayoutArea;
        host.AddComponent<InterfaceScale>().Canvases.Add(ui.Canvas);

        var back = world.FindObjectOfType<DesktopKeys>()
            ?? throw new InvalidOperationException("The scene has no desktop keys for the sheet to close with.");
        back.BackSteps.Insert(0, new BackStep(ShortcutSheetBuilder.SheetName, () => sheet.IsOpen, sheet.Hide));
    }

    private static Shortcut Press(Key key, string name, UiButton button) =>
        new(key, name, () => button.Owner.ActiveInHierarchy && button.IsInteractable, button.Click);
}
