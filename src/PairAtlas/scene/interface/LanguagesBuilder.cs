/*
 * Builds the language panel as a page with a scrolling body and hands back its parts, together
 * with a template for one list entry. The panel's heading key goes through the shared labels,
 * while an entry's text starts as a plain placeholder that is not bound to any key.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The language panel, its list and the template of one entry: a button with a single text.</summary>
internal static class LanguagesBuilder
{
    public static LanguagesRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var page = PagesBuilder.Page(kit, labels, layer, "LanguagePanel", LabelKeys.Languages, 420, 340);
        // The page's body has to carry a ScrollList already; without one this line fails with a
        // null reference.
        page.Body.GetComponent<ScrollList>()!.Spacing = 6;
        return new LanguagesRefs
        {
            LanguagePanel = page.Screen,
            LanguagepanelParent = page.Body,
            Languagesui = new Template("Languagesui", _ => Entry(kit)),
            LanguagesCloseButton = page.Close,
        };
    }

    private static SceneObject Entry(UiKit kit)
    {
        var entry = kit.RootNode("Languagesui");
        entry.Rect().SizeDelta = new Vector2(0, 48);
        var image = kit.Image(entry, InterfaceStyle.Surface, 10);
        entry.AddComponent<UiButton>().TargetImage = image;
        kit.Icon(entry, "Icon", UiIcon.Globe, 20, UiTheme.Accent).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(20));
        // The insets clear both icons: 14 + 20 = 34 on the left leaves a gap of 12, and 14 + 16 =
        // 30 on the right leaves 6.
        kit.Text(entry, "Name", "Language", UiTheme.BodySize, UiTheme.Text, alignment: TextAlignment.MiddleLeft).Owner.Rect()
            .Stretch(left: 46, right: 36);
        kit.Icon(entry, "Chevron", UiIcon.ChevronRight, 16, UiTheme.Placeholder).Owner.Rect()
            .Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(16));
        return entry;
    }
}
