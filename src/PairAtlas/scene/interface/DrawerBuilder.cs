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
    public const float HiddenX = -InterfaceStyle.DrawerWidth - 24;

    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var root = refs.NavigationDrawer = kit.Node("NavigationDrawer", layer);
        var group = refs.NavigationPanel = root.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;

        var shade = kit.Node("Shade", root);
        kit.Image(shade, InterfaceStyle.Shade).RaycastTarget = false;
        shade.AddComponent<CanvasGroup>().Alpha = 0;

        var drawer = kit.Node("Drawer", root);
        drawer.Rect().StretchVertically(0, InterfaceStyle.DrawerWidth, HiddenX);
        var image = kit.Image(drawer, InterfaceStyle.Card);
        image.Shadow = true;
        image.ShadowSpread = 20;

        Header(kit, refs, drawer);
        Items(kit, refs, drawer);

        refs.transzV = kit.Text(drawer, "transzV", refs.Tranz1.Text, UiTheme.CaptionSize, UiTheme.Placeholder, alignment: TextAlignment.MiddleLeft);
        refs.transzV.Owner.Rect().StretchHorizontally(1, 36, -8, 24, 24);
    }

    private static void Header(UiKit kit, InterfaceRefs refs, SceneObject drawer)
    {
        var header = kit.Node("Header", drawer);
        header.Rect().StretchHorizontally(0, 88);
        kit.Image(header, InterfaceStyle.Surface);
        kit.Picture(header, "Logo", InterfacePictures.Logo, new Vector2(40)).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(40));
        kit.Text(header, "AppName", "PairAtlas", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.BottomLeft).Owner.Rect()
            .Stretch(left: 72, top: 12, right: 56, bottom: 42);
        kit.Text(header, "Tagline", "Atlas of biomagnetic pairs", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAlignment.TopLeft).Owner.Rect()
            .Stretch(left: 72, top: 48, right: 56, bottom: 8);
        var close = kit.IconButton(header, "DrawerCloseButton", UiIcon.ChevronLeft, 36, InterfaceStyle.Surface);
        close.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(36));
        refs.DrawerCloseButton = close.Button;
    }

    private static void Items(UiKit kit, InterfaceRefs refs, SceneObject drawer)
    {
        var items = kit.Node("Items", drawer);
        items.Rect().Stretch(top: 96, bottom: 44);
        kit.List(items, 2, new UiPadding(10, 0, 10, 8));

        ButtonParts Keyed(string name, UiIcon icon, string key)
        {
            var parts = kit.MenuRow(items, name, icon, "", chevron: true);
            refs.Labels.Bind(key, parts.Label!);
            return parts;
        }

        var about = Keyed("AboutButton", UiIcon.Info, LabelKeys.AboutApp);
        (refs.AboutButton, refs.About) = (about.Button, about.Label!);
        var guidelines = Keyed("GuidelinesButton", UiIcon.Book, LabelKeys.Guidelines);
        (refs.GuidelinesButton, refs.Guidelines) = (guidelines.Button, guidelines.Label!);
        var tutorial = Keyed("TutorialButton", UiIcon.Play, LabelKeys.Tutorials);
        (refs.TutorialButton, refs.Tutorial) = (tutorial.Button, tutorial.Label!);
        var languages = Keyed("LanguagesButton", UiIcon.Globe, LabelKeys.Languages);
        (refs.LanguagesButton, refs.Languages) = (languages.Button, languages.Label!);
        var privacy = Keyed("PrivacyButton", UiIcon.User, LabelKeys.Privacy);
        (refs.PrivacyButton, refs.Privacy) = (privacy.Button, privacy.Label!);
        var website = Keyed("WebsiteButton", UiIcon.Link, LabelKeys.Website);
        (refs.WebsiteButton, refs.Website) = (website.Button, website.Label!);

        var promotion = kit.MenuRow(items, "PromotionButton", InterfaceIcons.Timer, "Events and training", chevron: true);
        (refs.PromotionButton, refs.PromotionLabel) = (promotion.Button, promotion.Label!);
        var mark = refs.promdot = kit.Node("promdot", promotion.Obj);
        mark.Rect().Place(new Vector2(1, 0.5f), new Vector2(-38, 0), new Vector2(9));
        kit.Image(mark, UiTheme.Danger, 4.5f).RaycastTarget = false;

        var divider = kit.Row("Divider", items, 9);
        kit.Node("Line", divider).Rect().StretchHorizontally(0.5f, 1, 0, 8, 8);
        kit.Image(divider.Transform.GetChild(0).Owner, UiTheme.PanelBorder).RaycastTarget = false;

        refs.TermsButton = kit.MenuRow(items, "TermsButton", UiIcon.Book, "Terms of use", chevron: true).Button;
        refs.SignOutButton = kit.MenuRow(items, "SignOutButton", UiIcon.Back, "Sign out", UiTheme.Danger).Button;
        refs.QuitButton = kit.MenuRow(items, "QuitButton", UiIcon.Close, "Quit", UiTheme.TextMuted).Button;
    }
}
