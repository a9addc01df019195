using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The dictionary side sheet: header with the dictionary, history and favourites headings, the search field,
/// and below it the section lists, the search results, the description view, the history view and the
/// favourites view, in that order, so a description covers the lists and each later view covers the ones before.
/// </summary>
internal static class DictionaryBuilder
{
    public const int HistorySlotCount = 8;

    /// <summary>Where the closed panel waits: beyond the window's right edge.</summary>
    public const float HiddenX = InterfaceStyle.DictionaryWidth + 40;
    public const float ShownX = -InterfaceStyle.Margin;

    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        Shade(kit, refs, layer);

        var panel = refs.DictionaryPanel = kit.Node("DictionaryPanel", layer);
        panel.Rect().StretchVertically(1, InterfaceStyle.DictionaryWidth, HiddenX, InterfaceStyle.Margin, InterfaceStyle.Margin);
        kit.Card(panel, 16);

        Header(kit, refs, panel);
        SearchField(kit, refs, panel);

        var content = refs.Description = kit.Node("Content", panel);
        // Ends above the card's rounded bottom, so the square views over the lists stay inside the card.
        content.Rect().Stretch(top: 120, bottom: 14);
        SectionLists(kit, refs, content);
        SearchResults(kit, refs, content);
        DescriptionView(kit, refs, content);
        HistoryView(kit, refs, content);
        FavouritesBuilder.View(kit, refs, content);

