namespace PairAtlas.Core;

/// <summary>Preference store keys that more than one subsystem reads or writes.</summary>
public static class PreferenceKeys
{
    /// <summary>1 once the welcome panel was passed; the catalogue then fetches at start.</summary>
    public const string OpenedWelcome = "openedwelcome";

    /// <summary>1 while a user is signed in.</summary>
    public const string LoginStatus = "loginstatus";

    public const string UserId = "userid";
    public const string ApplicableVersionCode = "applicableversioncode";

    /// <summary>The user's interface scale in percent (one of the scale steps); absent reads as 100.</summary>
    public const string InterfaceScalePercent = "pairatlas.interfacescalepercent";
}
