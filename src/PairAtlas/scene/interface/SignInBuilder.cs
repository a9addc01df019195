/*
 * Assembles two separate cards on a layer: Build makes the sign-in screen, which is visible from
 * the start, and ForgotPassword the reset card, which starts hidden. Each fills its card from top
 * to bottom, binds the texts to label keys and returns the controls in a refs object. No button is
 * wired here, so signing in, skipping and opening the reset card are up to the code that holds
 * those refs. Brand and Divider only draw parts of the sign-in card.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The sign-in screen (a card over the dimmed view, faded by its animator) and the forgot-password
/// card that opens over it.
/// </summary>
internal static class SignInBuilder
{
    /// <summary>
    /// Shared by both cards, so the reset card is as wide as the sign-in card it covers.
    /// </summary>
    public const float CardWidth = 420;

    public static SignInScreenRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // The lines below take the screen's first child as its backdrop and expect a UiImage on
        // it; a screen built with another child order would break that.
        var (screen, card) = kit.Screen(layer, "LoginPanel", CardWidth);
        // Opaque: the screens waiting beneath it (the welcome card) must not show through.
        var backdrop = screen.Transform.GetChild(0).Owner.GetComponent<UiImage>()!;
        backdrop.Color = InterfaceStyle.ScreenTop.WithAlpha(1);
        backdrop.GradientBottom = InterfaceStyle.ScreenBottom.WithAlpha(1);
        // The group is added before the fade and set through Apply to 1, the value for fully
        // shown, because this screen is visible at start.
        var group = screen.AddComponent<CanvasGroup>();
        screen.AddComponent<PointerFade>().HidesWhenFaded = true;
        PointerFade.Apply(group, 1);

        Brand(kit, card);
        labels.Bind(LabelKeys.SignIn, kit.Paragraph(card, "Title", "", UiTheme.TitleSize, UiTheme.Text, bold: true));
        labels.Bind(LabelKeys.SignInSubtitle, kit.Paragraph(card, "Subtitle", "", UiTheme.SmallSize, UiTheme.TextMuted));
        kit.Gap(card, 2);
        var username = labels.BindPlaceholder(LabelKeys.Email, kit.Field(card, "username", ""));
        var password = labels.BindPlaceholder(LabelKeys.Password, kit.Field(card, "password", "", InputContentType.Password));

        var options = kit.Row("Options", card, 32);
        var remember = kit.Node("RemeberMe", options);
        remember.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(170, 28));
        // The toggle sits on the same object as its label, so box and words belong to one control
        // of 170 by 28.
        var toggle = remember.AddComponent<UiToggle>();
        toggle.Look = UiToggleLook.Checkbox;
        // The inset of 28 keeps the words clear of the checkbox at the left.
        labels.Bind(LabelKeys.RememberMe, kit.Text(remember, "Label", "", UiTheme.SmallSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft)).Owner.Rect()
            .Stretch(left: 28);
        var forgot = labels.Bind(LabelKeys.ForgotPassword, kit.Link(options, "ForgotPasswordButton", "", alignment: TextAlignment.MiddleRight));
        forgot.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(8, 0), new Vector2(170, 32));

        // Uses the same label key as the title, so a changed wording shows in both places.
        var signIn = labels.Bind(LabelKeys.SignIn, kit.Primary(card, "SignInButton", "")).Button;
        Divider(kit, labels, card);
        var create = labels.Bind(LabelKeys.CreateAnAccount, kit.Secondary(card, "CreateAccountButton", "")).Button;
        // Left without words here: its label is bound while the refs are filled, because the refs
        // keep that label as well as the button.
        var skip = kit.Link(card, "SkipButton", "");
        return new SignInScreenRefs
        {
            LoginPanel = screen,
            username = username,
            password = password,
            RemeberMeToggle = toggle,
            SignInButton = signIn,
            ForgotPasswordButton = forgot.Button,
            CreateAccountButton = create,
            SkipButton = skip.Button,
            Skip = labels.Bind(LabelKeys.Skip, skip.Label!),
        };
    }

    private static void Brand(UiKit kit, SceneObject card)
    {
        var brand = kit.Row("Brand", card, 40);
        kit.Picture(brand, "Logo", InterfacePictures.Logo, new Vector2(36)).Owner.Rect()
            .Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36));
        // The name is a fixed text with no label key, so it stays the same in every interface
        // language. It starts at 46, which is 10 past the logo's width of 36.
        kit.Text(brand, "AppName", "PairAtlas", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft).Owner.Rect()
            .Stretch(left: 46);
    }

    /// <summary>
    /// Draws a line, the word and another line in one row. The lines are anchored to fractions of
    /// the row, so they grow with the card.
    /// </summary>
    private static void Divider(UiKit kit, InterfaceLabels labels, SceneObject card)
    {
        var row = kit.Row("Divider", card, 20);
        // The lines end at 0.44 and start again at 0.56, leaving 12 percent for the word: 42 units
        // in a row 350 wide. A long translation has to fit in that gap.
        foreach (var (name, from, to) in new[] { ("LineLeft", 0f, 0.44f), ("LineRight", 0.56f, 1f) })
        {
            var line = kit.Node(name, row);
            var rect = line.Rect();
            rect.AnchorMin = new Vector2(from, 0.5f);
            rect.AnchorMax = new Vector2(to, 0.5f);
            // With the anchors apart horizontally, a width of 0 means exactly the span between
            // them; the height of 1 is the line's thickness.
            rect.SizeDelta = new Vector2(0, 1);
            // Decoration only, so the line must not catch pointer input.
            kit.Image(line, UiTheme.PanelBorder).RaycastTarget = false;
        }
        labels.Bind(LabelKeys.Or, kit.Text(row, "Or", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAlignment.MiddleCenter));
    }

    /// <summary>The card that opens over the sign-in screen.</summary>
    public static ForgotPasswordRefs ForgotPassword(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // Hidden until asked for. To appear over the sign-in screen it depends on the layer and
        // the order in which the caller builds the two.
        var (screen, card) = kit.Screen(layer, "ForgotpasswordPanel", CardWidth);
        screen.Hidden();
        labels.Bind(LabelKeys.ResetPasswordTitle, kit.Paragraph(card, "Title", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true));
        labels.Bind(LabelKeys.ResetPasswordText, kit.Paragraph(card, "Text", "", UiTheme.SmallSize, UiTheme.TextMuted));
        var email = labels.BindPlaceholder(LabelKeys.Email, kit.Field(card, "ForgotPasswordEmail", ""));
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        // Like the skip link, cancel gets its words when the refs are filled, since its label is
        // handed out too.
        var cancel = kit.Secondary(buttons, "ForgotPasswordCancelButton", "");
        var send = labels.Bind(LabelKeys.Send, kit.Primary(buttons, "ForgotPasswordSendButton", ""));
        UiKit.SideBySide(cancel.Obj, send.Obj);
        return new ForgotPasswordRefs
        {
            ForgotpasswordPanel = screen,
            ForgotPasswordEmail = email,
            ForgotPasswordSendButton = send.Button,
            ForgotPasswordCancelButton = cancel.Button,
            Cancel = labels.Bind(LabelKeys.Cancel, cancel.Label!),
        };
    }
}
