/*
 * Follows a scan point from the dictionary to the body while one of the two models is current. The
 * helpers press the dictionary entry for a code, then a button in the description it fills, and
 * read the notice that appears when the current model lacks the marker. The tests compare what is
 * drawn, what can be picked and where the camera aims, first on the man, then on the woman, and
 * finally after a language pick that returns to the man.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.Screens;

/// <summary>
/// Only the current model's markers are live, in the real main scene with the demo catalogue: the other model's are
/// never drawn, picked or focused, and a point that only the other model has says so.
/// </summary>
public sealed class OtherModelTests
{
    private const string Female = LoadScanPoints.FemaleMarkerTag;
    private const string FemalePairs = CorrespondingPointGameObject.FemaleTag;

    /// <summary>The dictionary's entry for the scan point of this code, pressed; its description then lists its pairs.</summary>
    private static void PickInTheDictionary(HeadlessApp scene, string code)
    {
        // The idle time after each press lets the panel react before the next lookup. Inactive
        // entries are searched too, so a collapsed section does not hide the code.
        scene.Press("DictionaryBtn");
        scene.Idle(0.5f);
        scene.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true)
            .First(e => e.SPoint!.Code == code).GetComponent<UiButton>()!.Click();
        scene.Idle(0.2f);
    }

    /// <summary>The "show on the body" button of the description's entry: 0 the point, then its pairs.</summary>
    private static void ShowOnTheBody(HeadlessApp scene, int entry)
    {
        // The child index is the entry number, so 0 is the point and 1 its first pair; the first
        // button in that child is the one that shows it on the body.
        scene.Named("DescriptionPanelChild").Transform.GetChild(entry).Owner.GetComponentsInChildren<UiButton>(includeInactive: true).First().Click();
        scene.Idle(0.5f);
    }

    /// <summary>
    /// An inactive notice reads as an empty string, so a caption left over in its label does not
    /// count as shown.
    /// </summary>
    private static string Notice(HeadlessApp scene) =>
        scene.Named("OtherModelNotice").ActiveSelf ? scene.Named("OtherModelNotice").GetComponentInChildren<TextLabel>()!.Text : "";

    /// <summary>
    /// Both rows start from the point UTR: entry 0 must name the point itself, entry 1 its first
    /// pair.
    /// </summary>
    [Theory]
    [InlineData(0, "\u201cUterus\u201d")]
    [InlineData(1, "\u201cRight ovary\u201d")]
    public void OnTheMan_APointOrPairOnlyTheWomanHas_IsNotFocused_ANoticeNamesIt(int entry, string named)
    {
        using var scene = BodyScene.Start();
        Assert.False(scene.Named("FemalCp").ActiveSelf);
        Assert.Empty(scene.Pickable(Female).Concat(scene.Pickable(FemalePairs)));
        // Kept before anything is pressed, and compared by reference later, to prove that the
        // refused focus did not move the camera's target.
        var aim = scene.Camera.TargetLookAt;
        PickInTheDictionary(scene, "UTR");

        ShowOnTheBody(scene, entry);

        Assert.StartsWith(named, Notice(scene));
        Assert.Contains(OtherModelNotice.DefaultCaption, Notice(scene));
        Assert.Empty(scene.Drawn(Female).Concat(scene.Drawn(FemalePairs)));
        Assert.Empty(scene.Pickable(Female).Concat(scene.Pickable(FemalePairs)));
        Assert.Same(aim, scene.Camera.TargetLookAt);
        // ShowOnTheBody has already idled for half a second, so this wait ends past the notice's
        // full time.
        scene.Idle(OtherModelNotice.ShownSeconds);
        Assert.Equal("", Notice(scene));
    }

    [Fact]
    public void OnTheWoman_TheSamePairIsShownAndFocused()
    {
        using var scene = BodyScene.Start();
        scene.Press("GenderToggle");
        scene.Idle(0.5f);
        PickInTheDictionary(scene, "UTR");

        ShowOnTheBody(scene, 1);

        // The woman's marker is found by its code plus the shared suffix among the markers with
        // her tag, so one on the man could not be taken for it.
        var pair = scene.Markers(FemalePairs).Single(m => m.Name == "OVR" + CorrespondingPointGameObject.NameSuffix);
        Assert.Equal([pair], scene.Drawn(FemalePairs));
        // The camera aims at the marker's single child, not at the marker itself.
        Assert.Same(pair.Transform.Children.Single(), scene.Camera.TargetLookAt);
        Assert.Equal("", Notice(scene));
    }

    [Fact]
    public void ALanguagePickWithTheWomanCurrent_LeavesNoneOfHerMarkersLiveOnTheMan_NorShownWhenSheComesBack()
    {
        using var scene = BodyScene.Start();
        scene.Press("GenderToggle");
        scene.Idle(0.5f);
        scene.Press("PointsButton");
        // Makes sure her markers are drawn before the language pick; without it the empty results
        // below would prove nothing.
        Assert.NotEmpty(scene.Drawn(Female));

        scene.Press("LanguagesButton");
        scene.Idle(0.4f);
        scene.Loader.LanguagePanel!.GetComponentsInChildren<PairAtlas.Accounts.OnLanguageClick>().First().GetComponent<UiButton>()!.Click();
        // Waits for both signs of a finished reload: the pair dictionary is filled and the loading
        // card is gone.
        scene.RunUntil(() => scene.Loader.Scanpoint_cPair_Dict.Count > 0 && !scene.Named("loading").ActiveSelf);
        scene.Idle(0.5f);

        // True means that the man is current, so the language pick has switched the model back.
        Assert.True(scene.Switch.tog);
        Assert.Empty(scene.Drawn(Female).Concat(scene.Drawn(FemalePairs)));
        Assert.Empty(scene.Pickable(Female).Concat(scene.Pickable(FemalePairs)));

        // The welcome screen has to be closed before the model toggle can be pressed. Coming back
        // to the woman must then find the points off.
        scene.Press("StartExploringButton");
        scene.Press("GenderToggle");
        scene.Idle(0.5f);
        Assert.Empty(scene.Drawn(Female));
        Assert.False(scene.Switch.PointTog);
    }
}
