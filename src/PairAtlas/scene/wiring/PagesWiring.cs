/*
 * Connects the drawer, page and promotion buttons to one BrowzerURL component, which is created
 * here. Wire first gives it the panels, the two marks and the page settings, then binds each
 * button to one of its methods. Several buttons share a handler, and some also carry listeners
 * from MenuWiring, so one press can have effects set up in both places.
 */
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
        var (drawer, info, promotion) = (ui.Drawer, ui.Pages, ui.Promotion);
        var links = world.CreateObject(LinksName).AddComponent<BrowzerURL>();
        links.langpanel = ui.Languages.LanguagePanel;
        links.promotionPanel = promotion.promotionPanel;
        links.AboutUsPanel = info.AboutUsPanel;
        links.BasicConcepts = info.BasicConcepts;
        links.TermsConditionPanel = ui.Terms.TermsandConditionPanel;
        links.TutorialPanel = info.TutorialPanel;
        links.PromotionPage = promotion.PromotionPage;
        links.navdot = ui.TopBar.navdot;
        links.promdot = drawer.promdot;
        // The page targets come from the settings, so a changed page needs no edit here.
        links.BlogPage = pages.Blog;
        links.TermsPage = pages.Terms;
        links.WebsitePage = pages.Website;
        links.SeminarPage = pages.Seminar;
        links.SpanishRegistrationPage = pages.SpanishRegistration;

        drawer.AboutButton.OnClick.AddListener(links.About);
        info.AboutCloseButton.OnClick.AddListener(links.AboutUsOff);
        drawer.GuidelinesButton.OnClick.AddListener(links.BasicConcept);
        // Uses the same handler as the about panel's close button; a change to AboutUsOff affects
        // both.
        info.GuidelinesCloseButton.OnClick.AddListener(links.AboutUsOff);
        drawer.TutorialButton.OnClick.AddListener(links.TutorialOn);
        info.TutorialCloseButton.OnClick.AddListener(links.TutorialOff);
        // MenuWiring binds this button to coachmarksOn as well, so a press both leaves the
        // tutorial and starts the coach marks.
        info.TutorialTourButton.OnClick.AddListener(links.TutorialOff);
        drawer.LanguagesButton.OnClick.AddListener(links.LanguagesOn);
        ui.Languages.LanguagesCloseButton.OnClick.AddListener(links.LanguagesOff);
        drawer.WebsiteButton.OnClick.AddListener(links.website);
        drawer.TermsButton.OnClick.AddListener(links.TermsAndCondition);
        ui.Terms.TermsLinkButton.OnClick.AddListener(links.TermsAndCondition);

        drawer.PromotionButton.OnClick.AddListener(links.PromoOn);
        // The drawer's promotion entry has the same handler. MenuWiring adds ExpandMenu to this
        // button too, for the menu it sits in.
        ui.BottomMenu.EventsButton.OnClick.AddListener(links.PromoOn);
        promotion.PromoOpenButton.OnClick.AddListener(links.Promoopen);
        promotion.PromoCloseButton.OnClick.AddListener(links.PromoOff);
        promotion.BlogButton.OnClick.AddListener(links.Bloglnk);
        promotion.TrainButton.OnClick.AddListener(links.Trainlnk);
        promotion.RegisButton.OnClick.AddListener(links.regislink);
        promotion.RegisSpanishButton.OnClick.AddListener(links.RegisSpanishlink);
        promotion.PromotionPageRegisterButton.OnClick.AddListener(links.regislink);
        // promotionPanel and PromotionPage are separate objects, and their close buttons have
        // separate handlers: PromoOff above, Promoclose here.
        promotion.PromotionPageCloseButton.OnClick.AddListener(links.Promoclose);
    }
}