        // A search replaces the description: the results lie beneath it.
        refs.searcht.OnValueChanged.AddListener(text =>
        {
            if (text.Length >= 3) refs.DescriptionPanel.SetActive(false);
        });
    }

    private static void Shade(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var shade = refs.DictionaryBackground = kit.Node("DictionaryBackground", layer);
        var button = refs.DictionaryBackgroundButton = kit.MakeButton(shade, InterfaceStyle.Shade, 0);
        button.HoverColor = button.PressedColor = UiColor.White;
        var group = shade.AddComponent<CanvasGroup>();
        shade.AddComponent<PointerFade>();
        PointerFade.Apply(group, 0);
        shade.SetActive(false);
    }

    private static void Header(UiKit kit, InterfaceRefs refs, SceneObject panel)
    {
        var header = kit.Node("Header", panel);
        header.Rect().StretchHorizontally(0, 56, 8);

        var dictionary = refs.DictionaryHeading = kit.Node("DictionaryHeading", header);
        dictionary.Rect().Stretch(left: 20, right: 182);
        refs.Dictionarytxt = refs.Labels.Bind(LabelKeys.Dictionary,
            kit.Label(dictionary, "", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft));

        var history = refs.HistoryHeading = kit.Node("HistoryHeading", header).Hidden();
        history.Rect().Stretch(left: 20, right: 182);
        refs.Historytxt = refs.Labels.Bind(LabelKeys.History,
            kit.Label(history, "", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft));

        var close = kit.IconButton(header, "DictionaryCloseBtn", UiIcon.Close, 38);
        close.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(38));
        refs.DictionaryCloseBtn = close.Button;

        var toggle = kit.IconButton(header, "HistoryButton", UiIcon.History, 38);
        toggle.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-54, 0), new Vector2(38));
        refs.HistoryButton = toggle.Button;

        FavouritesBuilder.Header(kit, refs, header, -96);

        var description = kit.IconButton(header, "DescriptionPanelBtn", UiIcon.Book, 38, iconColor: UiTheme.Accent);
        description.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-138, 0), new Vector2(38));
        refs.DescriptionPanelBtn = description.Obj.Hidden();
    }

    private static void SearchField(UiKit kit, InterfaceRefs refs, SceneObject panel)
    {
        var field = refs.searcht = kit.Field(panel, "searcht", "Search by name, location or germ");
        field.Owner.Rect().StretchHorizontally(0, InterfaceStyle.FieldHeight, 66, 16, 16);
        field.TextPadding = new UiPadding(42, 6, 14, 6);
        field.Owner.GetComponent<UiImage>()!.Color = InterfaceStyle.Surface;
        kit.Icon(field.Owner, "SearchIcon", UiIcon.Search, 18, UiTheme.TextMuted).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(18));
    }

    private static void SectionLists(UiKit kit, InterfaceRefs refs, SceneObject content)
    {
        var accordion = refs.Accordion = kit.Node("Accordion", content);
        kit.List(accordion, 10, new UiPadding(16, 4, 16, 18));
    }

    private static void SearchResults(UiKit kit, InterfaceRefs refs, SceneObject content)
    {
        var frame = refs.SearchParent = kit.Node("SearchParent", content).Hidden();
        kit.Image(frame, InterfaceStyle.Card);
        var search = refs.Search = kit.Node("Search", frame).Hidden();
        kit.List(search, 4, new UiPadding(12, 2, 12, 18));
        // Beside the list, not in it: the list's children are the entries the search filters.
        var message = refs.SearchNoMatch = kit.Text(frame, "SearchNoMatch", "", UiTheme.BodySize, UiTheme.TextMuted);
        message.WordWrap = true;
        message.Owner.Rect().StretchHorizontally(0, 72, 18, 24, 24);
        message.Owner.SetActive(false);
        var guesses = refs.SearchDidYouMean = refs.Labels.Bind(LabelKeys.DidYouMean,
            kit.Text(frame, "SearchDidYouMean", "", UiTheme.SmallSize, UiTheme.Text, bold: true));
        guesses.Owner.Rect().StretchHorizontally(0, 24, 54, 24, 24);
        guesses.Owner.SetActive(false);
    }

    private static void DescriptionView(UiKit kit, InterfaceRefs refs, SceneObject content)
    {
        var view = refs.DescriptionPanel = kit.Node("DescriptionPanel", content).Hidden();
        kit.Image(view, InterfaceStyle.Surface);

        var entries = refs.DescriptionPanelChild = kit.Node("DescriptionPanelChild", view);
        entries.Rect().Stretch(top: 48);
        kit.List(entries, 12, new UiPadding(14, 2, 14, 20));

        var bar = kit.Node("DescriptionBar", view);
        bar.Rect().StretchHorizontally(0, 44, 2, 8, 8);
        var back = kit.Link(bar, "DescriptionBackButton", "Back to the list", InterfaceStyle.Surface, TextAlignment.MiddleLeft);
        back.Obj.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(180, 36));
        back.Label!.Owner.Rect().Stretch(left: 34, right: 8);
        kit.Icon(back.Obj, "Icon", UiIcon.Back, 18, UiTheme.Accent).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(18));
        refs.DescriptionBackButton = back.Button;
    }

    private static void HistoryView(UiKit kit, InterfaceRefs refs, SceneObject content)
    {
        var view = refs.HistoryPanel = kit.Node("HistoryPanel", content).Hidden();
        kit.Image(view, InterfaceStyle.Card);
        kit.Text(view, "Caption", "Scan points you opened from the lists", UiTheme.CaptionSize, UiTheme.TextMuted, bold: true)
            .Owner.Rect().StretchHorizontally(0, 20, 4, 20, 20);

        var slots = refs.HistoryParent = kit.Node("HistoryParent", view);
        slots.Rect().StretchHorizontally(0, 0, 30, 16, 16);
        kit.Stack(slots, 4);
        var list = new List<SceneObject>();
        for (var i = 0; i < HistorySlotCount; i++) list.Add(HistorySlot(kit, slots, i));
        refs.HistorySlots = list;
    }

    /// <summary>One text label per slot: the history writes the slots through the labels found under the container.</summary>
    private static SceneObject HistorySlot(UiKit kit, SceneObject slots, int index)
    {
        var slot = kit.Row($"HistorySlot{index + 1}", slots, 40);
        // White on the white view: an empty slot shows nothing until it is written.
        kit.MakeButton(slot, InterfaceStyle.Card, 10);
        kit.Text(slot, "Name", "", UiTheme.SmallSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft).Owner.Rect()
            .Stretch(left: 8, right: 12);
        return slot;
    }
}
