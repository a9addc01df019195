using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>
/// The menu entries that open information panels and web pages, and the new-content marks, which go
/// once the event promotion has been opened.
/// </summary>
public sealed class BrowzerURL : Behaviour
{
    public const string OpenedEventKey = "OpenedEvent";

    public SceneObject? langpanel;
    public SceneObject? promotionPanel;
    public SceneObject? AboutUsPanel;
    public SceneObject? BasicConcepts;
    public SceneObject? TermsConditionPanel;
    public SceneObject? TutorialPanel;
    public SceneObject? PromotionPage;
    public SceneObject? navdot;
    public SceneObject? promdot;

    // The addresses are settings of the app.
    public string BlogPage = "";
    public string TermsPage = "";
    public string WebsitePage = "";
    public string SeminarPage = "";
    public string SpanishRegistrationPage = "";

    private bool EventOpened => World.Preferences.GetInt(OpenedEventKey) == 1;

    protected override void OnUpdate()
    {
        if (!EventOpened) return;
        if (navdot is { ActiveSelf: true }) navdot.SetActive(false);
        if (promdot is { ActiveSelf: true }) promdot.SetActive(false);
    }

    public void BasicConcept() => BasicConcepts?.SetActive(true);

    public void About() => AboutUsPanel?.SetActive(true);

    public void AboutUsOff()
    {
        AboutUsPanel?.SetActive(false);
        BasicConcepts?.SetActive(false);
        TermsConditionPanel?.SetActive(false);
    }

    public void TutorialOn() => TutorialPanel?.SetActive(true);

    public void TutorialOff() => TutorialPanel?.SetActive(false);

    public void LanguagesOn() => langpanel?.SetActive(true);

    public void LanguagesOff() => langpanel?.SetActive(false);

    /// <summary>The promotion caption pulses until the event has been opened.</summary>
    public void PromoOn()
    {
        promotionPanel?.SetActive(true);
        Blinkscript.blinked(World) = !EventOpened;
    }

    public void PromoOff() => promotionPanel?.SetActive(false);

    public void Promoopen()
    {
        PromoOff();
        MarkEventOpened();
        PromotionPage?.SetActive(true);
    }

    public void Promoclose() => PromotionPage?.SetActive(false);

    public void Bloglnk()
    {
        Open(BlogPage);
        promotionPanel?.SetActive(false);
    }

    public void Trainlnk()
    {
        Blinkscript.blinked(World) = false;
        MarkEventOpened();
        Open(SeminarPage);
        PromoOff();
    }

    public void regislink() => Open(SeminarPage);

    public void RegisSpanishlink() => Open(SpanishRegistrationPage);

    public void TermsAndCondition() => Open(TermsPage);

    public void website() => Open(WebsitePage);

    private void MarkEventOpened() => World.Preferences.SetInt(OpenedEventKey, 1);

    /// <summary>The platform opens http and https addresses in the system browser and refuses the rest.</summary>
    private void Open(string address) => World.System.OpenUrl(address);
}
