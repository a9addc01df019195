/*
 * Runs the interface headless against a scripted Spanish service and checks that its texts are
 * Spanish labels, content or free of letters. The main test drives one app through the states
 * where texts are put together late; after each state Collect appends what it finds to one shared
 * list, and the checks run on that list at the end. The splash test starts two separate apps, with
 * and without stored labels, while the key test compares the label tables alone and starts no app.
 */
using System.Text.RegularExpressions;
using PairAtlas.Accounts;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Sheet;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Language;

public class SpanishInterfaceTests
{
    /// <summary>Hidden texts that are no interface words: the request context and a check label.</summary>
    private static readonly HashSet<string> NotShown = ["Languagecode", "Userid", "ApplicableVersionCode", "codetesting"];

    /// <summary>The configuration texts' pages, which show the service's own texts.</summary>
    private static readonly HashSet<string> ConfigurationTexts = ["aboutusdata", "privacydata", "privacydata2", "guidelinesdata"];

    /// <summary>
    /// Holds the label tables together: a key without Spanish, a lost blank or an English file that
    /// drifts from the built-in default fails here and not on a screen.
    /// </summary>
    [Fact]
    public void EveryKey_HasSpanishWithTheSameBlanks_AndTheEnglishFileCarriesTheInterfacesOwnTexts()
    {
        // ToDictionary throws on a repeated code, so a duplicate label in the English file fails
        // the test as well.
        var english = SpanishTexts.En.Labels.ToDictionary(l => l.UserFriendlyCode!, l => l.Name!, StringComparer.Ordinal);

        Assert.All(LabelKeys.All, key =>
        {
            // Read with GetValueOrDefault so that a missing key fails with its name; the indexer
            // on the next line would throw without saying which rule was broken.
            Assert.False(string.IsNullOrWhiteSpace(SpanishTexts.Labels.GetValueOrDefault(key)), $"{key} has no Spanish");
            Assert.Equal(Blanks(LabelKeys.Default(key)), Blanks(SpanishTexts.Labels[key]));
        });
        // A key absent from the English file yields null here, which never equals the default
        // text.
        Assert.All(LabelKeys.InterfaceKeys, key => Assert.Equal(LabelKeys.Default(key), english.GetValueOrDefault(key)));
    }

    [Fact]
    public void InSpanish_EveryScreenPanelMenuTooltipPlaceholderAndNotice_ShowsSpanishOrContent()
    {
        // A favourite code that the catalogue lacks. It has letters but is neither label nor
        // content, so the last check has to let it through by name.
        var gone = "GONE1";
        using var app = HeadlessApp.Start(Service(), Scenes.Main, Store(gone));
        app.Run(1.5f);
        var seen = new List<(string Where, string Text)>();
        Collect(app, seen);

        // What is only put together when it shows: a sheet with nothing described, a search that finds nothing, the tour's
        // progress, a described point with its star, the favourites with a point the catalogue lacks, and the history.
        app.World.FindObjectOfType<PointSheetExport>()!.Begin();
        // The order of steps matters from here on: each Collect sees only the texts in place at
        // that moment, so it has to follow the step that brings them up.
        app.Click("DictionaryBtn");
        app.Settle();
        app.Loader.searcht!.Text = "qqqqzzzz";
        app.Frame();
        Collect(app, seen);
        // The search is emptied before a point is touched, so that the point is not described
        // under a search that matches nothing.
        app.Loader.searcht.Text = "";
        app.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true).First().ScanPointTouchEvent();
        app.Settle();
        Collect(app, seen);
        app.Click("FavouritesButton");
        app.Settle();
        Collect(app, seen);
        app.Click("HistoryButton");
        app.Settle();
        Collect(app, seen);
        app.Click("DictionaryCloseBtn");
        app.Settle();
        app.Click("HelpButton");
        app.Settle();
        Collect(app, seen);

