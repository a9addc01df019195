using System.Collections.Frozen;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

public sealed partial class UIlables
{
    // Text targets, set with the scene.
    public TextLabel? authortext;
    public TextLabel? Dictionarytxt;
    public TextLabel? Historytxt;
    public TextLabel? CPLocation;
    public TextLabel? SPLocation;
    public TextLabel? Notxt;
    public TextLabel? Yestxt;
    public TextLabel? Privacy;
    public TextLabel? PrivacyHeading;
    public TextLabel? About;
    public TextLabel? AboutHeading;
    public TextLabel? Tutorial;
    public TextLabel? Languages;
    public TextLabel? Website;
    public TextLabel? arusure;
    public TextLabel? Search;
    public TextLabel? CPInterpretation;
    public TextLabel? CPGerms;
    public TextLabel? LoadingPageMessage;
    public SceneObject? ScanpointParent;
    public SceneObject? CorrspondingpairParent;
    public TextLabel? PasswordSuccessfullySent;
    public TextLabel? welcometxt;
    public TextLabel? SwipeLeft;
    public TextLabel? Skip;
    public TextLabel? interneterrormsg;
    public TextLabel? Guidelines;
    public TextLabel? GuidelinesHeading;
    public TextLabel? Cancel;
    public TextLabel? OK;
    public TextLabel? StartExploring;
    public TextLabel? WelcomeMessage;

    // Coach-mark strings, read by the coach marks; their start values are set with the scene.
    public string welcome = "";
    public string swipeleft = "";
    public string t2 = "", t3 = "", t4 = "", t5 = "", t6 = "", t7 = "", t8 = "", t9 = "", t10 = "", t11 = "", t12 = "", t13 = "", t14 = "";
    public string t19 = "";
    public string tconcentric = "";
    public string tdictionarycoachmarks = "";
    public string tdictionaryscanpoint = "";
    public string tdictionarycorresponding = "";
    public string tstep = "";

    /// <summary>
    /// Texts is a function, not a stored list, because the static table exists apart from any
    /// component. It runs at each fill, so a target assigned or replaced after start-up is still
    /// found. Its array may hold nulls for targets that are not set. Strings stays null for a key
    /// that fills no coach-mark string.
    /// </summary>
    private sealed record Row(Func<UIlables, TextLabel?[]> Texts, Action<UIlables, string>? Strings = null);

    /// <summary>
    /// Serves keys without a text field of their own. Fill still adds the labels listed in
    /// AlsoShownIn, so such a key can reach texts on screen.
    /// </summary>
    private static TextLabel?[] None(UIlables _) => [];

