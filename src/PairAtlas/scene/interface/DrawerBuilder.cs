/*
 * Builds the drawer under one root node: first the shade, then the sliding panel with its header,
 * a scrolling list of entries and a footer line. Build leaves everything in the closed state, with
 * the panel beyond the left edge, the shade transparent and the root letting the pointer through.
 * Opening therefore has to change all three, through the returned DrawerRefs or the nodes below
 * its root. Click handlers are not attached here.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The navigation drawer from the left: a shade over the view that lets touches through (a touch on
/// the view closes the menus) and the drawer with the app's pages and account actions.
/// </summary>
internal static class DrawerBuilder
{
    /// <summary>
    /// The closed position: the drawer's full width plus 24 beyond the left edge. The extra must
    /// stay larger than the shadow's spread of 20 set in Build, or the shadow would show at the
    /// screen's edge while the drawer is closed.
    /// </summary>
    public const float HiddenX = -InterfaceStyle.DrawerWidth - 24;

    public static DrawerRefs Build(UiKit kit, InterfaceLabels labels, SceneTextRefs texts, SceneObject layer)
    {
        var root = kit.Node("NavigationDrawer", layer);
        var group = root.AddComponent<CanvasGroup>();
        // The closed drawer's root must not catch the pointer, or it could block the view beneath.
        group.BlocksPointer = false;

        var shade = kit.Node("Shade", root);
        // Switched off on the image itself, so the shade lets touches through even when the root
        // group blocks the pointer.
        kit.Image(shade, InterfaceStyle.Shade).RaycastTarget = false;
        // A group of its own lets the shade fade without fading the drawer, which is its sibling.
        // Alpha 0 is the closed state.
        shade.AddComponent<CanvasGroup>().Alpha = 0;

        var drawer = kit.Node("Drawer", root);
        drawer.Rect().StretchVertically(0, InterfaceStyle.DrawerWidth, HiddenX);
        var image = kit.Image(drawer, InterfaceStyle.Card);
        image.Shadow = true;
        image.ShadowSpread = 20;

        var close = Header(kit, labels, drawer);
        var items = kit.Node("Items", drawer);
        // Keeps the list clear of its neighbours: 96 is the header's height of 88 plus a gap of 8,
        // and 44 is the footer's height of 36 plus its offset of 8. Change these together with
        // Header and the edition label.
        items.Rect().Stretch(top: 96, bottom: 44);
        kit.List(items, 2, new UiPadding(10, 0, 10, 8));

        // Adds an entry with a chevron and binds its caption to the key. The whole parts are
        // returned because DrawerRefs takes both the button and the label. The list stacks entries
        // in the order they are made.
        ButtonParts Keyed(string name, UiIcon icon, string key)
        {
            var parts = kit.MenuRow(items, name, icon, "", chevron: true);
            labels.Bind(key, parts.Label!);
            return parts;
        }

        var about = Keyed("AboutButton", UiIcon.Info, LabelKeys.AboutApp);
        var guidelines = Keyed("GuidelinesButton", UiIcon.Book, LabelKeys.Guidelines);
        var tutorial = Keyed("TutorialButton", UiIcon.Play, LabelKeys.Tutorials);
        var languages = Keyed("LanguagesButton", UiIcon.Globe, LabelKeys.Languages);
        var privacy = Keyed("PrivacyButton", UiIcon.User, LabelKeys.Privacy);
        var website = Keyed("WebsiteButton", UiIcon.Link, LabelKeys.Website);

        var promotion = labels.Bind(LabelKeys.MenuEvents, kit.MenuRow(items, "PromotionButton", InterfaceIcons.Timer, "", chevron: true));
        var mark = kit.Node("promdot", promotion.Obj);
        mark.Rect().Place(new Vector2(1, 0.5f), new Vector2(-38, 0), new Vector2(9));
        // Half of the mark's size of 9 as corner radius makes it a round dot. It ignores the
        // pointer, so a touch on it still reaches the entry's button.
        kit.Image(mark, UiTheme.Danger, 4.5f).RaycastTarget = false;

        var divider = kit.Row("Divider", items, 9);
        kit.Node("Line", divider).Rect().StretchHorizontally(0.5f, 1, 0, 8, 8);
        // Child 0 is the Line node made just above; a child added to the divider before it would
        // get the image instead.
        kit.Image(divider.Transform.GetChild(0).Owner, UiTheme.PanelBorder).RaycastTarget = false;

        // From here on only the buttons are kept, as these captions are filled through their label
        // keys and not handed out in DrawerRefs.
        var terms = labels.Bind(LabelKeys.DrawerTerms, kit.MenuRow(items, "TermsButton", UiIcon.Book, "", chevron: true)).Button;
        var signIn = labels.Bind(LabelKeys.SignIn, kit.MenuRow(items, "DrawerSignInButton", UiIcon.User, "")).Button;
        var signOut = labels.Bind(LabelKeys.SignOut, kit.MenuRow(items, "SignOutButton", UiIcon.Back, "", UiTheme.Danger)).Button;
        var quit = labels.Bind(LabelKeys.Quit, kit.MenuRow(items, "QuitButton", UiIcon.Close, "", UiTheme.TextMuted)).Button;

        // Takes the text Tranz1 holds at the time of building; a later change there has to be
        // copied into this label again.
        var edition = kit.Text(drawer, "transzV", texts.Tranz1.Text, UiTheme.CaptionSize, UiTheme.Placeholder, alignment: TextAlignment.MiddleLeft);
        edition.Owner.Rect().StretchHorizontally(1, 36, -8, 24, 24);

        return new DrawerRefs
        {
            NavigationDrawer = root,
            NavigationPanel = group,
            DrawerCloseButton = close,
            AboutButton = about.Button,
            GuidelinesButton = guidelines.Button,
            TutorialButton = tutorial.Button,
            LanguagesButton = languages.Button,
            PrivacyButton = privacy.Button,
            WebsiteButton = website.Button,
            PromotionButton = promotion.Button,
            TermsButton = terms,
            SignInButton = signIn,
            SignOutButton = signOut,
            QuitButton = quit,
            About = about.Label!,
            Guidelines = guidelines.Label!,
            Tutorial = tutorial.Label!,
            Languages = languages.Label!,
            Privacy = privacy.Label!,
            Website = website.Label!,
            PromotionLabel = promotion.Label!,
            promdot = mark,
            transzV = edition,
        };
    }

    /// <summary>
    /// Fills the top 88 units and returns the close button. The logo ends at 60, so the texts start
    /// at 72; the button takes 48 from the right with its margin, so they stop at 56. The name is
    /// aligned to the bottom of its box, which ends at 46, and the tagline to the top of its own,
    /// which starts at 48, so the two lines sit close together.
    /// </summary>
    private static UiButton Header(UiKit kit, InterfaceLabels labels, SceneObject drawer)
    {
        var header = kit.Node("Header", drawer);
        header.Rect().StretchHorizontally(0, 88);
        kit.Image(header, InterfaceStyle.Surface);
        kit.Picture(header, "Logo", InterfacePictures.Logo, new Vector2(40)).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(40));
        kit.Text(header, "AppName", "PairAtlas", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.BottomLeft).Owner.Rect()
            .Stretch(left: 72, top: 12, right: 56, bottom: 42);
        labels.Bind(LabelKeys.DrawerTagline, kit.Text(header, "Tagline", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAlignment.TopLeft)).Owner.Rect()
            .Stretch(left: 72, top: 48, right: 56, bottom: 8);
        var close = kit.IconButton(header, "DrawerCloseButton", UiIcon.ChevronLeft, 36, InterfaceStyle.Surface);
        close.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(36));
        return close.Button;
    }
}