        // These positive checks show that the walk reached the late states; without them the two
        // Empty checks could pass on texts that never came up.
        Assert.Contains(seen, s => s.Where.EndsWith("SheetNotice/Text", StringComparison.Ordinal) && s.Text == SpanishTexts.Labels[LabelKeys.SheetNothing]);
        Assert.Contains(seen, s => s.Text == SpanishTexts.Labels[LabelKeys.FavouriteGone]);
        Assert.Contains(seen, s => s.Text.StartsWith(SpanishTexts.Labels[LabelKeys.NoPointMatches], StringComparison.Ordinal));
        Assert.Contains(seen, s => s.Where.EndsWith("/UiTooltip", StringComparison.Ordinal) && s.Text == SpanishTexts.Labels[LabelKeys.TipStar]);
        // Checked apart from the last assertion because an English label may also occur as content
        // and would then count as accounted for.
        Assert.Empty(seen.Where(s => SpanishTexts.EnglishLeaks.Contains(s.Text.Trim())).Distinct());
        // Numbers and the joining word are tested together: "1 de 9" passes, "1 of 9" does not.
        Assert.Contains(seen, s => s.Where.EndsWith("CoachMarkProgress", StringComparison.Ordinal) && Regex.IsMatch(s.Text, "^1 de [0-9]+$"));
        Assert.Empty(seen.Where(s => s.Text != gone && !SpanishTexts.IsAccountedFor(s.Text)).Distinct());
    }

    [Fact]
    public void Splash_OfARunAfterASpanishOne_ShowsTheKeptSpanishLabels_AndEnglishOnAFirstStart()
    {
        // Starts an app with only the splash scene and reads its labels without calling Run or
        // Frame, so the texts are those in place once the app is constructed. The array is filled
        // before the app is disposed.
        string[] Shown(Action<IPreferences>? store)
        {
            using var app = new HeadlessApp(new AppLaunch
            {
                Scene = w => SplashLayout.Build(w, Interface.InterfaceWorld.Assets()), Store = store, StoreInMemory = true,
            });
            return [.. app.Named(SplashLayout.RootName).SelfAndDescendants().Select(o => o.GetComponent<TextLabel>()?.Text ?? "").Where(t => t.Length > 0)];
        }

        // Storing the label answer under the cache key plays the part of an earlier Spanish run;
        // null leaves the store without it, as on a first start.
        var spanish = Shown(p => p.SetString(UIlables.CacheKey, SpanishTexts.LabelAnswer));
        var english = Shown(null);

        Assert.Contains(SpanishTexts.Labels[LabelKeys.SplashPreparing], spanish);
        Assert.All(spanish, t => Assert.True(SpanishTexts.IsAccountedFor(t) && !SpanishTexts.EnglishLeaks.Contains(t), t));
        Assert.Contains(LabelKeys.Default(LabelKeys.SplashPreparing), english);
    }

    /// <summary>
    /// The label and configuration answers carry the Spanish content; the configuration entries are
    /// serialised into the aaData envelope by hand.
    /// </summary>
    private static ScriptedTransport Service() => Scenes.Service(DemoMatrix.In("es"))
        .Answer(Endpoints.Uilabel, 200, SpanishTexts.LabelAnswer)
        .Answer(Endpoints.Configuration, 200, "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":" +
            JsonMapper.ToJson(SpanishTexts.Es.Configuration.ToList()) + "}}");

    /// <summary>A Spanish user's store: signed in, past the welcome panel, the Spanish catalogue cached, one favourite the catalogue lacks.</summary>
    private static Action<IPreferences> Store(string goneFavourite) => p =>
    {
        // The signed-in entries are written first, so the values set below hold even if they share
        // a key.
        Scenes.SignedIn(DemoMatrix.In("es"))(p);
        p.SetString(SeedApi.LangCodeKey, "es");
        p.SetInt(PreferenceKeys.OpenedWelcome, 1);
        p.SetString(PreferenceKeys.FavouriteCodes, JsonMapper.ToJson(new SavedPointCodes { Codes = [goneFavourite] }));
    };

    /// <summary>Every text, placeholder and tooltip of the interface, shown or not, with the path it sits at.</summary>
    private static void Collect(HeadlessApp app, List<(string Where, string Text)> seen)
    {
        foreach (var obj in app.Named(InterfaceLayout.RootName).SelfAndDescendants())
        {
            // Skips an object by its own name only; its children are still visited, since the walk
            // is flat.
            if (obj.IsDestroyed || NotShown.Contains(obj.Name) || ConfigurationTexts.Contains(obj.Name)) continue;
            var where = Path(obj);
            // The pattern covers a missing component and an empty text at once. One object can add
            // up to three entries, for its label, placeholder and tooltip.
            if (obj.GetComponent<TextLabel>() is { Text.Length: > 0 } label) seen.Add((where, label.Text));
            if (obj.GetComponent<UiInputField>() is { Placeholder.Length: > 0 } field) seen.Add((where + "/Placeholder", field.Placeholder));
            if (obj.GetComponent<UiTooltip>() is { Text.Length: > 0 } tooltip) seen.Add((where + "/UiTooltip", tooltip.Text));
        }
    }

    /// <summary>
    /// Climbs to the root and joins the names with slashes, as in "Root/Panel/Text"; the EndsWith
    /// checks above rely on that form.
    /// </summary>
    private static string Path(SceneObject obj) =>
        obj.Transform.Parent is { } parent ? Path(parent.Owner) + "/" + obj.Name : obj.Name;

    /// <summary>
    /// Sorted, so a translation may move its blanks: "{0} of {1}" and "{1} de {0}" both give {0},
    /// {1}. Repeats are kept, so a blank used twice must appear twice in both.
    /// </summary>
    private static string[] Blanks(string text) => [.. Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order(StringComparer.Ordinal)];
}
