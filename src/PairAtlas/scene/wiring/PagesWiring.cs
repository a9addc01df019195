using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Settings;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>The entries that open the information panels and the web pages, and the new-content marks.</summary>
public static class PagesWiring
{
    public const string LinksName = "BrowzerURL";

    public static void Wire(World world, InterfaceRefs ui, WebPageSettings pages)
    {
        var links = world.CreateObject(LinksName).AddComponent<BrowzerURL>();
        links.langpanel = ui.langpanel;
        links.promotionPanel = ui.promotionPanel;
        links.AboutUsPanel = ui.AboutUsPanel;
        links.BasicConcepts = ui.BasicConcepts;
        links.TermsConditionPanel = ui.TermsConditionPanel;
        links.TutorialPanel = ui.TutorialPanel;
        links.PromotionPage = ui.PromotionPage;
        links.navdot = ui.navdot;
        links.promdot = ui.promdot;
        links.BlogPage = pages.Blog;
        links.TermsPage = pages.Terms;
        links.WebsitePage = pages.Website;
        links.SeminarPage = pages.Seminar;
        links.SpanishRegistrationPage = pages.SpanishRegistration;

        ui.AboutButton.OnClick.AddListener(links.About);
        ui.AboutCloseButton.OnClick.AddListener(links.AboutUsOff);
        ui.GuidelinesButton.OnClick.AddListener(links.BasicConcept);
        ui.GuidelinesCloseButton.OnClick.AddListener(links.AboutUsOff);
        ui.TutorialButton.OnClick.AddListener(links.TutorialOn);
        ui.TutorialCloseButton.OnClick.AddListener(links.TutorialOff);
        ui.TutorialTourButton.OnClick.AddListener(links.TutorialOff);
        ui.LanguagesButton.OnClick.AddListener(links.LanguagesOn);
        ui.LanguagesCloseButton.OnClick.AddListener(links.LanguagesOff);
        ui.WebsiteButton.OnClick.AddListener(links.website);
        ui.TermsButton.OnClick.AddListener(links.TermsAndCondition);
        ui.TermsLinkButton.OnClick.AddListener(links.TermsAndCondition);

        ui.PromotionButton.OnClick.AddListener(links.PromoOn);
        ui.EventsButton.OnClick.AddListener(links.PromoOn);
        ui.PromoOpenButton.OnClick.AddListener(links.Promoopen);
        ui.PromoCloseButton.OnClick.AddListener(links.PromoOff);
        ui.BlogButton.OnClick.AddListener(links.Bloglnk);
        ui.TrainButton.OnClick.AddListener(links.Trainlnk);
        ui.RegisButton.OnClick.AddListener(links.regislink);
        ui.RegisSpanishButton.OnClick.AddListener(links.RegisSpanishlink);
        ui.PromotionPageRegisterButton.OnClick.AddListener(links.regislink);
        ui.PromotionPageCloseButton.OnClick.AddListener(links.Promoclose);
    }
}
