/*
 * Builds every notice through one helper that gives it the same card, icon disc and text, and a
 * close button where asked for. Notices with a fixed message are bound to a label key, so their
 * text follows the labels. The start point, sheet and other model notices are bound to none and
 * stay empty until someone writes their text. Nothing is shown or closed from here: the caller
 * gets the objects, texts and buttons and switches them itself.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Short notices under the top bar: connection trouble, the messages of the account screens, a point link, a point sheet
/// and a point of the other body model. All start hidden.
/// </summary>
internal static class NoticesBuilder
{
    public const float Width = 480;
    /// <summary>
    /// Leaves a gap of 12 below the top bar.
    /// </summary>
    private const float Top = InterfaceStyle.Margin + InterfaceStyle.TopBarHeight + 12;

    public static NoticeRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var offline = Notice(kit, layer, "NoInternetConnectionPanel", UiIcon.Globe, UiTheme.Danger);
        labels.Bind(LabelKeys.NoticeOffline, offline.Text);
        var connection = Notice(kit, layer, "InternetErrorConnection", UiIcon.Globe, UiTheme.Danger, closable: true);
        // Bind returns the text label it was given, so this is the same object as connection.Text.
        var connectionText = labels.Bind(LabelKeys.ConnectionError, connection.Text);
        var empty = Notice(kit, layer, "FieldEmptyPanel", UiIcon.Info, UiTheme.Accent);
        labels.Bind(LabelKeys.NoticeUserName, empty.Text);
        var sent = Notice(kit, layer, "PasswordSuccessPanel", UiIcon.Check, InterfaceStyle.Success);
        var sentText = labels.Bind(LabelKeys.PasswordSuccess, sent.Text);
        var failed = Notice(kit, layer, "PasswordFailPanel", UiIcon.Close, UiTheme.Danger);
        labels.Bind(LabelKeys.NoticeResetFailed, failed.Text);
        var error = Notice(kit, layer, "loginerror", UiIcon.Close, UiTheme.Danger, closable: true);
        labels.Bind(LabelKeys.NoticeSignInFailed, error.Text);
        var invalid = Notice(kit, layer, "invalidEmailInfo", UiIcon.Info, UiTheme.Danger);
        labels.Bind(LabelKeys.NoticeInvalidEmail, invalid.Text);
        // This notice and the two after it carry messages that depend on the case, so whoever
        // shows one must write its text first.
        var startPoint = Notice(kit, layer, "StartPointNotice", UiIcon.Info, UiTheme.Danger, closable: true);
        var sheet = Notice(kit, layer, "SheetNotice", UiIcon.Info, UiTheme.Accent, closable: true);
        var otherModel = Notice(kit, layer, "OtherModelNotice", UiIcon.User, UiTheme.Accent, closable: true);
        // The ! on each Close holds only because that notice was made with closable: true; drop
        // the argument above and the button here becomes null.
        return new NoticeRefs
        {
            NoInternetConnectionPanel = offline.Obj,
            InternetErrorConnection = connection.Obj,
            interneterrormsg = connectionText,
            InternetErrorCloseButton = connection.Close!,
            FieldEmptyPanel = empty.Obj,
            PasswordSuccessPanel = sent.Obj,
            PasswordSuccessfullySent = sentText,
            PasswordFailPanel = failed.Obj,
            loginerror = error.Obj,
            LoginErrorMessage = error.Text,
            LoginErrorCloseButton = error.Close!,
            invalidEmailInfo = invalid.Obj,
            StartPointNotice = startPoint.Obj,
            StartPointNoticeText = startPoint.Text,
            StartPointNoticeClose = startPoint.Close!,
            SheetNotice = sheet.Obj,
            SheetNoticeText = sheet.Text,
            SheetNoticeClose = sheet.Close!,
            OtherModelNotice = otherModel.Obj,
            OtherModelNoticeText = otherModel.Text,
            OtherModelNoticeClose = otherModel.Close!,
        };
    }

    /// <summary>A hidden notice whose text is a label's or is written when it is shown.</summary>
    private static (SceneObject Obj, TextLabel Text, UiButton? Close) Notice(UiKit kit, SceneObject layer, string name, UiIcon icon, UiColor color,
        bool closable = false)
    {
        var notice = kit.Node(name, layer);
        // Every notice gets the same place and size, so notices that are active together cover one
        // another.
        notice.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, Top), new Vector2(Width, 60));
        kit.Card(notice, 14);
        var disc = kit.Node("Disc", notice);
        disc.Rect().Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(32));
        // Half of the disc's 32 as radius makes it a circle, in a faint tint of the icon's own
        // colour.
        kit.Image(disc, color.WithAlpha(0.12f), 16).RaycastTarget = false;
        kit.Icon(disc, "Icon", icon, 18, color);
        var label = kit.Text(notice, "Text", "", UiTheme.SmallSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft);
        // The text starts 12 after the disc, which ends at 14 + 32 = 46. On the right, 52 leaves 8
        // beside the close button, which takes 12 + 32 = 44; without a button 16 is enough. The
        // text is thus 370 wide with a button and 406 without.
        label.Owner.Rect().Stretch(left: 58, right: closable ? 52 : 16);
        UiButton? close = null;
        if (closable)
        {
            var button = kit.IconButton(notice, "Close", UiIcon.Close, 32);
            button.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(32));
            // Shrinks only the icon; the button keeps its full 32 as the area to press.
            button.Icon!.Owner.Rect().SizeDelta = new Vector2(16);
            close = button.Button;
        }
        // Hidden only once it is complete, so showing it later takes no more than SetActive(true).
        notice.SetActive(false);
        return (notice, label, close);
    }
}
