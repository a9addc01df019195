using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Templates of the dictionary lists: a section block with its title and scan point entries, and the
/// entry of the search list. The list building writes the texts; the child positions below are the
/// ones it writes into.
/// </summary>
internal static class ListTemplates
{
    public static ListTemplateRefs Build(UiKit kit) => new()
    {
        SectionUI = new Template("SectionUI", _ => SectionBlock(kit)),
        SectionTitleUI = new Template("SectionTitleUI", _ => SectionTitle(kit)),
        ScanPointUI = new Template("ScanPointUI", _ => ScanPointEntry(kit)),
        SearchSpui = new Template("SearchSpui", _ => SearchEntry(kit)),
    };

    /// <summary>A card that stacks the section's title and entries.</summary>
    private static SceneObject SectionBlock(UiKit kit)
    {
        var block = kit.RootNode("SectionUI");
        block.Rect().SizeDelta = Vector2.Zero;
        var image = kit.Image(block, InterfaceStyle.Card, 12);
        image.OutlineColor = UiTheme.PanelBorder;
        kit.Stack(block, 0, new UiPadding(4, 4, 4, 6));
        return block;
    }

    /// <summary>Its own text is the section name (indented by spaces); a click folds the section.</summary>
    private static SceneObject SectionTitle(UiKit kit)
    {
        var title = kit.RootNode("SectionTitleUI");
        title.Rect().SizeDelta = new Vector2(0, 44);
        kit.MakeButton(title, InterfaceStyle.Card, 10);
        kit.Label(title, "      Section", UiTheme.SmallSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft);
        var bar = kit.Node("Accent", title);
        bar.Rect().Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(4, 18));
        kit.Image(bar, UiTheme.Accent, 2).RaycastTarget = false;
        kit.Icon(title, AccordionSection.ChevronName, UiIcon.ChevronDown, 16, UiTheme.TextMuted).Owner.Rect()
            .Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(16));
        title.AddComponent<AccordionSection>();
        return title;
    }

    /// <summary>Its own text is the scan point name (indented by spaces); its own button is the entry's tap.</summary>
    private static SceneObject ScanPointEntry(UiKit kit)
    {
        var entry = kit.RootNode("ScanPointUI");
        entry.Rect().SizeDelta = new Vector2(0, 38);
        kit.MakeButton(entry, InterfaceStyle.Card, 8);
        kit.Label(entry, "      Scan point", UiTheme.SmallSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft);
        var dot = kit.Node("Dot", entry);
        dot.Rect().Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(7));
        var image = kit.Image(dot, InterfaceStyle.AccentSoft, 4);
        image.OutlineColor = UiTheme.Accent;
        image.OutlineThickness = 1.4f;
        image.RaycastTarget = false;
        kit.Icon(entry, "Chevron", UiIcon.ChevronRight, 14, UiTheme.Placeholder).Owner.Rect()
            .Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(14));
        return entry;
    }

    /// <summary>Own text: the name; child 0: the code (a chip); child 1: the location. Long locations are cut at the entry's edge.</summary>
    private static SceneObject SearchEntry(UiKit kit)
    {
        var entry = kit.RootNode("SearchSpui");
        entry.Rect().SizeDelta = new Vector2(0, 74);
        kit.MakeButton(entry, InterfaceStyle.Card, 10);
        var name = kit.Label(entry, "  Scan point", UiTheme.SmallSize, UiTheme.Text, bold: true);
        // A tall line box centres the single line of the name some way below the entry's top edge.
        name.LineSpacing = 2.4f;
        name.WordWrap = false;
        entry.AddComponent<UiMask>();

        var code = kit.Node("Code", entry);
        code.Rect().Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(64, 22));
        kit.Image(code, InterfaceStyle.AccentSoft, 11).RaycastTarget = false;
        kit.Label(code, "CODE", UiTheme.CaptionSize, UiTheme.Accent, bold: true, TextAlignment.MiddleCenter);

        var location = kit.Text(entry, "Location", "Location", UiTheme.CaptionSize, UiTheme.TextMuted);
        location.Owner.Rect().Stretch(left: 9, top: 36, right: 12, bottom: 4);
        location.LineSpacing = 1.3f;
        return entry;
    }
}
