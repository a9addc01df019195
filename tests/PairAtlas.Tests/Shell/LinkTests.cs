/*
 * Clicks the links, information pages and promotion controls and checks what follows in three
 * places: the addresses handed to the system, the objects that are active, and the stored mark for
 * an opened event. WithPromotion takes a signed-in scene through the drawer to the promotion
 * panel, where some of the buttons sit. Tests that must tell a lasting effect from one of the
 * session go on with NextLaunch on the same store.
 */
using PairAtlas.Body;
using PairAtlas.Shell;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Shell;

/// <summary>The menu's links and information pages in the real main scene, and the new-content marks.</summary>
public class LinkTests
{
    /// <summary>
    /// Expected addresses are read from the settings, so a changed address needs no change in the
    /// tests.
    /// </summary>
    private static readonly PairAtlas.Settings.WebPageSettings Pages = MainScene.Assets.Settings.WebPages;

    /// <summary>
    /// Hands the scene over undisposed, with the drawer still open, so the caller has to dispose
    /// it.
    /// </summary>
    private static HeadlessApp WithPromotion()
    {
        var scene = ShellScene.SignedIn();
        scene.Click("NavgationButton");
        scene.Settle();
        scene.Click("PromotionButton");
        return scene;
    }

    /// <summary>
    /// The flag chooses the way to the button: through the promotion panel when true, from the
    /// drawer when false. TrainButton and RegisButton share the Seminar address, yet only the first
    /// counts as opening the event.
    /// </summary>
    [Theory]
    [InlineData("WebsiteButton", "Website", false)]
    [InlineData("TermsButton", "Terms", false)]
    [InlineData("BlogButton", "Blog", true)]
    [InlineData("TrainButton", "Seminar", true)]
    [InlineData("RegisButton", "Seminar", true)]
    [InlineData("RegisSpanishButton", "SpanishRegistration", true)]
    public void EachLink_OpensItsConfiguredAddress(string button, string setting, bool onPromotionPanel)
    {
        using var scene = onPromotionPanel ? WithPromotion() : ShellScene.SignedIn();
        if (!onPromotionPanel)
        {
            scene.Click("NavgationButton");
            scene.Settle();
        }

        scene.Click(button);

        // Comparing the whole list also catches a click that opens its address twice or opens
        // another one besides. Single throws when the setting's name is missing or doubled.
        Assert.Equal([Pages.All.Single(p => p.Name == setting).Address], scene.System.OpenedUrls);
    }

    [Theory]
    [InlineData("AboutButton", "AboutUsPanel", "Close")]
    [InlineData("GuidelinesButton", "BasicConcepts", "Close")]
    [InlineData("TutorialButton", "TutorialPanel", "Close")]
    [InlineData("LanguagesButton", "LanguagePanel", "Close")]
    [InlineData("PrivacyButton", "PrivacyPanel", "Close")]
    [InlineData("PromotionButton", "promotionPanel", "Close")]
    public void EachDrawerEntry_OpensItsPage_AndThePagesCloseButtonClosesIt(string entry, string page, string close)
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("NavgationButton");
        scene.Settle();

        scene.Click(entry);
        Assert.True(scene.Named(page).ActiveInHierarchy);

        // The close buttons share one name, so the search is limited to the page under test.
        scene.ClickIn(page, close);
        Assert.False(scene.Named(page).ActiveInHierarchy);
        // Closing a page leads back to the drawer, which has stayed open underneath.
        Assert.True(scene.Events.NavBool);
    }

    [Theory]
    [InlineData("TrainButton")]
    [InlineData("PromoOpenButton")]
    public void OpeningTheEvent_HidesTheMarksAtOnce_AndAfterARestart(string button)
    {
        using var scene = WithPromotion();
        // Both marks have to be showing first, or their absence after the click would prove
        // nothing.
        Assert.True(scene.Named("navdot").ActiveSelf);
        Assert.True(scene.Named("promdot").ActiveSelf);

        scene.Click(button);

        Assert.Equal(1, scene.Preferences.GetInt(BrowzerURL.OpenedEventKey));
        Assert.False(scene.Named("navdot").ActiveSelf);
        Assert.False(scene.Named("promdot").ActiveSelf);
        using var next = scene.NextLaunch();
        next.Mouse.Frame(ShellScene.Frame);
        Assert.False(next.Named("navdot").ActiveSelf);
        Assert.False(next.Named("promdot").ActiveSelf);
    }

    [Fact]
    public void TheSeminarRegistrationLink_DoesNotCountAsOpeningTheEvent()
    {
        using var scene = WithPromotion();
        scene.Click("RegisButton");
        scene.Mouse.Frame(ShellScene.Frame);
        Assert.Equal(0, scene.Preferences.GetInt(BrowzerURL.OpenedEventKey));
        Assert.True(scene.Named("navdot").ActiveSelf);
    }

    [Fact]
    public void ThePromotionCaption_PulsesUntilTheEventIsOpened_AndNotAgainAfter()
    {
        using var scene = WithPromotion();
        Assert.True(Blinkscript.blinked(scene.World));

        scene.Click("TrainButton");
        Assert.False(Blinkscript.blinked(scene.World));
        Assert.False(scene.Named("promotionPanel").ActiveSelf);

        // The panel closed with the click on TrainButton. It is opened again so that the caption
        // is on show when its stillness is checked.
        scene.Click("PromotionButton");
        Assert.True(scene.Named("promotionPanel").ActiveSelf);
        Assert.False(Blinkscript.blinked(scene.World));
    }

    [Fact]
    public void ThePromotionPage_OpensFromThePanel_HidesAtEveryStart_AndItsButtonsWork()
    {
        using var scene = WithPromotion();
        scene.Click("PromoOpenButton");
        Assert.True(scene.Named("PromotionPage").ActiveSelf);
        Assert.False(scene.Named("promotionPanel").ActiveSelf);

        scene.Click("PromotionPageRegisterButton");
        // The single entry also shows that opening the promotion page handed no address to the
        // system.
        Assert.Equal([Pages.Seminar], scene.System.OpenedUrls);
        scene.Click("PromotionPageCloseButton");
        Assert.False(scene.Named("PromotionPage").ActiveSelf);

        scene.Named("PromotionPage").SetActive(true);
        using var next = scene.NextLaunch();
        Assert.False(next.Named("PromotionPage").ActiveSelf);
    }
}
