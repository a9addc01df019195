using System.Collections.Frozen;
using System.Collections.Immutable;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The interface label keys the content service fills, with the English text each target shows until
/// the labels arrive, and the coach-mark strings that some keys fill besides (or instead of) texts.
/// </summary>
public static partial class LabelKeys
{
    public const string Author = "3d_author";
    public const string Dictionary = "3d_Dictionary";
    public const string History = "3d_history";
    public const string Location = "3d_Location";
    public const string No = "3d_No";
    public const string Yes = "3d_yes";
    public const string Privacy = "3d_privacy";
    public const string AboutApp = "3d_About App";
    public const string Tutorials = "3d_tutorials";
    public const string Languages = "3d_languages";
    public const string Website = "3d_website";
    public const string AreYouSure = "3d_Are you sure?";
    public const string Search = "3d_search";
    public const string Interpretation = "3d_interpretation";
    public const string Germs = "3d_germs";
    public const string Loading = "3d_loading";
    public const string ScanPoint = "3d_Scanpoint";
    public const string CorrespondingPair = "3d_correspondingpair";
    public const string PasswordSuccess = "3d_passwordsuccess";
    public const string Welcome = "3d_welcome";
    public const string SwipeLeft = "3d_Swipeleft";
    public const string Concentric = "3d_concentric";
    public const string DictionaryCoachMarks = "3d_dictionarycoachmarks";
    public const string DictionaryScanPoint = "3d_dictionaryscanpoint";
    public const string DictionaryCorresponding = "3d_dictionarycorresponding";
    public const string Skip = "3d_skip";
    public const string ConnectionError = "3d_connectionerror";
    public const string Guidelines = "3d_Guidelines";
    public const string Cancel = "3d_cancel";
    public const string Ok = "3d_OK";
    public const string StartExploring = "3d_startexploring";
    public const string ExploreMessage = "3d_exploremessage";

    // The point sheet: the captions under its whole-body views, and the notice when its pictures cannot be made.
    public const string SheetFront = "3d_sheetfront";
    public const string SheetBack = "3d_sheetback";
    public const string SheetNoPicture = "3d_sheetnopicture";

    /// <summary>The tour's progress line: {0} is the step shown, {1} the number of steps.</summary>
    public const string CoachMarkStep = "3d_coachmarkstep";

    /// <summary>Opens the search list's message when nothing matches; the search text follows it in quotes.</summary>
    public const string NoPointMatches = "3d_nopointmatches";

    /// <summary>Heads the search list when it shows what a search with typos was probably meant to find.</summary>
    public const string DidYouMean = "3d_didyoumean";

    /// <summary>Follows a point's name in the notice for a point that only the other body model has.</summary>
    public const string OtherModelOnly = "3d_othermodelonly";

    public const string TimerUp = "3d_timerup";
    public const string TimerUpMessage = "3d_timerupmessage";

    /// <summary>Follows the timer's preset buttons, which show bare numbers of minutes.</summary>
    public const string TimerPresetMinutes = "3d_timerpresetminutes";

    public const string Recent = "3d_recent";
    public const string RecentCaption = "3d_recentcaption";
    public const string RecentEmpty = "3d_recentempty";
    /// <summary>The quick find: its heading, the hint shown while nothing is typed, and the words before the pair a match was found in.</summary>
    public const string GoToPoint = "3d_gotopoint";
    public const string GoToPointHint = "3d_gotopointhint";
    public const string InPair = "3d_inpair";

    // The Points legend, the marker code labels and the pressure point card.
    public const string LegendScanPoint = "3d_legendscanpoint";
    public const string LegendPairPoint = "3d_legendpairpoint";
    public const string LegendPressurePoint = "3d_legendpressurepoint";
    public const string LegendPressureCaution = "3d_legendpressurecaution";
    public const string MarkerLabels = "3d_markerlabels";
    public const string WorkedWith = "3d_workedwith";
    public const string ShowPoint = "3d_showpoint";
    public const string SideLeft = "3d_sideleft";
    public const string SideRight = "3d_sideright";

