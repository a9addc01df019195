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
    public const float CardWidth = 420;

    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "LoginPanel", CardWidth);
        refs.LoginPanel = screen;
        // Opaque: the screens waiting beneath it (the welcome card) must not show through.
        var backdrop = screen.Transform.GetChild(0).Owner.GetComponent<UiImage>()!;
        backdrop.Color = InterfaceStyle.ScreenTop.WithAlpha(1);
        backdrop.GradientBottom = InterfaceStyle.ScreenBottom.WithAlpha(1);
        var group = screen.AddComponent<CanvasGroup>();
        screen.AddComponent<PointerFade>();
        PointerFade.Apply(group, 1);

        Brand(kit, card);
        kit.Paragraph(card, "Title", "Sign in", UiTheme.TitleSize, UiTheme.Text, bold: true);
        kit.Paragraph(card, "Subtitle", "Use your PairAtlas account to load the catalogue in your language.", UiTheme.SmallSize, UiTheme.TextMuted);
        kit.Gap(card, 2);
        refs.username = kit.Field(card, "username", "E-mail address");
        refs.password = kit.Field(card, "password", "Password", InputContentType.Password);

        var options = kit.Row("Options", card, 32);
        var remember = kit.Node("RemeberMe", options);
        remember.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(170, 28));
        refs.RemeberMeToggle = remember.AddComponent<UiToggle>();
        refs.RemeberMeToggle.Look = UiToggleLook.Checkbox;
        kit.Text(remember, "Label", "Remember me", UiTheme.SmallSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft).Owner.Rect()
            .Stretch(left: 28);
        var forgot = kit.Link(options, "ForgotPasswordButton", "Forgot password?", alignment: TextAlignment.MiddleRight);
        forgot.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(8, 0), new Vector2(170, 32));
        refs.ForgotPasswordButton = forgot.Button;

        refs.SignInButton = kit.Primary(card, "SignInButton", "Sign in").Button;
        Divider(kit, card);
        refs.CreateAccountButton = kit.Secondary(card, "CreateAccountButton", "Create an account").Button;
        var skip = kit.Link(card, "SkipButton", "");
        refs.SkipButton = skip.Button;
        refs.Skip = refs.Labels.Bind(LabelKeys.Skip, skip.Label!);

        ForgotPassword(kit, refs, layer);
    }

    private static void Brand(UiKit kit, SceneObject card)
    {
        var brand = kit.Row("Brand", card, 40);
        kit.Picture(brand, "Logo", InterfacePictures.Logo, new Vector2(36)).Owner.Rect()
            .Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36));
        kit.Text(brand, "AppName", "PairAtlas", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft).Owner.Rect()
            .Stretch(left: 46);
    }

    private static void Divider(UiKit kit, SceneObject card)
    {
        var row = kit.Row("Divider", card, 20);
        foreach (var (name, from, to) in new[] { ("LineLeft", 0f, 0.44f), ("LineRight", 0.56f, 1f) })
        {
            var line = kit.Node(name, row);
            var rect = line.Rect();
            rect.AnchorMin = new Vector2(from, 0.5f);
            rect.AnchorMax = new Vector2(to, 0.5f);
            rect.SizeDelta = new Vector2(0, 1);
            kit.Image(line, UiTheme.PanelBorder).RaycastTarget = false;
        }
        kit.Text(row, "Or", "or", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAlignment.MiddleCenter);
    }

    private static void ForgotPassword(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "ForgotpasswordPanel", CardWidth);
        refs.ForgotpasswordPanel = screen.Hidden();
        kit.Paragraph(card, "Title", "Reset your password", UiTheme.SubtitleSize, UiTheme.Text, bold: true);
        kit.Paragraph(card, "Text", "Enter the e-mail address of your account. We will send you a mail with a temporary password.",
            UiTheme.SmallSize, UiTheme.TextMuted);
        refs.ForgotPasswordEmail = kit.Field(card, "ForgotPasswordEmail", "E-mail address");
        var buttons = kit.Row("Buttons", card, InterfaceStyle.ButtonHeight);
        var cancel = kit.Secondary(buttons, "ForgotPasswordCancelButton", "");
        var send = kit.Primary(buttons, "ForgotPasswordSendButton", "Send");
        UiKit.SideBySide(cancel.Obj, send.Obj);
        refs.ForgotPasswordCancelButton = cancel.Button;
        refs.Cancel = refs.Labels.Bind(LabelKeys.Cancel, cancel.Label!);
        refs.ForgotPasswordSendButton = send.Button;
    }
}
