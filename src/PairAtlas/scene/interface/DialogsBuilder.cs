/*
 * Builds five overlays on one layer and gathers their controls into a DialogRefs. Build calls one
 * private method per dialog, and each returns a tuple of the parts that the refs expose. Four
 * dialogs start from kit.Screen, which yields the screen to show or hide and the card that takes
 * the contents; the loading overlay lays out its own. Texts are created empty and filled by
 * binding them to label keys. All five start hidden, and no button gets a handler here.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The loading overlay and the small dialogs: the sign-out confirmation, the refresh prompt, the registration message and the point sheet's save.</summary>
internal static class DialogsBuilder
{
    public static DialogRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // The calls fix the order on the layer: a dialog made later lies over the ones before it,
        // so the save dialog would cover the loading overlay if both were shown.
        var loading = Loading(kit, labels, layer);
        var confirmation = Confirmation(kit, labels, layer);
        var refresh = Refresh(kit, labels, layer);
        var message = Message(kit, labels, layer);
        var save = SheetSave(kit, labels, layer);
        return new DialogRefs
        {
            loading = loading.Overlay,
            LoadingIcon = loading.Icon,
            LoadingPageMessage = loading.Message,
            AUS = confirmation.Screen,
            arusure = confirmation.Question,
            Yestxt = confirmation.YesText,
            Notxt = confirmation.NoText,
            AUSYesButton = confirmation.Yes,
            AUSNoButton = confirmation.No,
            RefreshPrompt = refresh.Screen,
            RefreshPromptClose = refresh.Close,
            RefreshPromptRefresh = refresh.Refresh,
            popuppanel = message.Screen,
            message = message.Text,
            PopupOkButton = message.Ok,
            OK = message.OkText,
            SheetSaveDialog = save.Screen,
            SheetPathField = save.Path,
            SheetSaveButton = save.Save,
            SheetCancelButton = save.Cancel,
        };
    }

    private static (SceneObject Overlay, SceneObject Icon, TextLabel Message) Loading(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var overlay = kit.Node("loading", layer);
        kit.Image(overlay, UiTheme.Dim);
        var card = kit.Node("Card", overlay);
        card.Rect().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(280, 150));
        kit.Card(card, 18);
        var icon = kit.Node("LoadingIcon", card);
        icon.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(48));
        var image = icon.AddComponent<UiImage>();
        image.Picture = InterfacePictures.Spinner(icon);
        // The icon is decoration and must not catch the pointer.
        image.RaycastTarget = false;
        var message = labels.Bind(LabelKeys.Loading,
            kit.Text(card, "LoadingPageMessage", "", UiTheme.BodySize, UiTheme.Text, alignment: TextAlignment.MiddleCenter));
        // Measured in the 150-unit card: the icon spans 26 to 74 from the top, and this line, 40
        // high and 22 above the bottom, spans 88 to 128, which leaves 14 between them.
        message.Owner.Rect().StretchHorizontally(1, 40, -22, 16, 16);
        overlay.SetActive(false);
        return (overlay, icon, message);
    }

    /// <summary>
    /// The tuple names Yes before No although No is built first. Both buttons have the same type,
    /// so swapping them in the return would still compile and make them trade meanings.
    /// </summary>
    private static (SceneObject Screen, TextLabel Question, UiButton Yes, UiButton No, TextLabel YesText, TextLabel NoText) Confirmation(
        UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "AUS", 400, 10);
        screen.Hidden();
        var question = labels.Bind(LabelKeys.AreYouSure, kit.Paragraph(card, "arusure", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true));
        labels.Bind(LabelKeys.SignOutText, kit.Paragraph(card, "Text", "", UiTheme.SmallSize, UiTheme.TextMuted));
        kit.Gap(card, 6);
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        var no = kit.Secondary(buttons, "AUSNoButton", "");
        var yes = kit.Danger(buttons, "AUSYesButton", "");
        UiKit.SideBySide(no.Obj, yes.Obj);
        // Binds the labels themselves, not the whole buttons as Refresh does, because Bind hands
        // back what it was given and the refs expose these two texts.
        var noText = labels.Bind(LabelKeys.No, no.Label!);
        var yesText = labels.Bind(LabelKeys.Yes, yes.Label!);
        return (screen, question, yes.Button, no.Button, yesText, noText);
    }

    /// <summary>
    /// Only the screen and the two buttons are returned: title and text follow their label keys and
    /// are not exposed.
    /// </summary>
    private static (SceneObject Screen, UiButton Close, UiButton Refresh) Refresh(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "RefreshPrompt", 420, 10);
        screen.Hidden();
        labels.Bind(LabelKeys.NewContentTitle, kit.Paragraph(card, "Title", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true));
        labels.Bind(LabelKeys.NewContentText, kit.Paragraph(card, "Text", "", UiTheme.SmallSize, UiTheme.TextMuted));
        kit.Gap(card, 6);
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        var later = labels.Bind(LabelKeys.Later, kit.Secondary(buttons, "RefreshPromptClose", ""));
        var refresh = labels.Bind(LabelKeys.Refresh, kit.Primary(buttons, "RefreshPromptRefresh", ""));
        UiKit.SideBySide(later.Obj, refresh.Obj);
        return (screen, later.Button, refresh.Button);
    }

    /// <summary>
    /// A single answer needs no button row, so OK sits directly on the card. The message label is
    /// handed out as well, so other code can replace the text bound here.
    /// </summary>
    private static (SceneObject Screen, TextLabel Text, UiButton Ok, TextLabel OkText) Message(UiKit kit, InterfaceLabels labels,
        SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "popuppanel", 400, 14);
        screen.Hidden();
        var message = labels.Bind(LabelKeys.FillAllFields, kit.Paragraph(card, "message", "", UiTheme.BodySize, UiTheme.Text));
        var ok = kit.Primary(card, "PopupOkButton", "");
        return (screen, message, ok.Button, labels.Bind(LabelKeys.Ok, ok.Label!));
    }

    private static (SceneObject Screen, UiInputField Path, UiButton Save, UiButton Cancel) SheetSave(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "SheetSaveDialog", 520, 10);
        screen.Hidden();
        labels.Bind(LabelKeys.SheetDialogTitle, kit.Paragraph(card, "Title", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true));
        labels.Bind(LabelKeys.SheetDialogText, kit.Paragraph(card, "Text", "", UiTheme.SmallSize, UiTheme.TextMuted));
        // Binds the hint alone. The field's own text starts empty, so a suggested path has to be
        // set through the refs.
        var path = labels.BindPlaceholder(LabelKeys.SheetDialogPath, kit.Field(card, "SheetPathField", ""));
        kit.Gap(card, 6);
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        var cancel = labels.Bind(LabelKeys.Cancel, kit.Secondary(buttons, "SheetCancelButton", ""));
        var save = labels.Bind(LabelKeys.Save, kit.Primary(buttons, "SheetSaveButton", ""));
        UiKit.SideBySide(cancel.Obj, save.Obj);
        return (screen, path, save.Button, cancel.Button);
    }
}
