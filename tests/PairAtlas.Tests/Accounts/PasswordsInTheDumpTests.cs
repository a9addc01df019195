/*
 * Checks that a scene dump shows password fields only as dots. The test types a sign-in that is
 * refused, fills in and sends a registration that fails, and then dumps the world to JSON while
 * the fields still hold their texts. It searches the raw dump for each password and then, through
 * FieldTexts, compares masked and plain fields by name.
 */
using PairAtlas.Catalogue;
using System.Text.Json;
using PairAtlas.Platform.Diagnostics;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

/// <summary>The support dump of the real "Scene 1" while passwords are typed and sent.</summary>
public class PasswordsInTheDumpTests
{
    /// <summary>
    /// The two passwords differ in text and in length, 11 and 12 characters, so the masks expected
    /// below are 11 and 12 dots and cannot be mistaken for each other.
    /// </summary>
    private const string SignInPassword = "Kx7#sign-in";
    private const string NewPassword = "Qm4!register";

    [Fact]
    public void TypedAndSentPasswords_AreDumpedMasked_AndTheOtherFieldsAsTyped()
    {
        var scene = new AccountsScene();
        var http = Scenes.Service()
            .Answer(Endpoints.Authenticate, 200, AccountAnswers.Refused("The user name or password is not correct."))
            .FailWith(Endpoints.Registration);
        // Past the terms, as a user who agreed to them reaches the sign-in form.
        using var app = HeadlessApp.Start(http, scene.Build, p =>
        {
            Scenes.Installed(p);
            p.SetInt(SeedApi.AgreedKey, 1);
        });
        app.Frame();
        TypeInto(app, scene.Ui.SignIn.username, "demo@example.org");
        TypeInto(app, scene.Ui.SignIn.password, SignInPassword);
        scene.Ui.SignIn.SignInButton.OnClick.Invoke();
        app.Run(0.5f);
        scene.Ui.SignIn.CreateAccountButton.OnClick.Invoke();
        app.Frame();
        // The form's later step is not on screen yet, so its fields are filled as the registration tests fill them.
        scene.Ui.Registration.EmailID.Text = "new@example.org";
        scene.Ui.Registration.Password.Text = NewPassword;
        scene.Ui.Registration.Reenterpass.Text = NewPassword;
        // Setting the text from code does not leave the field as a user would, so the address
        // check is run by hand before the form is sent.
        app.Component<PairAtlas.Accounts.EmailValidationMain>().IsEmail();
        scene.Ui.Registration.RegisterButton.OnClick.Invoke();
        app.Run(0.5f);
        // Proves that the password really went out; otherwise the dump would not cover the state
        // after sending.
        Assert.Contains(http.RequestsTo(Endpoints.Registration), r => r.BodyText.Contains(NewPassword));

        var dump = SceneDump.ToJson(app.World);

        Assert.DoesNotContain(SignInPassword, dump);
        Assert.DoesNotContain(NewPassword, dump);
        using var json = JsonDocument.Parse(dump);
        var typed = FieldTexts(json.RootElement);
        Assert.Equal(new string(UiInputField.PasswordDot, SignInPassword.Length), typed["password"]);
        Assert.Equal(new string(UiInputField.PasswordDot, NewPassword.Length), typed["Reenterpass"]);
        Assert.Equal(("demo@example.org", "new@example.org"), (typed["username"], typed["EmailID"]));
    }

    /// <summary>The dumped text of every input field, by the field's object name.</summary>
    private static Dictionary<string, string> FieldTexts(JsonElement dump)
    {
        // Object names are the keys, so of two fields with the same name only the one visited last
        // is kept.
        var texts = new Dictionary<string, string>();
        // Walks the tree with a stack instead of recursion: every object taken off pushes its
        // children, so fields are found at any depth.
        var pending = new Stack<JsonElement>(dump.GetProperty("objects").EnumerateArray());
        while (pending.TryPop(out var obj))
        {
            foreach (var component in obj.GetProperty("components").EnumerateArray())
                if (component.GetProperty("type").GetString() == nameof(UiInputField))
                    texts[obj.GetProperty("name").GetString()!] = component.GetProperty("fields").GetProperty("Text").GetString()!;
            foreach (var child in obj.GetProperty("children").EnumerateArray()) pending.Push(child);
        }
        return texts;
    }

    /// <summary>
    /// Goes through simulated typing instead of setting Text, so the field must be able to take the
    /// focus; the check at the end stops the test early if the keys went elsewhere.
    /// </summary>
    private static void TypeInto(HeadlessApp app, UiInputField field, string text)
    {
        field.Focus();
        app.Type(text);
        field.Blur();
        Assert.Equal(text, field.Text);
    }
}
