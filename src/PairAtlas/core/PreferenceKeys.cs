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

    // The app's own keys, beside the ones above that the catalogue and the accounts share.

    /// <summary>The codes of the points marked as favourites, most recent first.</summary>
    public const string FavouriteCodes = "PairAtlas.Favourites";

    /// <summary>The codes of the points focused last, newest first.</summary>
    public const string RecentCodes = "PairAtlas.RecentPoints";

    /// <summary>Model, focused point and camera pose as the last run left them.</summary>
    public const string LastSession = "PairAtlas.KeptSession";

    /// <summary>0 when the user turned the restore of the last session off; absent means on.</summary>
    public const string RestoreSession = "PairAtlas.RestoreSession";

    /// <summary>The user's interface scale in percent (one of the scale steps); absent reads as 100.</summary>
    public const string InterfaceScalePercent = "PairAtlas.InterfaceScalePercent";
}
