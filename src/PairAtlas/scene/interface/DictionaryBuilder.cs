/*
 * Builds the panel that waits beyond the window's right edge, with a clickable shade behind it.
 * Build makes the shade, the panel, its header and search field, then stacks the views in one
 * content area and returns the parts in a DictionaryRefs. The header comes before the views
 * because the favourites and recent builders are given their headings and buttons from it. Views
 * share the same space and are switched by activating them, so child order decides which one is
 * seen. Apart from the search field's listener, no handlers are wired in this class.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The dictionary side sheet: header with the dictionary, history and favourites headings, the search field,
/// and below it the section lists, the search results, the description view, the history view, the
/// favourites view and the recent points, in that order, so a description covers the lists and each later view covers the ones before.
/// </summary>
internal static class DictionaryBuilder
{
    /// <summary>
    /// The rows are built once and reused, so this is also the most entries the history view can
    /// show. Eight rows of 40 with gaps of 4 take 8 * 40 + 7 * 4 = 348 units.
    /// </summary>
    public const int HistorySlotCount = 8;

    /// <summary>What the header's buttons take of its right end; the headings end before them.</summary>
    public const float HeadingRight = 224;

    /// <summary>Where the closed panel waits: beyond the window's right edge.</summary>
    public const float HiddenX = InterfaceStyle.DictionaryWidth + 40;
    /// <summary>
    /// Both positions count from the window's right edge: positive pushes the panel out, negative
    /// pulls it in, so the open panel keeps one margin free.
    /// </summary>
    public const float ShownX = -InterfaceStyle.Margin;

    public static DictionaryRefs Build(UiKit kit, InterfaceLabels labels, SceneTextRefs texts, SceneObject layer)
    {
        // Made before the panel so that it lies beneath it; the other way round it would cover the
        // panel and take its clicks.
        var (shade, shadeButton) = Shade(kit, layer);

        var panel = kit.Node("DictionaryPanel", layer);
        // The panel itself stays active and merely waits out of sight; opening it means moving it
        // from HiddenX to ShownX.
        panel.Rect().StretchVertically(1, InterfaceStyle.DictionaryWidth, HiddenX, InterfaceStyle.Margin, InterfaceStyle.Margin);
        kit.Card(panel, 16);

        var header = Header(kit, labels, panel);
        var field = SearchField(kit, labels, panel);

        var content = kit.Node("Content", panel);
        // Ends above the card's rounded bottom, so the square views over the lists stay inside the card.
        content.Rect().Stretch(top: 120, bottom: 14);
        var accordion = SectionLists(kit, content);
        var search = SearchResults(kit, labels, content);
        var description = DescriptionView(kit, labels, content);
        var history = HistoryView(kit, labels, content);
        var favourites = FavouritesBuilder.View(kit, labels, texts, content, header.FavouritesHeading, header.FavouritesButton);
        var recent = RecentBuilder.View(kit, labels, texts, content, header.RecentHeading, header.RecentButton);

        // A search replaces the description: the results lie beneath it.
        field.OnValueChanged.AddListener(text =>
        {
            // Two letters leave the description open, the third hides it. Nothing in this listener
            // brings it back when the field is cleared.
            if (text.Length >= 3) description.View.SetActive(false);
        });

        // Mind the names: Description is the whole content area, while the description view is
        // DescriptionPanel and its entries sit in DescriptionPanelChild. Likewise Search is the
        // list and SearchParent the frame around it.
        return new DictionaryRefs
        {
            DictionaryPanel = panel,
            DictionaryBackground = shade,
            DictionaryBackgroundButton = shadeButton,
            DictionaryHeading = header.DictionaryHeading,
            Dictionarytxt = header.DictionaryText,
            HistoryHeading = header.HistoryHeading,
            Historytxt = header.HistoryText,
            HistoryButton = header.HistoryButton,
            DictionaryCloseBtn = header.CloseButton,
            DescriptionPanelBtn = header.DescriptionButton,
            searcht = field,
            Accordion = accordion,
            Search = search.List,
            SearchParent = search.Frame,
            SearchNoMatch = search.NoMatch,
            SearchDidYouMean = search.DidYouMean,
            HistoryPanel = history.View,
            HistoryParent = history.Slots,
            HistorySlots = history.SlotList,
            DescriptionPanel = description.View,
            DescriptionPanelChild = description.Entries,
            Description = content,
            DescriptionBackButton = description.Back,
            Favourites = favourites,
            Recent = recent,
            Lists = ListTemplates.Build(kit),
            Descriptions = DescriptionTemplates.Build(kit, texts),
        };
    }

    /// <summary>
    /// Carries the header's parts back to Build. DescriptionButton is the object and not the
    /// button, because it starts hidden and has to be activated first.
    /// </summary>
    private sealed record HeaderParts(
        SceneObject DictionaryHeading, TextLabel DictionaryText, SceneObject HistoryHeading, TextLabel HistoryText,
        UiButton CloseButton, UiButton HistoryButton, SceneObject FavouritesHeading, UiButton FavouritesButton,
        SceneObject RecentHeading, UiButton RecentButton, SceneObject DescriptionButton);

    private static (SceneObject Shade, UiButton Button) Shade(UiKit kit, SceneObject layer)
    {
        var shade = kit.Node("DictionaryBackground", layer);
        var button = kit.MakeButton(shade, InterfaceStyle.Shade, 0);
        // White tints leave the fill as it is, so the shade does not change colour under the
        // pointer.
        button.HoverColor = button.PressedColor = UiColor.White;
        var group = shade.AddComponent<CanvasGroup>();
        shade.AddComponent<PointerFade>();
        // The shade starts both transparent and inactive: to show it, the object must be activated
        // and its group raised from 0.
        PointerFade.Apply(group, 0);
        shade.SetActive(false);
        return (shade, button);
    }

    private static HeaderParts Header(UiKit kit, InterfaceLabels labels, SceneObject panel)
    {
        var header = kit.Node("Header", panel);
        header.Rect().StretchHorizontally(0, 56, 8);

        var dictionary = kit.Node("DictionaryHeading", header);
        dictionary.Rect().Stretch(left: 20, right: HeadingRight);
        var dictionaryText = labels.Bind(LabelKeys.Dictionary,
            kit.Label(dictionary, "", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft));

        // Takes the same rectangle as the dictionary heading, so the two must not be active
        // together.
        var history = kit.Node("HistoryHeading", header).Hidden();
        history.Rect().Stretch(left: 20, right: HeadingRight);
        var historyText = labels.Bind(LabelKeys.History,
            kit.Label(history, "", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft));

        // The buttons run leftwards from here at -12, -54, -96, -138 and -180, in steps of 42 for
        // a width of 38 and a gap of 4. The last one ends at 180 + 38 = 218, within the 224 of
        // HeadingRight; a sixth would need that constant raised.
        var close = kit.IconButton(header, "DictionaryCloseBtn", UiIcon.Close, 38);
        close.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(38));

        var toggle = kit.IconButton(header, "HistoryButton", UiIcon.History, 38);
        toggle.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-54, 0), new Vector2(38));

        var (favouritesHeading, favouritesButton) = FavouritesBuilder.Header(kit, labels, header, -96);
        var (recentHeading, recentButton) = RecentBuilder.Header(kit, labels, header, -138);

        // Outermost on the left, so no gap shows among the other buttons while it is hidden.
        var description = kit.IconButton(header, "DescriptionPanelBtn", UiIcon.Book, 38, iconColor: UiTheme.Accent);
        description.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-180, 0), new Vector2(38));
        return new HeaderParts(dictionary, dictionaryText, history, historyText, close.Button, toggle.Button, favouritesHeading, favouritesButton,
            recentHeading, recentButton, description.Obj.Hidden());
    }

    private static UiInputField SearchField(UiKit kit, InterfaceLabels labels, SceneObject panel)
    {
        var field = labels.BindPlaceholder(LabelKeys.SearchPlaceholder, kit.Field(panel, "searcht", ""));
        // The header ends at 8 + 56 = 64 and the content starts at 120, so from 66 the field can
        // be at most 54 high.
        field.Owner.Rect().StretchHorizontally(0, InterfaceStyle.FieldHeight, 66, 16, 16);
        // The left padding of 42 clears the icon, which ends at 14 + 18 = 32.
        field.TextPadding = new UiPadding(42, 6, 14, 6);
        field.Owner.GetComponent<UiImage>()!.Color = InterfaceStyle.Surface;
        kit.Icon(field.Owner, "SearchIcon", UiIcon.Search, 18, UiTheme.TextMuted).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(18));
        return field;
    }

    /// <summary>
    /// The bottom layer of the content, seen when the views over it are off: it is not hidden and
    /// starts empty.
    /// </summary>
    private static SceneObject SectionLists(UiKit kit, SceneObject content)
    {
        var accordion = kit.Node("Accordion", content);
        kit.List(accordion, 10, new UiPadding(16, 4, 16, 18));
        return accordion;
    }

    private static (SceneObject Frame, SceneObject List, TextLabel NoMatch, TextLabel DidYouMean) SearchResults(UiKit kit, InterfaceLabels labels,
        SceneObject content)
    {
        // Frame and list are hidden separately, so the messages can show in the frame without a
        // list. Showing results takes both active.
        var frame = kit.Node("SearchParent", content).Hidden();
        kit.Image(frame, InterfaceStyle.Card);
        var search = kit.Node("Search", frame).Hidden();
        kit.List(search, 4, new UiPadding(12, 2, 12, 18));
        // Beside the list, not in it: the list's children are the entries the search filters.
        var message = kit.Text(frame, "SearchNoMatch", "", UiTheme.BodySize, UiTheme.TextMuted);
        message.WordWrap = true;
        message.Owner.Rect().StretchHorizontally(0, 72, 18, 24, 24);
        message.Owner.SetActive(false);
        // This caption is fixed and follows its label key; the no-match text above is unbound and
        // starts empty, to be written when needed.
        var guesses = labels.Bind(LabelKeys.DidYouMean,
            kit.Text(frame, "SearchDidYouMean", "", UiTheme.SmallSize, UiTheme.Text, bold: true));
        guesses.Owner.Rect().StretchHorizontally(0, 24, 54, 24, 24);
        guesses.Owner.SetActive(false);
        return (frame, search, message, guesses);
    }

    private static (SceneObject View, SceneObject Entries, UiButton Back) DescriptionView(UiKit kit, InterfaceLabels labels, SceneObject content)
    {
        var view = kit.Node("DescriptionPanel", content).Hidden();
        kit.Image(view, InterfaceStyle.Surface);

        var entries = kit.Node("DescriptionPanelChild", view);
        // Leaves room for the bar, which ends at 2 + 44 = 46.
        entries.Rect().Stretch(top: 48);
        kit.List(entries, 12, new UiPadding(14, 2, 14, 20));

        var bar = kit.Node("DescriptionBar", view);
        bar.Rect().StretchHorizontally(0, 44, 2, 8, 8);
        var back = labels.Bind(LabelKeys.BackToList, kit.Link(bar, "DescriptionBackButton", "", InterfaceStyle.Surface, TextAlignment.MiddleLeft));
        back.Obj.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(180, 36));
        // Clears the icon, which ends at 10 + 18 = 28.
        back.Label!.Owner.Rect().Stretch(left: 34, right: 8);
        kit.Icon(back.Obj, "Icon", UiIcon.Back, 18, UiTheme.Accent).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(18));
        return (view, entries, back.Button);
    }

    private static (SceneObject View, SceneObject Slots, IReadOnlyList<SceneObject> SlotList) HistoryView(UiKit kit, InterfaceLabels labels, SceneObject content)
    {
        var view = kit.Node("HistoryPanel", content).Hidden();
        kit.Image(view, InterfaceStyle.Card);
        labels.Bind(LabelKeys.HistoryCaption, kit.Text(view, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted, bold: true))
            .Owner.Rect().StretchHorizontally(0, 20, 4, 20, 20);

        var slots = kit.Node("HistoryParent", view);
        slots.Rect().StretchHorizontally(0, 0, 30, 16, 16);
        kit.Stack(slots, 4);
        var list = new List<SceneObject>();
        // List order equals child order: index 0 is HistorySlot1, index 7 is HistorySlot8.
        for (var i = 0; i < HistorySlotCount; i++) list.Add(HistorySlot(kit, slots, i));
        return (view, slots, list);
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
