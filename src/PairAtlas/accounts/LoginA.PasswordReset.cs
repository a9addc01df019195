/*
 * Requests a password reset for the typed address and shows the outcome for MessageSeconds. The
 * send button stores the request body, raises the loading page and starts the exchange. A failed
 * request goes straight to the refusal panel, while a received answer is decoded to choose between
 * the two panels. Both ends lower the loading page, which the sign-in uses too.
 */
using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

public sealed partial class LoginA
{
    public string Forgotreq = "";
    public string ForgotPasswordURL = "";
    public SceneObject? ForgotpasswordPanel;
    public UiInputField? ForgotPasswordEmail;
    public SceneObject? PasswordSuccessPanel;
    public SceneObject? PasswordFailPanel;

    /// <summary>The send button of the forgot-password panel: only an address with "@" is sent.</summary>
    public void ForgotPassword()
    {
        var email = ForgotPasswordEmail?.Text ?? "";
        // Without "@" nothing is sent and the panel stays open: "ann" stops here, "ann@x" goes on.
        if (!email.Contains('@')) return;
        // Set before the routine starts, because the exchange reads this field when it builds the
        // request.
        Forgotreq = ForgotPasswordRequest.Body(email);
        loadingPage?.SetActive(true);
        StartRoutine(forgotpassword());
        ForgotpasswordPanel?.SetActive(false);
    }

    public IEnumerator forgotpassword() => new ServiceExchange<string>
    {
        Request = () => ServiceRequest.Post(ForgotPasswordURL, ForgotPasswordRequest.Headers(), Forgotreq),
        Failed = _ =>
        {
            World.Log.Info("Error in downloading data !");
            loadingPage?.SetActive(false);
            ShowFor(PasswordFailPanel, PasswordFail());
        },
        Map = text => text,
        Succeeded = (_, text) =>
        {
            loadingPage?.SetActive(false);
            World.Log.Info(Deserializef(text)?.Message ?? "");
        },
    }.Run(World);

    /// <summary>Shows the reset-sent or the reset-refused message; an answer that cannot be read counts as refused.</summary>
    public AAdataForgotpassword? Deserializef(string ForgotData)
    {
        var answer = JsonAnswer.Read<forgotpasswordjasonclass>(ForgotData, World.Log, "The password reset answer")?.aaData;
        // Unreadable text or a missing aaData leaves answer null, which compares as false here.
        var sent = answer?.Success == true;
        World.Log.Info(sent.ToString());
        if (sent)
        {
            ShowFor(PasswordSuccessPanel, PasswordSuccess());
            // Cleared on success only, so a refused address stays in the field for another try.
            if (ForgotPasswordEmail is not null) ForgotPasswordEmail.Text = "";
        }
        else
        {
            ShowFor(PasswordFailPanel, PasswordFail());
        }
        return answer;
    }

    public IEnumerator PasswordSuccess()
    {
        yield return Wait.Seconds(MessageSeconds);
        PasswordSuccessPanel?.SetActive(false);
    }

    public IEnumerator PasswordFail()
    {
        yield return Wait.Seconds(MessageSeconds);
        PasswordFailPanel?.SetActive(false);
    }

    private void ShowFor(SceneObject? panel, IEnumerator hideLater)
    {
        panel?.SetActive(true);
        StartRoutine(hideLater);
    }
}
