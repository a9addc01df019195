using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Diagnostics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>
/// The registration form: sends the new account, retrying a failed send at once up to six sends per
/// registration, shows the service's message, and on success fills the sign-in fields with the new account.
/// </summary>
public sealed class UserCreation : Behaviour
{
    public const int MostRequests = 6;
    public const float MessageSeconds = 3f;
    // The messages, by label key with their English text.
    public const string FillAllFieldsKey = "3d_fillallfields", FillAllFields = "Please fill in all the Fields";
    public const string PasswordsDifferKey = "3d_passwordsdiffer", PasswordsDiffer = "The two passwords are not the same.";
    public const string NoAnswerKey = "3d_accountnotcreated", NoAnswer = "The account could not be created. Check your connection and try again.";

    public UiInputField? Firstname;
    public UiInputField? Lastname;
    public UiInputField? EmailID;
    public UiInputField? Password;
    public UiInputField? Reenterpass;
    public UiInputField? LoginEmailID;
    public UiInputField? LoginPassword;
    public EmailValidationMain? emailValid;
    public SceneObject? Usercreationpanel;
    public SceneObject? popuppanel;
    public TextLabel? message;
    public SceneObject? loadingscreen;
    public int Count;
    public string UserCreationURL = "";
    /// <summary>The registration body, password and all.</summary>
    [MaskedInDump]
    public string UserRequest = "";
    public UsercreationJsonclass uscreation = new();

    /// <summary>The edition code of the build, which the request carries.</summary>
    public string EditionCode = "";

    protected override void OnAttached() => UserCreationURL = ServiceRequest.At(World, Endpoints.Registration);

    public void activatingusercreation() => Usercreationpanel?.SetActive(true);

    public void dactivatingusercreation() => Usercreationpanel?.SetActive(false);

    /// <summary>The register button: sends the form once the e-mail check passed and both passwords agree.</summary>
    public void Resgister()
    {
        if (emailValid is not { EmailCorrect: true }) return;
        if ((Password?.Text ?? "") != (Reenterpass?.Text ?? ""))
        {
            ShowMessage(Words.Text(PasswordsDifferKey, PasswordsDiffer));
            return;
        }
        World.Log.Info("Registration");
        UserRequest = RegistrationRequest.Body(Firstname?.Text ?? "", Lastname?.Text ?? "", EmailID?.Text ?? "", Password?.Text ?? "", EditionCode);
        Count = 0;
        loadingscreen?.SetActive(true);
        StartRoutine(usercreation());
    }

    public IEnumerator usercreation()
    {
        Count++;
        var retry = Count < MostRequests;
        yield return Wait.Routine(new ServiceExchange<string>
        {
            Request = () => ServiceRequest.Post(UserCreationURL, RegistrationRequest.Headers(), UserRequest),
            Failed = request =>
            {
                World.Log.Info("Error in downloading data !");
                if (!retry) Deserialize(request.Text);
            },
            Retry = retry ? _ => StartRoutine(usercreation()) : null,
            Map = text => text,
            Succeeded = (_, text) =>
            {
                World.Log.Info(text);
                Deserialize(text);
            },
        }.Run(World));
    }

    /// <summary>Shows the answer's message; a created account fills the sign-in fields and empties the form.</summary>
    public void Deserialize(string UserCData)
    {
        loadingscreen?.SetActive(false);
        var answer = UserCData.Length > 0 ? JsonAnswer.Read<UsercreationJsonclass>(UserCData, World.Log, "The registration answer") : null;
        uscreation = answer ?? new UsercreationJsonclass();
        var outcome = answer?.aaData;
        ShowMessage(string.IsNullOrWhiteSpace(outcome?.Message) ? Words.Text(NoAnswerKey, NoAnswer) : outcome.Message);
        if (outcome is not { Success: true }) return;

        Usercreationpanel?.SetActive(false);
        if (LoginEmailID is not null) LoginEmailID.Text = EmailID?.Text ?? "";
        if (LoginPassword is not null) LoginPassword.Text = Password?.Text ?? "";
        foreach (var field in new[] { EmailID, Password, Reenterpass, Firstname, Lastname })
        {
            if (field is not null) field.Text = "";
        }
    }

    public IEnumerator popupmsg()
    {
        yield return Wait.Seconds(MessageSeconds);
        if (message is not null) message.Text = Words.Text(FillAllFieldsKey, FillAllFields);
        popuppanel?.SetActive(false);
    }

    private LabelTexts Words => LabelTexts.Of(World);

    private void ShowMessage(string text)
    {
        if (message is not null) message.Text = text;
        popuppanel?.SetActive(true);
        // Every message has its own 3 s: a later one does not keep an earlier one up.
        StartRoutine(popupmsg());
    }
}
