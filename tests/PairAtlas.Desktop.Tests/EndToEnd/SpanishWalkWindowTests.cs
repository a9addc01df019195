/*
 * Walks one running app through its screens in Spanish and collects the texts shown, then judges
 * them together at the end. Look captures the scene, has Shown list the visible texts with their
 * paths, and adds them to the seen list under a step name. Leaks builds the set of English labels
 * to look for from the demo data of both languages. The steps depend on their order, since each
 * one starts from the view the one before left, and a panel left open could cover the next button.
 */
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The real app switched to Spanish as a user does (account menu, Languages, Español), then walked with real
/// clicks and keys through the dock, the More menu, the drawer, the timer, the scan guide, the tour, a tooltip,
/// the shortcut sheet, the dictionary with its placeholder and favourites, a point's export dialog, its notice
/// and the account screens: no screen shows a text the demo service has in English and words otherwise in Spanish.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class SpanishWalkWindowTests(DesktopFixture desktop)
{
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(60);

    /// <summary>The English texts of the demo service whose Spanish differs.</summary>
    private static readonly HashSet<string> EnglishLeaks = Leaks();

    [SkippableFact]
    public void ChosenSpanish_EveryScreenPanelMenuTooltipAndNoticeOfTheWalk_ShowsNoEnglishText()
    {
        desktop.RequireInputTool();
        using var started = WindowApp.Start(desktop, "spanish-walk", AppProcess.WelcomedPastTheTour, "Scene 'Scene 1' loaded");
        var (app, input, session) = (started.App, started.Input, started.Session);
        var (data, dump) = (started.Data, started.Dump);
        input.MoveTo(900, 420);
        Poll.Until(() => !session.Capture().IsShown("loading"), WindowApp.StartLimit, "the loading card never went away");
        input.Focus();

        // Nothing is judged while walking, so one failure at the end can list the leaks of several
        // screens at once.
        var seen = new List<(string Step, string Where, string Text)>();
        void Look(string step, string? keepAs = null) => seen.AddRange(Shown(session.Capture(keepAs)).Select(s => (step, s.Where, s.Text)));

        session.Click("AccountButton");
        session.Click("AccountLanguagesButton");
        // Entry gives null while the panel is closed or the name is not listed yet, so this waits
        // for both.
        Poll.Until(() => Entry(session.Capture(), "Español") is not null, StepLimit, "the language list never showed Español");
        input.Click(Entry(session.Capture(), "Español")!.Value.Rect);
        // Both conditions are needed: the dock's label shows that the language has changed, and
        // the welcome button that the panel closed next is there to click.
        Poll.Until(() => Text(session.Capture(), "MoreButton") == "Más" && session.Capture().IsShown("StartExploringButton"), StepLimit,
            "the dock never turned Spanish");
        // The reload in the new language greets the user again.
        Look("welcome");
        session.Click("StartExploringButton");
        input.MoveTo(900, 420);
        Thread.Sleep(TimeSpan.FromSeconds(1));

        Look("main view");
        var help = session.Capture().RectOf("HelpButton");
        // The button is hovered and not clicked; the pause gives the tooltip time to appear before
        // the capture.
        input.MoveTo(help.Center.X, help.Center.Y);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Look("tooltip");
        Assert.Contains(seen, s => s.Step == "tooltip" && s.Where.EndsWith("Tooltips/Tooltip/Text", StringComparison.Ordinal) && s.Text == "Visita guiada");
        input.MoveTo(900, 420);

        // One Escape closes what the click opened, so the next button is free again. The step
        // names are matched by the assertions at the end, so rename them in both places.
        foreach (var (step, open) in new[]
        {
            ("More menu", "MoreButton"), ("drawer", "NavgationButton"), ("timer", "TimerButton"), ("account menu", "AccountButton"),
            ("tour", "HelpButton"),
        })
        {
            session.Click(open);
            Look(step);
            session.Escape();
        }
        session.Click("ScanGuideButton");
        Look("scan guide");
        // The guide is ended with the button that started it, unlike the panels above, and the
        // check makes sure it no longer covers the steps that follow.
        session.Click("ScanGuideButton");
        Assert.False(session.Capture().IsShown("ScanGuideTitle"), "the guide did not stop");
        session.Key("question");
        Look("shortcut sheet");
        session.Escape();

        session.Click("DictionaryBtn");
        Look("dictionary", "spanish-main-view.png");
        session.Click("FavouritesButton");
        Look("favourites");
        // Switches the favourites off again, so that the full list is back when Frente is looked
        // up.
        session.Click("FavouritesButton");
        var row = SceneDumpReader.Read(dump).All.FirstOrDefault(o =>
            SceneDumpReader.NameOf(o) == "ScanPointUI" && SceneDumpReader.Active(o) && SceneDumpReader.Text(o)?.Trim() == "Frente");
        // With no match FirstOrDefault gives a default element of kind Undefined, which would make
        // the click below throw without saying why.
        Assert.True(row.ValueKind == JsonValueKind.Object, "the dictionary did not list Frente");
        input.Click(SceneDumpReader.Rect(row));
        Poll.Until(() => session.Capture().IsShown("ExportSheetButton"), StepLimit, "the description never showed");
        Look("description");
        session.Click("ExportSheetButton");
        Poll.Until(() => session.Capture().IsShown("SheetSaveDialog"), StepLimit, "the export dialog never showed");
        Look("export dialog");
        session.Click("SheetPathField");
        input.Key("ctrl+a");
        // The pauses keep select, delete and typing in separate frames. Keys that land in one slow
        // frame can lose their order, and the path would then be mixed up with the text already in
        // the field.
        Thread.Sleep(500);
        input.Key("BackSpace");
        Thread.Sleep(500);
        input.Type(Path.Combine(data, "hoja.pdf"));
        Thread.Sleep(500);
        session.Click("SheetSaveButton");
        // The log line stays English in a Spanish interface, so it can serve as the signal that
        // the file is written; the notice is read after it.
        app.WaitForLine("Point sheet saved to", StepLimit);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Look("sheet notice");
        Assert.Contains(seen, s => s.Step == "sheet notice" && s.Text.StartsWith("Ficha del punto guardada en", StringComparison.Ordinal));

        session.Escape();
        // Escape may already have closed the dictionary, so its button is clicked only if it is
        // still shown.
        if (session.Capture().IsShown("DictionaryCloseBtn")) session.Click("DictionaryCloseBtn");
        session.Click("AccountButton");
        session.Click("AccountSignInButton");
        Look("sign-in");
        session.Click("ForgotPasswordButton");
        Look("password reset");
        // Cancel leads back to the sign-in screen, which holds the button for a new account.
        session.Click("ForgotPasswordCancelButton");
        session.Click("CreateAccountButton");
        Look("registration");

        // A text counts as a leak when, once trimmed, it equals an English label in full and in
        // the same case. Distinct drops repeats of one text at one place within a step.
        var leaks = seen.Where(s => EnglishLeaks.Contains(s.Text.Trim())).Distinct().ToList();
        Assert.True(leaks.Count == 0, "English in Spanish:\n" + string.Join("\n", leaks.Select(l => $"{l.Step}: {l.Where} = {l.Text}")));
        // An empty capture would pass the leak check, so these lines prove that the screens were
        // really reached and showed their Spanish texts.
        Assert.Contains(seen, s => s.Step == "More menu" && s.Text == "Puntos de presión");
        Assert.Contains(seen, s => s.Step == "shortcut sheet" && s.Text == "Atajos de teclado");
        Assert.Contains(seen, s => s.Step == "dictionary" && s.Where.EndsWith("searcht/UiInputField", StringComparison.Ordinal) && s.Text.StartsWith("Buscar", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.Step == "export dialog" && s.Text == "Exportar la ficha del punto");
        Assert.Contains(seen, s => s.Step == "sign-in" && s.Where.EndsWith("password/UiInputField", StringComparison.Ordinal) && s.Text == "Contraseña");
        Assert.Contains(seen, s => s.Step == "password reset" && s.Text == "Restablecer la contraseña");
        Assert.Contains(seen, s => s.Step == "registration" && s.Text == "Paso 1 de 2 · Su nombre");
    }

    /// <summary>The shown texts, placeholders and tooltips of a dump, each with its path.</summary>
    private static IEnumerable<(string Where, string Text)> Shown(DumpedScene scene)
    {
        var found = new List<(string, string)>();
        void Walk(JsonElement obj, string path)
        {
            // A hidden object ends its whole branch, so children that are active themselves but
            // sit in a closed panel are not reported.
            if (!SceneDumpReader.Active(obj)) return;
            var where = path + "/" + SceneDumpReader.NameOf(obj);
            // A label is reported under the object's own path, while a placeholder or tooltip gets
            // the component's name added, as in ".../searcht/UiInputField". An object with several
            // of these gives several entries.
            foreach (var (type, field) in new[] { ("TextLabel", "Text"), ("UiInputField", "Placeholder"), ("UiTooltip", "Text") })
                if (SceneDumpReader.Component(obj, type) is { } c && c.GetProperty("fields").TryGetProperty(field, out var v)
                    && v.GetString() is { Length: > 0 } text)
                    found.Add((type == "TextLabel" ? where : where + "/" + type, text));
            foreach (var child in obj.GetProperty("children").EnumerateArray()) Walk(child, where);
        }
        foreach (var root in scene.Root.GetProperty("objects").EnumerateArray()) Walk(root, "");
        return found;
    }

    /// <summary>
    /// Null when no text is found, which a poll comparing it with a word takes as not ready yet.
    /// </summary>
    private static string? Text(DumpedScene scene, string name) =>
        SceneDumpReader.Below(scene.Named(name)).Select(SceneDumpReader.Text).FirstOrDefault(t => t is { Length: > 0 });

    /// <summary>The language list's entry that shows the name, with its window rectangle.</summary>
    private static (JsonElement Obj, PairAtlas.Platform.Ui.ScreenRect Rect)? Entry(DumpedScene scene, string name)
    {
        var panel = DumpedScene.Named(scene.Root, "LanguagePanel");
        // A panel missing from the dump and one that is hidden both mean no entry yet, so a poll
        // can go on instead of failing.
        if (panel.ValueKind != JsonValueKind.Object || !SceneDumpReader.Active(panel)) return null;
        foreach (var entry in SceneDumpReader.Below(panel).Where(o => SceneDumpReader.Component(o, "UiButton") is not null && SceneDumpReader.Active(o)))
            if (SceneDumpReader.Below(entry).Any(o => SceneDumpReader.Text(o) == name)) return (entry, SceneDumpReader.Rect(entry));
        return null;
    }

    /// <summary>
    /// Runs once, from the static field's initialiser, so a missing or unreadable label file fails
    /// the class before its test begins.
    /// </summary>
    private static HashSet<string> Leaks()
    {
        var folder = Path.Combine(Path.GetDirectoryName(AppProcess.AppDll)!, "DemoData");
        Dictionary<string, string> Read(string language) =>
            JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, language, "labels.json")))!;
        var (en, es) = (Read("en"), Read("es"));
        // An English text is kept when the Spanish one under the same key differs or is missing,
        // and when it has at least one letter. A label worded alike in both languages or made of
        // digits alone is no sign of a missed translation. The set holds the texts without their
        // keys, so it does not tell which label leaked.
        return en.Where(p => es.GetValueOrDefault(p.Key) != p.Value && p.Value.Any(char.IsLetter)).Select(p => p.Value).ToHashSet(StringComparer.Ordinal);
    }
}
