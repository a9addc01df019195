using System.Collections;
using System.Text.RegularExpressions;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>Checks the registration form's e-mail address and enables the form's next button.</summary>
public sealed partial class EmailValidationMain : Behaviour
{
    public const float MessageSeconds = 3f;
    public const int ShortestUserName = 2;

    public UiInputField? Emailid;
    public UiInputField? Username;
    public UiButton? Next;
    public SceneObject? invalidEmailInfo;
    public bool EmailCorrect;

    /// <summary>Records whether the e-mail text holds an address; a miss shows the invalid-address message for 3 s.</summary>
    public void IsEmail()
    {
        EmailCorrect = AddressPattern().IsMatch(Emailid?.Text ?? "");
        if (EmailCorrect) return;
        World.Log.Info("Invalid Email");
        invalidEmailInfo?.SetActive(true);
        // Each miss hides the message 3 s after it showed, so a second check does not keep the first one up.
        StartRoutine(HideMessage());
    }

    public void ToEnableButton()
    {
        if (Next is not null) Next.Interactable = (Username?.Text.Length ?? 0) >= ShortestUserName;
    }

    private IEnumerator HideMessage()
    {
        yield return Wait.Seconds(MessageSeconds);
        invalidEmailInfo?.SetActive(false);
    }

    // Searched anywhere in the text, case-sensitive; "." matches any character and "&amp;" adds its
    // five characters to the sets, so the part after "@" must start with a lower-case letter or digit.
    [GeneratedRegex(@"[a-z0-9!#$%&amp;'*+/=?^_`{|}~-]+(?:.[a-z0-9!#$%&amp;'*+/=?^_`{|}~-]+)*@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?")]
    private static partial Regex AddressPattern();
}