    private static readonly FrozenDictionary<string, Row> KeyTable = new Dictionary<string, Row>(StringComparer.Ordinal)
    {
        ["3d_author"] = new(u => [u.authortext]),
        ["3d_Dictionary"] = new(u => [u.Dictionarytxt]),
        ["3d_history"] = new(u => [u.Historytxt]),
        ["3d_Location"] = new(u => [u.CPLocation, u.SPLocation]),
        ["3d_No"] = new(u => [u.Notxt]),
        ["3d_yes"] = new(u => [u.Yestxt]),
        ["3d_privacy"] = new(u => [u.Privacy, u.PrivacyHeading]),
        ["3d_About App"] = new(u => [u.About, u.AboutHeading]),
        ["3d_tutorials"] = new(u => [u.Tutorial]),
        ["3d_languages"] = new(u => [u.Languages]),
        ["3d_website"] = new(u => [u.Website]),
        ["3d_Are you sure?"] = new(u => [u.arusure]),
        ["3d_search"] = new(u => [u.Search]),
        ["3d_interpretation"] = new(u => [u.CPInterpretation]),
        ["3d_germs"] = new(u => [u.CPGerms]),
        ["3d_loading"] = new(u => [u.LoadingPageMessage]),
        ["3d_Scanpoint"] = new(u => [FirstChildText(u.ScanpointParent)]),
        ["3d_correspondingpair"] = new(u => [FirstChildText(u.CorrspondingpairParent)]),
        ["3d_passwordsuccess"] = new(u => [u.PasswordSuccessfullySent]),
        ["3d_welcome"] = new(u => [u.welcometxt], (u, s) => u.welcome = s),
        ["3d_Swipeleft"] = new(u => [u.SwipeLeft], (u, s) => u.swipeleft = s),
        ["3d_t2"] = new(None, (u, s) => u.t2 = s),
        ["3d_t3"] = new(None, (u, s) => u.t3 = s),
        ["3d_t4"] = new(None, (u, s) => u.t4 = s),
        ["3d_t5"] = new(None, (u, s) => u.t5 = s),
        ["3d_t6"] = new(None, (u, s) => u.t6 = s),
        ["3d_t7"] = new(None, (u, s) => u.t7 = s),
        ["3d_t8"] = new(None, (u, s) => u.t8 = s),
        ["3d_t9"] = new(None, (u, s) => u.t9 = s),
        ["3d_t10"] = new(None, (u, s) => u.t10 = s),
        ["3d_t11"] = new(None, (u, s) => u.t11 = s),
        ["3d_t12"] = new(None, (u, s) => u.t12 = s),
        ["3d_t13"] = new(None, (u, s) => u.t13 = s),
        ["3d_t14"] = new(None, (u, s) => u.t14 = s),
        // The coach marks read this step's text from t19.
        ["3d_t15"] = new(None, (u, s) => u.t19 = s),
        ["3d_concentric"] = new(None, (u, s) => u.tconcentric = s),
        ["3d_dictionarycoachmarks"] = new(None, (u, s) => u.tdictionarycoachmarks = s),
        ["3d_dictionaryscanpoint"] = new(None, (u, s) => u.tdictionaryscanpoint = s),
        ["3d_dictionarycorresponding"] = new(None, (u, s) => u.tdictionarycorresponding = s),
        ["3d_coachmarkstep"] = new(None, (u, s) => u.tstep = s),
        ["3d_skip"] = new(u => [u.Skip]),
        ["3d_connectionerror"] = new(u => [u.interneterrormsg]),
        ["3d_Guidelines"] = new(u => [u.Guidelines, u.GuidelinesHeading]),
        ["3d_cancel"] = new(u => [u.Cancel]),
        ["3d_OK"] = new(u => [u.OK]),
        ["3d_startexploring"] = new(u => [u.StartExploring]),
        ["3d_exploremessage"] = new(u => [u.WelcomeMessage]),
        // The point sheet's captions and notice: their text is only among the scene's further targets.
        ["3d_sheetfront"] = new(None),
        ["3d_sheetback"] = new(None),
        ["3d_sheetnopicture"] = new(None),
        // The search list's no-match words and the other model's notice words: their text is only among the scene's further targets.
        ["3d_nopointmatches"] = new(None),
        ["3d_didyoumean"] = new(None),
        ["3d_othermodelonly"] = new(None),
        // The timer's end alert and presets, and the recent points: their texts too are only further targets.
        ["3d_timerup"] = new(None),
        ["3d_timerupmessage"] = new(None),
        ["3d_timerpresetminutes"] = new(None),
        ["3d_recent"] = new(None),
        ["3d_recentcaption"] = new(None),
        ["3d_recentempty"] = new(None),
        ["3d_gotopoint"] = new(None),
        ["3d_gotopointhint"] = new(None),
        ["3d_inpair"] = new(None),
        // The Points legend and the pressure point card: their texts are only among the scene's further targets.
        ["3d_legendscanpoint"] = new(None),
        ["3d_legendpairpoint"] = new(None),
        ["3d_legendpressurepoint"] = new(None),
        ["3d_legendpressurecaution"] = new(None),
        ["3d_markerlabels"] = new(None),
        ["3d_workedwith"] = new(None),
        ["3d_showpoint"] = new(None),
        ["3d_sideleft"] = new(None),
        ["3d_sideright"] = new(None),
        ["3d_pploc_EX-HN3"] = new(None),
        ["3d_pploc_GV20"] = new(None),
        ["3d_pploc_GB20"] = new(None),
        ["3d_pploc_CV17"] = new(None),
        ["3d_pploc_CV15"] = new(None),
        ["3d_pploc_CV6"] = new(None),
        ["3d_pploc_CV4"] = new(None),
        ["3d_pploc_BL23"] = new(None),
        ["3d_pploc_LI4"] = new(None),
        ["3d_pploc_PC6"] = new(None),
        ["3d_pploc_ST36"] = new(None),
        ["3d_pploc_SP6"] = new(None),
        ["3d_pploc_KI1"] = new(None),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The texts that the key table names, as this component's fields hold them.</summary>
    public IEnumerable<TextLabel> NamedTargets() => KeyTable.Values.SelectMany(row => row.Texts(this)).OfType<TextLabel>();

    /// <summary>Every label key this component fills; any other key is ignored.</summary>
    public static IReadOnlyCollection<string> Keys => KeyTable.Keys;

    /// <summary>Writes one label into every text and coach-mark string its key names; an unknown key changes nothing.</summary>
    public void Fill(string key, string text)
    {
        // Unknown keys end here, before AlsoShownIn is read, so a further text registered under a
        // key needs a row in the table too, even one with no targets.
        if (!KeyTable.TryGetValue(key, out var row)) return;
        // A key without further texts yields null, which becomes an empty list. For "3d_Location"
        // the loop visits CPLocation, SPLocation and then whatever AlsoShownIn lists under that
        // key.
        foreach (var label in row.Texts(this).Concat(AlsoShownIn.GetValueOrDefault(key) ?? []))
        {
            // Unset scene fields and a heading parent without children both arrive as null and are
            // passed over, so the remaining targets still get their text.
            if (label is not null) label.Text = text;
        }
        // Does nothing for rows that only have texts; "3d_welcome" has both, so welcometxt and
        // welcome end up with the same words.
        row.Strings?.Invoke(this, text);
    }

    /// <summary>Gives a coach-mark string its start value, leaving the texts of the key as they are.</summary>
    public void SetCoachMarkString(string key, string text)
    {
        // With "3d_welcome" this sets welcome and leaves welcometxt alone. A later Fill of the
        // same key overwrites the start value.
        if (KeyTable.TryGetValue(key, out var row)) row.Strings?.Invoke(this, text);
    }

    // The scan point and corresponding pair headings are the text of their parent's first child.
    private static TextLabel? FirstChildText(SceneObject? parent) =>
        parent is { Transform.ChildCount: > 0 } ? parent.Transform.GetChild(0).Owner.GetComponent<TextLabel>() : null;
}
