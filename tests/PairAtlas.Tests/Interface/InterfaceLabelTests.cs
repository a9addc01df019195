/*
 * Ties the localisation keys to what they fill: labels of the interface, headings inside a parent
 * object, or strings of the coach marks. The tables here serve twice, as cases for the single-key
 * tests and as the expected contents of LabelKeys.All in the last test. A new key therefore has to
 * be entered in one of them, or in LabelKeys.InterfaceKeys, before that test passes again. Labels
 * are looked up in a freshly built interface, so the texts seen are the starting ones.
 */
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

public class InterfaceLabelTests
{
    /// <summary>Keys that fill interface texts, with the names of the texts they fill.</summary>
    public static TheoryData<string, string[]> TextKeys => new()
    {
        { "3d_author", ["Texts.authortext"] },
        { "3d_Dictionary", ["Dictionary.Dictionarytxt"] },
        { "3d_history", ["Dictionary.Historytxt"] },
        { "3d_Location", ["Texts.CPLocation", "Texts.SPLocation"] },
        { "3d_No", ["Dialogs.Notxt"] },
        { "3d_yes", ["Dialogs.Yestxt"] },
        { "3d_privacy", ["Drawer.Privacy", "Pages.PrivacyHeading"] },
        { "3d_About App", ["Drawer.About", "Pages.AboutHeading"] },
        { "3d_tutorials", ["Drawer.Tutorial"] },
        { "3d_languages", ["Drawer.Languages"] },
        { "3d_website", ["Drawer.Website"] },
        { "3d_Are you sure?", ["Dialogs.arusure"] },
        { "3d_search", ["TopBar.SearchCaption"] },
        { "3d_interpretation", ["Texts.CPInterpretation"] },
        { "3d_germs", ["Texts.CPGerms"] },
        { "3d_loading", ["Dialogs.LoadingPageMessage"] },
        { "3d_passwordsuccess", ["Notices.PasswordSuccessfullySent"] },
        { "3d_welcome", ["CoachMarks.Heading"] },
        { "3d_Swipeleft", ["CoachMarks.Footer"] },
        { "3d_skip", ["SignIn.Skip"] },
        { "3d_connectionerror", ["Notices.interneterrormsg"] },
        { "3d_Guidelines", ["Drawer.Guidelines", "Pages.GuidelinesHeading"] },
        { "3d_cancel", ["ForgotPassword.Cancel"] },
        { "3d_OK", ["Dialogs.OK", "TimerAlert.TimerAlertDismissText"] },
        { "3d_startexploring", ["Welcome.StartExploring"] },
        { "3d_exploremessage", ["Welcome.WelcomeMessage"] },
        { "3d_sheetfront", ["Texts.SheetFrontCaption"] },
        { "3d_sheetback", ["Texts.SheetBackCaption"] },
        { "3d_sheetnopicture", ["Texts.SheetNoPictureCaption"] },
        { "3d_nopointmatches", ["Texts.NoMatchCaption", "QuickFind.QuickFindNoMatchCaption"] },
        { "3d_didyoumean", ["Dictionary.SearchDidYouMean"] },
        { "3d_othermodelonly", ["Texts.OtherModelCaption"] },
        { "3d_timerup", ["TimerAlert.TimerAlertTitle"] },
        { "3d_timerupmessage", ["TimerAlert.TimerAlertMessage"] },
        { "3d_timerpresetminutes", ["Timer.TimerPresetCaption"] },
        { "3d_recentcaption", ["Dictionary.Recent.RecentCaption"] },
        { "3d_recentempty", ["Dictionary.Recent.RecentEmptyText"] },
        { "3d_gotopoint", ["QuickFind.QuickFindHeading"] },
        { "3d_gotopointhint", ["QuickFind.QuickFindHint"] },
        { "3d_inpair", ["QuickFind.QuickFindInPairCaption"] },
    };

    /// <summary>
    /// The listed targets must be among the labels a key fills, but the key may fill further ones.
    /// The check for starting text covers those too, since it runs over everything the key
    /// returned.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextKeys))]
    public void TextKey_FillsTheNamedTexts_WhichStartWithReadableEnglish(string key, string[] targets)
    {
        var refs = new InterfaceWorld().Refs;

        var filled = refs.Labels.For(key);

        foreach (var name in targets)
        {
            var label = InterfacePath.Get<Platform.Ui.TextLabel>(refs, name);
            Assert.Contains(label, filled);
        }
        Assert.All(filled, l => Assert.False(string.IsNullOrWhiteSpace(l.Text), $"a target of {key} starts empty"));
    }

