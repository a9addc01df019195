/*
 * Creates the registration card with both steps in place from the start and switches between them
 * by showing one group and hiding the other. Build makes the names group, then the account group,
 * and wires Next and Back to ShowStep. Checking the entries, sending them and closing the card are
 * not done here; the fields and buttons for that go out through RegistrationRefs. Texts are
 * created empty because the label bindings supply the words.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The registration card in two steps: names, then e-mail address and password.</summary>
internal static class RegistrationBuilder
{
    public static RegistrationRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // The whole card starts hidden, apart from the steps' own state: the names step is already
        // the active one inside it when the card is shown.
        var (screen, card) = kit.Screen(layer, "Usercreationpanel", 440);
        screen.Hidden();
        var (heading, close) = kit.HeaderRow(card, "");
        labels.Bind(LabelKeys.CreateAnAccount, heading);

        var names = kit.Node("Names", card);
        kit.Stack(names, 12);
        labels.Bind(LabelKeys.RegistrationStepName, kit.Caption(names, "Step", ""));
        var firstName = labels.BindPlaceholder(LabelKeys.FirstName, kit.Field(names, "Firstname", ""));
        var lastName = labels.BindPlaceholder(LabelKeys.LastName, kit.Field(names, "Lastname", ""));
        var next = labels.Bind(LabelKeys.Next, kit.Primary(names, "Next", "")).Button;

        // Hidden to match the first step; ShowStep later keeps the rule that one group is shown
        // and the other is not.
        var account = kit.Node("Account", card).Hidden();
        kit.Stack(account, 12);
        labels.Bind(LabelKeys.RegistrationStepAccount, kit.Caption(account, "Step", ""));
        var email = labels.BindPlaceholder(LabelKeys.Email, kit.Field(account, "EmailID", ""));
        labels.Bind(LabelKeys.EmailIsUserName, kit.Paragraph(account, "Hint", "", UiTheme.CaptionSize, UiTheme.TextMuted));
        var password = labels.BindPlaceholder(LabelKeys.Password, kit.Field(account, "Password", "", InputContentType.Password));
        // A second, separate masked field. Both password fields are handed out as they are, and
        // the form itself does not compare them.
        var repeated = labels.BindPlaceholder(LabelKeys.RepeatPassword, kit.Field(account, "Reenterpass", "", InputContentType.Password));
        var buttons = kit.Row("Buttons", account, InterfaceStyle.ButtonHeight);
        var back = labels.Bind(LabelKeys.Back, kit.Secondary(buttons, "RegistrationBackButton", ""));
        var register = labels.Bind(LabelKeys.CreateAccount, kit.Primary(buttons, "RegisterButton", ""));
        UiKit.SideBySide(back.Obj, register.Obj);

        // Moving between the steps is the form's own business.
        next.OnClick.AddListener(() => ShowStep(names, account, second: true));
        // Going back only changes which group is visible, so nothing here clears what was typed in
        // either step.
        back.Button.OnClick.AddListener(() => ShowStep(names, account, second: false));

        // Next, register and back are passed on as bare buttons, without the label and object that
        // the kit returned with them.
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

    /// <summary>
    /// Sets both groups from one flag, so they cannot both be shown or both be hidden: second true
    /// hides the names and shows the account fields, false does the reverse.
    /// </summary>
    private static void ShowStep(SceneObject names, SceneObject account, bool second)
    {
        names.SetActive(!second);
        account.SetActive(second);
    }
}
