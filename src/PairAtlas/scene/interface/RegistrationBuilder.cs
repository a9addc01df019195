using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The registration card in two steps: names, then e-mail address and password.</summary>
internal static class RegistrationBuilder
{
    public static RegistrationRefs Build(UiKit kit, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "Usercreationpanel", 440);
        screen.Hidden();
        var close = kit.HeaderRow(card, "Create an account").Close;

        var names = kit.Node("Names", card);
        kit.Stack(names, 12);
        kit.Caption(names, "Step", "Step 1 of 2 · Your name");
        var firstName = kit.Field(names, "Firstname", "First name");
        var lastName = kit.Field(names, "Lastname", "Last name");
        var next = kit.Primary(names, "Next", "Next").Button;

        var account = kit.Node("Account", card).Hidden();
        kit.Stack(account, 12);
        kit.Caption(account, "Step", "Step 2 of 2 · Your account");
        var email = kit.Field(account, "EmailID", "E-mail address");
        kit.Paragraph(account, "Hint", "Your e-mail address is also your user name.", UiTheme.CaptionSize, UiTheme.TextMuted);
        var password = kit.Field(account, "Password", "Password", InputContentType.Password);
        var repeated = kit.Field(account, "Reenterpass", "Repeat the password", InputContentType.Password);
        var buttons = kit.Row("Buttons", account, InterfaceStyle.ButtonHeight);
        var back = kit.Secondary(buttons, "RegistrationBackButton", "Back");
        var register = kit.Primary(buttons, "RegisterButton", "Create account");
        UiKit.SideBySide(back.Obj, register.Obj);

        // Moving between the steps is the form's own business.
        next.OnClick.AddListener(() => ShowStep(names, account, second: true));
        back.Button.OnClick.AddListener(() => ShowStep(names, account, second: false));

        return new RegistrationRefs
        {
            Usercreationpanel = screen,
            RegistrationNames = names,
            RegistrationAccount = account,
            Firstname = firstName,
            Lastname = lastName,
            EmailID = email,
            Password = password,
            Reenterpass = repeated,
            Next = next,
            RegisterButton = register.Button,
            RegistrationBackButton = back.Button,
            RegistrationCloseButton = close,
        };
    }

    private static void ShowStep(SceneObject names, SceneObject account, bool second)
    {
        names.SetActive(!second);
        account.SetActive(second);
    }
}