    /// <summary>
    /// These keys name a parent object, and the label is found on its first child. Unlike the text
    /// keys, each must fill exactly that one label, so reordering the children breaks the match.
    /// </summary>
    [Theory]
    [InlineData("3d_Scanpoint", "Texts.ScanpointParent")]
    [InlineData("3d_correspondingpair", "Texts.CorrspondingpairParent")]
    [InlineData("3d_recent", "Dictionary.Recent.RecentHeading")]
    public void HeadingKey_FillsTheTextOfItsParentsFirstChild(string key, string parent)
    {
        var refs = new InterfaceWorld().Refs;
        var holder = InterfacePath.Get<Platform.Engine.SceneObject>(refs, parent);

        var heading = holder.Transform.GetChild(0).Owner.GetComponent<Platform.Ui.TextLabel>()!;

        Assert.Equal([heading], refs.Labels.For(key));
    }

    /// <summary>
    /// Keys paired with the coach mark string they fill. The name cannot be worked out from the
    /// key: 3d_t14 fills t14, but 3d_t15 fills t19, and others gain a leading t.
    /// </summary>
    public static TheoryData<string, string> StringKeys => new()
    {
        { "3d_welcome", "welcome" }, { "3d_Swipeleft", "swipeleft" },
        { "3d_t2", "t2" }, { "3d_t3", "t3" }, { "3d_t4", "t4" }, { "3d_t5", "t5" }, { "3d_t6", "t6" }, { "3d_t7", "t7" },
        { "3d_t8", "t8" }, { "3d_t9", "t9" }, { "3d_t10", "t10" }, { "3d_t11", "t11" }, { "3d_t12", "t12" }, { "3d_t13", "t13" },
        { "3d_t14", "t14" }, { "3d_t15", "t19" },
        { "3d_concentric", "tconcentric" }, { "3d_dictionarycoachmarks", "tdictionarycoachmarks" },
        { "3d_dictionaryscanpoint", "tdictionaryscanpoint" }, { "3d_dictionarycorresponding", "tdictionarycorresponding" },
        { "3d_coachmarkstep", "tstep" },
    };

    [Theory]
    [MemberData(nameof(StringKeys))]
    public void CoachMarkKey_FillsItsString_WhichStartsWithReadableEnglish(string key, string name)
    {
        // Two separate links are checked: the key leads to the string's name, and that name has a
        // starting text in CoachMarkStrings.
        Assert.Contains(name, LabelKeys.StringsOf(key));
        Assert.False(string.IsNullOrWhiteSpace(LabelKeys.CoachMarkStrings[name]));
    }

    /// <summary>The Points legend, the marker labels and the pressure point card, which the points wiring binds.</summary>
    private static readonly string[] PointsKeys =
    [
        "3d_legendscanpoint", "3d_legendpairpoint", "3d_legendpressurepoint", "3d_legendpressurecaution", "3d_markerlabels", "3d_workedwith",
        "3d_showpoint", "3d_sideleft", "3d_sideright",
        .. new[] { "EX-HN3", "GV20", "GB20", "CV17", "CV15", "CV6", "CV4", "BL23", "LI4", "PC6", "ST36", "SP6", "KI1" }.Select(code => "3d_pploc_" + code),
    ];

    /// <summary>
    /// Compares in both directions, so a key missing from the tables fails just as one missing from
    /// LabelKeys does.
    /// </summary>
    [Fact]
    public void KeyList_IsTheKeysAboveAndTheInterfacesOwn_AndEachFillsSomething()
    {
        var refs = new InterfaceWorld().Refs;
        // Theory rows are object arrays with the key in first place, hence the casts. Distinct is
        // needed because 3d_welcome and 3d_Swipeleft stand in both tables, filling a label and a
        // coach mark string. Both sides are sorted by ordinal value, so the order of declaration
        // does not matter.
        var expected = TextKeys.Select(row => (string)row[0]).Concat(StringKeys.Select(row => (string)row[0]))
            .Append("3d_Scanpoint").Append("3d_correspondingpair").Append("3d_recent").Concat(PointsKeys).Distinct().Order(StringComparer.Ordinal);

        // The interface's own keys are taken out first, since the tables above do not list them.
        Assert.Equal(expected, LabelKeys.All.Except(LabelKeys.InterfaceKeys).Order(StringComparer.Ordinal));
        // A key counts as used if it fills a label, fills a coach mark string, or is listed as
        // read at the moment its text is shown.
        Assert.All(LabelKeys.All, key => Assert.True(
            refs.Labels.Fills(key) || LabelKeys.StringsOf(key).Count > 0 || LabelKeys.ReadWhenShown.Contains(key), $"{key} fills nothing"));
        // Keys read when shown must not also be bound to a label, so that list cannot hide a key
        // the interface fills already.
        Assert.All(LabelKeys.ReadWhenShown, key => Assert.False(refs.Labels.Fills(key), $"{key} is shown by the interface itself"));
    }
}
