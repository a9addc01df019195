using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The registration card in two steps: names, then e-mail address and password.</summary>
internal static class RegistrationBuilder
{
    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "Usercreationpanel", 440);
        refs.Usercreationpanel = screen.Hidden();
        refs.RegistrationCloseButton = kit.HeaderRow(card, "Create an account").Close;

        var names = refs.RegistrationNames = kit.Node("Names", card);
        kit.Stack(names, 12);
        kit.Caption(names, "Step", "Step 1 of 2 · Your name");
        refs.Firstname = kit.Field(names, "Firstname", "First name");
        refs.Lastname = kit.Field(names, "Lastname", "Last name");
        refs.Next = kit.Primary(names, "Next", "Next").Button;

        var account = refs.RegistrationAccount = kit.Node("Account", card).Hidden();
        kit.Stack(account, 12);
        kit.Caption(account, "Step", "Step 2 of 2 · Your account");
        refs.EmailID = kit.Field(account, "EmailID", "E-mail address");
        kit.Paragraph(account, "Hint", "Your e-mail address is also your user name.", UiTheme.CaptionSize, UiTheme.TextMuted);
        refs.Password = kit.Field(account, "Password", "Password", InputContentType.Password);
        refs.Reenterpass = kit.Field(account, "Reenterpass", "Repeat the password", InputContentType.Password);
        var buttons = kit.Row("Buttons", account, InterfaceStyle.ButtonHeight);
        var back = kit.Secondary(buttons, "RegistrationBackButton", "Back");
        var register = kit.Primary(buttons, "RegisterButton", "Create account");
        UiKit.SideBySide(back.Obj, register.Obj);
        refs.RegistrationBackButton = back.Button;
        refs.RegisterButton = register.Button;

        // Moving between the steps is the form's own business.
        refs.Next.OnClick.AddListener(() => ShowStep(refs, second: true));
        refs.RegistrationBackButton.OnClick.AddListener(() => ShowStep(refs, second: false));
    }

    private static void ShowStep(InterfaceRefs refs, bool second)
    {
        refs.RegistrationNames.SetActive(!second);
        refs.RegistrationAccount.SetActive(second);
    }
}
