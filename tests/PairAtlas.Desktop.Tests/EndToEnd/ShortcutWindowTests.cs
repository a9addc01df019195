namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The keyboard shortcuts in the real window at its smallest size, 1024 × 640: Ctrl+= twice enlarges the interface
/// and it still fits, with the dictionary open too; ? shows the shortcut sheet, which fits as well and Escape closes;
/// F11 fills the screen and gives the window back; at 200 % the interface still fits.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ShortcutWindowTests(DesktopFixture desktop)
{
    [SkippableFact]
    public void CtrlEqualsTwice_EnlargesTheInterface_WhichStillFits_AndTheSheetAndFullScreenWork()
    {
        desktop.RequireInputTool();
        using var started = WindowApp.Start(desktop, "shortcut-window", AppProcess.SignedInPastTheTour, "Scene 'Scene 1' loaded", "1024x640");
        var (app, input, session) = (started.App, started.Input, started.Session);
        input.MoveTo(900, 300);
        Poll.Until(() => !session.Capture().IsShown("loading"), WindowApp.StartLimit, "the loading card never went away");
        input.Focus();
        var before = session.Capture().RectOf("DictionaryBtn");

        session.Key("ctrl+equal");
        session.Key("ctrl+equal");
        var enlarged = session.Capture("shortcut-scaled-1024.png");
        var after = enlarged.RectOf("DictionaryBtn");
        Assert.InRange(after.Width / before.Width, 1.24f, 1.26f);
        Assert.InRange(after.Height / before.Height, 1.24f, 1.26f);
        Assert.Empty(LayoutFit.Problems(enlarged));

        session.Click("DictionaryBtn");
        var withDictionary = session.Capture();
        Assert.True(withDictionary.Field("AnimatorControllerObject", "AnimatorAssembly", "DictionaryToggle").GetBoolean(), "the dictionary did not open");
        Assert.Empty(LayoutFit.Problems(withDictionary));
        session.Escape();

        session.Key("question");
        var sheet = session.Capture("shortcut-sheet.png");
        Assert.True(sheet.IsShown("ShortcutSheet"), "? did not show the shortcut sheet");
        Assert.Empty(LayoutFit.Problems(sheet));
        var card = SceneDumpReader.Rect(SceneDumpReader.Child(sheet.Named("ShortcutSheet"), 1));
        Assert.True(card.Top >= 0 && card.Bottom <= 640 && card.Left >= 0 && card.Right <= 1024, $"the sheet's card {card} leaves the window");
        session.Escape();
        Assert.False(session.Capture().IsShown("ShortcutSheet"), "Escape left the shortcut sheet open");

        session.Key("F11");
        Assert.Equal([1280f, 800f], ScreenSize(session.Capture()));
        session.Key("F11");
        Assert.Equal([1024f, 640f], ScreenSize(session.Capture()));

        // 200 %: the window is too small to take all of it, so the interface grows only as far as it still fits.
        for (var i = 0; i < 3; i++) session.Key("ctrl+equal");
        var largest = session.Capture();
        Assert.True(largest.RectOf("DictionaryBtn").Width > after.Width, "the interface did not grow past 125 %");
        Assert.Empty(LayoutFit.Problems(largest));
        Assert.False(app.HasExited, "the app ended on the way");
    }

    private static float[] ScreenSize(DumpedScene scene) =>
        scene.Root.GetProperty("screenSize").EnumerateArray().Select(v => v.GetSingle()).ToArray();
}
