/*
 * Presses Escape and Ctrl+Q in the signed-in main scene and checks what closes and whether a quit
 * is requested. Panels are opened by clicking their buttons, and Settle lets the movement finish
 * before the next step. One Escape undoes one layer, the innermost first.
 */
using PairAtlas.Platform.Input;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.Shell;

/// <summary>Escape as the back key and Ctrl+Q in the real main scene.</summary>
public class DesktopKeyTests
{
    [Fact]
    public void Escape_ClosesThePageThenTheDrawer_OnePerPress_AndThenNothing()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("NavgationButton");
        scene.Settle();
        // The page opens while the drawer is still open, which makes two layers for Escape to
        // undo.
        scene.Click("AboutButton");

        scene.Press(Key.Escape);
        Assert.False(scene.Named("AboutUsPanel").ActiveSelf);
        Assert.True(scene.Events.NavBool);

        scene.Settle();
        scene.Press(Key.Escape);
        Assert.False(scene.Events.NavBool);

        scene.Settle();
        scene.Press(Key.Escape);
        // A second of idle frames would also reveal a quit that came with a delay.
        scene.Mouse.Idle(1f, ShellScene.Frame);
        Assert.False(scene.World.QuitRequested);
        Assert.False(scene.Events.NavBool || scene.Events.SlideBool || scene.Events.showMenu);
    }

    [Theory]
    [InlineData("TimerButton")]
    [InlineData("MoreButton")]
    [InlineData("SlideButton")]
    [InlineData("DictionaryBtn")]
    [InlineData("HelpButton")]
    [InlineData("AccountButton")]
    public void Escape_ClosesWhatTheButtonOpened(string button)
    {
        using var scene = ShellScene.SignedIn();
        // True while at least one of the things these buttons open is showing. As a local function
        // it reads the state afresh on each call, before and after the key press.
        bool Open() => scene.Hub.TimerToggle || scene.Hub.DictionaryToggle || scene.Events.showMenu || scene.Events.SlideBool ||
                       scene.Named("Coachmarks").ActiveSelf || scene.Get<PairAtlas.Shell.MenuAnimation>("AccountMenu").IsShown;
        scene.Click(button);
        scene.Settle();
        Assert.True(Open());

        scene.Press(Key.Escape);

        Assert.False(Open());
    }

    [Fact]
    public void Escape_InATextField_EndsTheEditOnly()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("TimerButton");
        scene.Settle();
        scene.Click("MinutesText");
        Assert.True(scene.Get<Platform.Ui.UiInputField>("MinutesText").IsFocused);

        // The focused field uses up the first press, so the timer panel stays open until the
        // second.
        scene.Press(Key.Escape);
        Assert.False(scene.Get<Platform.Ui.UiInputField>("MinutesText").IsFocused);
        Assert.True(scene.Hub.TimerToggle);

        scene.Press(Key.Escape);
        Assert.False(scene.Hub.TimerToggle);
    }

    [Fact]
    public void ControlQ_QuitsAsTheWindowsCloseButtonDoes_AndQAloneDoesNot()
    {
        using var scene = ShellScene.SignedIn();
        scene.Press(Key.Q);
        Assert.False(scene.World.QuitRequested);

        scene.Press(Key.Q, Key.Control);
        Assert.True(scene.World.QuitRequested);
    }
}
