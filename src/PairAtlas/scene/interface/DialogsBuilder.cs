using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The loading overlay and the small dialogs: the sign-out confirmation, the refresh prompt, the registration message and the point sheet's save.</summary>
internal static class DialogsBuilder
{
    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        Loading(kit, refs, layer);
        Confirmation(kit, refs, layer);
        Refresh(kit, refs, layer);
        Message(kit, refs, layer);
        SheetSave(kit, refs, layer);
    }

    private static void Loading(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var overlay = refs.loading = kit.Node("loading", layer);
        kit.Image(overlay, UiTheme.Dim);
        var card = kit.Node("Card", overlay);
        card.Rect().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(280, 150));
        kit.Card(card, 18);
        var icon = refs.LoadingIcon = kit.Node("LoadingIcon", card);
        icon.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(48));
        var image = icon.AddComponent<UiImage>();
        image.Picture = InterfacePictures.Spinner(icon);
        image.RaycastTarget = false;
        refs.LoadingPageMessage = refs.Labels.Bind(LabelKeys.Loading,
            kit.Text(card, "LoadingPageMessage", "", UiTheme.BodySize, UiTheme.Text, alignment: TextAlignment.MiddleCenter));
        refs.LoadingPageMessage.Owner.Rect().StretchHorizontally(1, 40, -22, 16, 16);
        overlay.SetActive(false);
    }

    private static void Confirmation(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "AUS", 400, 10);
        refs.AUS = screen.Hidden();
        refs.arusure = refs.Labels.Bind(LabelKeys.AreYouSure, kit.Paragraph(card, "arusure", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true));
        kit.Paragraph(card, "Text", "Signing out clears what the app keeps on this device: the catalogue, the texts and your settings.",
            UiTheme.SmallSize, UiTheme.TextMuted);
        kit.Gap(card, 6);
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        var no = kit.Secondary(buttons, "AUSNoButton", "");
        var yes = kit.Danger(buttons, "AUSYesButton", "");
        UiKit.SideBySide(no.Obj, yes.Obj);
        refs.AUSNoButton = no.Button;
        refs.AUSYesButton = yes.Button;
        refs.Notxt = refs.Labels.Bind(LabelKeys.No, no.Label!);
        refs.Yestxt = refs.Labels.Bind(LabelKeys.Yes, yes.Label!);
    }

    private static void Refresh(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "RefreshPrompt", 420, 10);
        refs.RefreshPrompt = screen.Hidden();
        kit.Paragraph(card, "Title", "New content is available", UiTheme.SubtitleSize, UiTheme.Text, bold: true);
        kit.Paragraph(card, "Text", "Refresh to load the latest catalogue from the content service.", UiTheme.SmallSize, UiTheme.TextMuted);
        kit.Gap(card, 6);
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        var later = kit.Secondary(buttons, "RefreshPromptClose", "Later");
        var refresh = kit.Primary(buttons, "RefreshPromptRefresh", "Refresh");
        UiKit.SideBySide(later.Obj, refresh.Obj);
        refs.RefreshPromptClose = later.Button;
        refs.RefreshPromptRefresh = refresh.Button;
    }

    private static void Message(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "popuppanel", 400, 14);
        refs.popuppanel = screen.Hidden();
        refs.message = kit.Paragraph(card, "message", "Please fill in all the Fields", UiTheme.BodySize, UiTheme.Text);
        var ok = kit.Primary(card, "PopupOkButton", "");
        refs.PopupOkButton = ok.Button;
        refs.OK = refs.Labels.Bind(LabelKeys.Ok, ok.Label!);
    }

    private static void SheetSave(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "SheetSaveDialog", 520, 10);
        refs.SheetSaveDialog = screen.Hidden();
        kit.Paragraph(card, "Title", "Export the point sheet", UiTheme.SubtitleSize, UiTheme.Text, bold: true);
        kit.Paragraph(card, "Text", "The sheet is written as a PDF file to this path.", UiTheme.SmallSize, UiTheme.TextMuted);
        refs.SheetPathField = kit.Field(card, "SheetPathField", "Folder or file path");
        kit.Gap(card, 6);
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        var cancel = kit.Secondary(buttons, "SheetCancelButton", "Cancel");
        var save = kit.Primary(buttons, "SheetSaveButton", "Save");
        UiKit.SideBySide(cancel.Obj, save.Obj);
        refs.SheetCancelButton = cancel.Button;
        refs.SheetSaveButton = save.Button;
    }
}