    /// <summary>The location of the pressure point with this code.</summary>
    public static string PressureLocation(string code) => "3d_pploc_" + code;

    private static readonly FrozenDictionary<string, string> English = EnglishTexts().Concat(InterfaceTexts()).ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Keys whose text goes into coach-mark strings, with the string names it fills.</summary>
    private static readonly FrozenDictionary<string, ImmutableArray<string>> Strings = new Dictionary<string, ImmutableArray<string>>(StringComparer.Ordinal)
    {
        [Welcome] = ["welcome"],
        [SwipeLeft] = ["swipeleft"],
        ["3d_t2"] = ["t2"], ["3d_t3"] = ["t3"], ["3d_t4"] = ["t4"], ["3d_t5"] = ["t5"], ["3d_t6"] = ["t6"],
        ["3d_t7"] = ["t7"], ["3d_t8"] = ["t8"], ["3d_t9"] = ["t9"], ["3d_t10"] = ["t10"], ["3d_t11"] = ["t11"],
        ["3d_t12"] = ["t12"], ["3d_t13"] = ["t13"], ["3d_t14"] = ["t14"],
        // This key lands in t19: the step that shows the nineteenth picture reads it.
        ["3d_t15"] = ["t19"],
        [Concentric] = ["tconcentric"],
        [DictionaryCoachMarks] = ["tdictionarycoachmarks"],
        [DictionaryScanPoint] = ["tdictionaryscanpoint"],
        [DictionaryCorresponding] = ["tdictionarycorresponding"],
        [CoachMarkStep] = ["tstep"],
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Every key, in the order the labels component tests them.</summary>
    public static IReadOnlyCollection<string> All { get; } = [.. EnglishTexts().Keys, .. InterfaceTexts().Select(p => p.Key)];

    public static string Default(string key) =>
        English.TryGetValue(key, out var text) ? text : throw new ArgumentException($"'{key}' is not an interface label key.", nameof(key));

    /// <summary>The coach-mark string names a key fills; empty for keys that fill texts only.</summary>
    public static IReadOnlyList<string> StringsOf(string key) => Strings.TryGetValue(key, out var names) ? names : [];

    /// <summary>Every coach-mark string with its English text, to start the labels component with.</summary>
    public static IReadOnlyDictionary<string, string> CoachMarkStrings { get; } =
        Strings.SelectMany(p => p.Value.Select(name => (name, text: English[p.Key]))).ToFrozenDictionary(p => p.name, p => p.text);

    // A frozen lookup forgets the order of its keys, so the table is written once here and read for both.
    private static Dictionary<string, string> EnglishTexts() => new(StringComparer.Ordinal)
    {
        [Author] = "Author",
        [Dictionary] = "Dictionary",
        [History] = "History",
        [Location] = "Location",
        [No] = "No",
        [Yes] = "Yes",
        [Privacy] = "Privacy",
        [AboutApp] = "About the app",
        [Tutorials] = "Tutorials",
        [Languages] = "Languages",
        [Website] = "Website",
        [AreYouSure] = "Are you sure?",
        [Search] = "Search scan points, pairs, germs",
        [Interpretation] = "Interpretation",
        [Germs] = "Germs",
        [Loading] = "Loading…",
        [ScanPoint] = "Scan point",
        [CorrespondingPair] = "Corresponding pairs",
        [PasswordSuccess] = "If this address has an account, a mail with a temporary password is on its way.",
        [Welcome] = "Welcome to PairAtlas",
        [SwipeLeft] = "Swipe left to continue",
        ["3d_t2"] = "Drag with one finger to turn the body.",
        ["3d_t3"] = "Pinch with two fingers, or turn the mouse wheel, to zoom in and out.",
        ["3d_t4"] = "Drag with two fingers to move the view.",
        ["3d_t5"] = "Tap a scan point marker to see its corresponding pairs.",
        ["3d_t6"] = "Tap the title of the point panel to read the full description.",
        ["3d_t7"] = "Use the region buttons to go straight to the head, the trunk or the limbs.",
        ["3d_t8"] = "Switch between the male and the female body model.",
        ["3d_t9"] = "Show or hide the corresponding point markers.",
        ["3d_t10"] = "Press reset to bring the body back to its starting view.",
        ["3d_t11"] = "Start the scan guide to visit every scan point in turn.",
        ["3d_t12"] = "Pause the scan guide at any time and carry on when you are ready.",
        ["3d_t13"] = "Open the menu for languages, guidelines and information pages.",
        ["3d_t14"] = "Use the magnet timer to time each application.",
        ["3d_t15"] = "You can see these tips again from the menu at any time.",
        [Concentric] = "The rings around a marker show the point you have chosen.",
        [DictionaryCoachMarks] = "Open the dictionary to browse every section and its scan points.",
        [DictionaryScanPoint] = "Pick a scan point in the dictionary to focus it on the body.",
        [DictionaryCorresponding] = "Pick a corresponding pair to see where it lies on the body.",
        [Skip] = "Skip for now",
        [ConnectionError] = "No connection to the content service. Trying again…",
        [Guidelines] = "Guidelines",
        [Cancel] = "Cancel",
        [Ok] = "OK",
        [StartExploring] = "Start exploring",
        [ExploreMessage] = "Turn the body, tap a scan point to read its pairs, or open the dictionary to search the whole catalogue.",
        [SheetFront] = Sheet.PointSheetExport.DefaultFrontCaption,
        [SheetBack] = Sheet.PointSheetExport.DefaultBackCaption,
        [SheetNoPicture] = Sheet.PointSheetExport.DefaultNoPictureCaption,
        [NoPointMatches] = Catalogue.LoadScanPoints.NoMatchDefault,
        [DidYouMean] = "Did you mean…",
        [OtherModelOnly] = Body.OtherModelNotice.DefaultCaption,
        [CoachMarkStep] = "{0} of {1}",
        [TimerUp] = "Time is up",
        [TimerUpMessage] = "The magnet timer has ended.",
        [TimerPresetMinutes] = "min",
        [Recent] = "Recent",
        [RecentCaption] = "Points you focused, newest first",
        [RecentEmpty] = "Points you focus on the body, in the dictionary or in the scan guide appear here.",
        [GoToPoint] = "Go to point",
        [GoToPointHint] = "Type a code, a name, a location or a germ. Arrows choose, Enter opens, Esc closes.",
        [InPair] = Catalogue.QuickFind.InPairDefault,
        [LegendScanPoint] = "Scan point",
        [LegendPairPoint] = "Pair point",
        [LegendPressurePoint] = "Pressure point",
        [LegendPressureCaution] = "Avoid in pregnancy",
        [MarkerLabels] = "Labels",
        [WorkedWith] = "Worked with",
        [ShowPoint] = "Show",
        [SideLeft] = "left",
        [SideRight] = "right",
        [PressureLocation("EX-HN3")] = "Between the eyebrows.",
        [PressureLocation("GV20")] = "On the top of the head, on the midline.",
        [PressureLocation("GB20")] = "At the back of the neck, in the hollow below the skull.",
        [PressureLocation("CV17")] = "On the middle of the breastbone, level with the nipples.",
        [PressureLocation("CV15")] = "Just below the lower tip of the breastbone.",
        [PressureLocation("CV6")] = "Below the navel, on the midline.",
        [PressureLocation("CV4")] = "On the lower belly, above the pubic bone.",
        [PressureLocation("BL23")] = "On the lower back, beside the spine at waist level.",
        [PressureLocation("LI4")] = "On the back of the hand, between the thumb and the index finger.",
        [PressureLocation("PC6")] = "On the inner forearm, above the wrist crease.",
        [PressureLocation("ST36")] = "Below the knee, on the outer side of the shinbone.",
        [PressureLocation("SP6")] = "On the inner leg, above the ankle bone.",
        [PressureLocation("KI1")] = "On the sole of the foot, in the hollow of the forefoot.",
    };
}
