using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Core;

/// <summary>
/// The request context of one world: the language content is asked in, the signed-in user's id and the
/// applicable version code. Every content request reads it here. The labels it is shown in are written
/// with each value and never read back.
/// </summary>
public sealed class RequestSession
{
    private string _languageCode = "";
    private string _userId = "";
    private string _applicableVersionCode = "";
    private TextLabel? _languageLabel;
    private TextLabel? _userLabel;
    private TextLabel? _versionLabel;

    public static RequestSession Of(World world) => world.Get<RequestSession>();

    public string LanguageCode
    {
        get => _languageCode;
        set => Show(_languageLabel, _languageCode = value ?? "");
    }

    /// <summary>Decimal digits of the signed-in user's id; empty before anyone signed in.</summary>
    public string UserId
    {
        get => _userId;
        set => Show(_userLabel, _userId = value ?? "");
    }

    public string ApplicableVersionCode
    {
        get => _applicableVersionCode;
        set => Show(_versionLabel, _applicableVersionCode = value ?? "");
    }

    /// <summary>The labels that show the values from now on, each written with its value at once; a null label shows nothing.</summary>
    public void ShowIn(TextLabel? languageCode, TextLabel? userId, TextLabel? applicableVersionCode)
    {
        Show(_languageLabel = languageCode, _languageCode);
        Show(_userLabel = userId, _userId);
        Show(_versionLabel = applicableVersionCode, _applicableVersionCode);
    }

    private static void Show(TextLabel? label, string value)
    {
        if (label is not null) label.Text = value;
    }
}
