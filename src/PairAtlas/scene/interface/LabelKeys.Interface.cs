/*
 * Names the label keys of the interface's own texts and pairs them with their English defaults. A
 * constant holds only the key string; InterfaceTexts maps that string to the default and builds a
 * new dictionary on each call, and InterfaceKeys is the key list taken from one such call when the
 * class starts. A new text therefore needs a constant and an entry in InterfaceTexts, since
 * nothing at compile time reports a missing entry. Two constants with the same string would share
 * one entry, the later default silently replacing the earlier. Matching is ordinal, so the case of
 * a key counts.
 */
namespace PairAtlas.Scene.Interface;

public static partial class LabelKeys
{
    // The dock, the menus and the drawer.
    public const string DockPoints = "3d_dockpoints";
    /// <summary>
    /// Has the same default as DockScanGuide, "Scan guide", but its own key, so a translation can
    /// be shorter in one place than in the other. Changing one default leaves the other as it is.
    /// </summary>
    public const string ScanGuide = "3d_scanguide";
    public const string DockScanGuide = "3d_dockscanguide";
    public const string DockTimer = "3d_docktimer";
    public const string DockReset = "3d_dockreset";
    public const string DockMore = "3d_dockmore";
    public const string MenuPressurePoints = "3d_menupressurepoints";
    /// <summary>
    /// A whole text of its own beside MenuPressurePoints, not a "Hide" put in front of it, so a
    /// translation is free to order the words its own way.
    /// </summary>
    public const string MenuHidePressurePoints = "3d_menuhidepressurepoints";
    /// <summary>
    /// The string says "menu" though the name doesn't. Lookups go by the string, so renaming the
    /// constant is harmless, while changing the string cuts it off from texts stored under the old
    /// one.
    /// </summary>
    public const string GuidedTour = "3d_menuguidedtour";
    public const string MenuRefreshContent = "3d_menurefreshcontent";
    public const string MenuEvents = "3d_menuevents";
    public const string MenuResumeSession = "3d_menuresumesession";
    public const string SignIn = "3d_signin";
    public const string SignOut = "3d_signout";
    public const string DrawerTerms = "3d_drawerterms";
    /// <summary>
    /// The default is the bare word "Quit". The shortcut texts have a KeyQuit but no Does constant
    /// to go with it, so this is the key here that names the action.
    /// </summary>
    public const string Quit = "3d_drawerquit";
    public const string DrawerTagline = "3d_drawertagline";
    /// <summary>
    /// The default is "Content edition {0}", so a translation has to keep {0} or the edition has no
    /// place to appear.
    /// </summary>
    public const string ContentEdition = "3d_contentedition";
    public const string SplashTagline = "3d_splashtagline";
    public const string SplashPreparing = "3d_splashpreparing";
    /// <summary>
    /// Carries a {0} for the version, as ContentEdition does for the edition; the other two splash
    /// texts are fixed sentences without a placeholder.
    /// </summary>
    public const string SplashVersion = "3d_splashversion";
    /// <summary>
    /// The one-word state, "Offline". The full sentence that explains what the app does without a
    /// connection is NoticeOffline, under its own key.
    /// </summary>
    public const string Offline = "3d_offline";
    public const string Connecting = "3d_connecting";

    // The body regions, the timer and the dictionary.
    public const string BodyRegions = "3d_regionscaption";
    public const string RegionHead = "3d_regionhead";
    public const string RegionBody = "3d_regionbody";
    /// <summary>
    /// Hands and legs have one complete text per side instead of a shared "Left" or "Right", so a
    /// language whose adjective changes with the noun can still be translated correctly.
    /// </summary>
    public const string RegionLeftHand = "3d_regionlefthand";
    public const string RegionRightHand = "3d_regionrighthand";
    public const string RegionLeftLeg = "3d_regionleftleg";
    public const string RegionRightLeg = "3d_regionrightleg";
    public const string TimerTitle = "3d_timertitle";
    /// <summary>
    /// The units are lower-case words without a number or placeholder, so the figures have to be
    /// shown apart from them.
    /// </summary>
    public const string TimerMinutes = "3d_timerminutes";
    public const string TimerSeconds = "3d_timerseconds";
    /// <summary>
    /// The default promises a search by name, location and germ; if the fields that the search
    /// covers change, this text and its translations have to follow.
    /// </summary>
    public const string SearchPlaceholder = "3d_searchplaceholder";
    public const string BackToList = "3d_backtolist";
    /// <summary>
    /// Explains what gets into the history: scan points opened from the lists. TipHistory and
    /// TipRecent are the shorter tooltips and have keys of their own.
    /// </summary>
    public const string HistoryCaption = "3d_historycaption";
    public const string Favourites = "3d_favourites";
    public const string FavouritesCaption = "3d_favouritescaption";
    /// <summary>
    /// Only the key is defined here. The English default comes from FavouritesBuilder.EmptyText, so
    /// the wording is edited there and InterfaceTexts picks it up.
    /// </summary>
    public const string FavouritesEmpty = "3d_favouritesempty";
    /// <summary>
    /// Key and default both belong to Catalogue.Favourites: this constant repeats its GoneNoteKey,
    /// and InterfaceTexts takes GoneNote as the text. Change the string there, not here, so that
    /// the component and the label table keep using the same key.
    /// </summary>
    public const string FavouriteGone = Catalogue.Favourites.GoneNoteKey;
    public const string FavouriteWaiting = Catalogue.Favourites.WaitingNoteKey;
    public const string ExportSheet = "3d_exportsheet";

    // Tooltips of the buttons that show only an icon, and the tour's own controls.
    public const string TipMenu = "3d_tipmenu";
    public const string TipAccount = "3d_tipaccount";
    public const string TipModel = "3d_tipmodel";
    /// <summary>
    /// One text covers both directions, "Pause or resume", so the tooltip stays true whichever
    /// state the guide is in. DoesGuide has the same default under a separate key, so a new wording
    /// has to be made in both.
    /// </summary>
    public const string TipGuidePause = "3d_tipguidepause";
    public const string TipTimerHide = "3d_tiptimerhide";
    public const string TipTimerPlay = "3d_tiptimerplay";
    public const string TipTimerReset = "3d_tiptimerreset";
    public const string TipDictionaryClose = "3d_tipdictionaryclose";
    public const string TipHistory = "3d_tiphistory";
    /// <summary>
    /// Leads back to the description, whereas BackToList leads back to the list; the two similar
    /// names are not interchangeable.
    /// </summary>
    public const string TipDescriptionBack = "3d_tipdescriptionback";
    public const string TipDrawerClose = "3d_tipdrawerclose";
    public const string TipFavourites = "3d_tipfavourites";
    public const string TipRecent = "3d_tiprecent";
    /// <summary>
    /// Speaks of removal only, so it fits a point that is already a favourite. TipStar, "Mark or
    /// unmark as a favourite", fits a point in either state.
    /// </summary>
    public const string TipUnmark = "3d_tipunmark";
    public const string TipStar = "3d_tipstar";
    /// <summary>
    /// The string ends in "coachmark" where the name ends in "Tip": the tips meant here are the
    /// coach marks that the user steps through, not tooltips.
    /// </summary>
    public const string TipPreviousTip = "3d_tippreviouscoachmark";
    public const string TipNextTip = "3d_tipnextcoachmark";
    public const string EndTour = "3d_endtour";

    // Notices; {0} and {1} are filled in when shown.
    public const string NoticeOffline = "3d_noticeoffline";
    /// <summary>
    /// Asks for a missing user name, while NoticeSignInFailed below covers a sign-in that was tried
    /// and failed. Keep them apart, as only the second tells the user to check the password.
    /// </summary>
    public const string NoticeUserName = "3d_noticeusername";
    public const string NoticeResetFailed = "3d_noticeresetfailed";
    public const string NoticeSignInFailed = "3d_noticesigninfailed";
    public const string NoticeInvalidEmail = "3d_noticeinvalidemail";
    /// <summary>
    /// Aliases the key that Accounts.LoginA declares, and the default is that class's PlainRefusal.
    /// It is listed in ReadWhenShown, unlike NoticeSignInFailed, whose key and text are both
    /// written in this class.
    /// </summary>
    public const string SignInRefused = Accounts.LoginA.PlainRefusalKey;
    public const string NoSuchPoint = Body.StartPointFocus.NoSuchPointKey;
    /// <summary>
    /// The five Sheet keys from here to SheetSaved mirror constants of Sheet.PointSheetExport, and
    /// their defaults come from the matching ...Default members. A further outcome of the export
    /// needs a constant here, an entry in InterfaceTexts and a place in ReadWhenShown to be treated
    /// like these.
    /// </summary>
    public const string SheetNothing = Sheet.PointSheetExport.NothingKey;
    public const string SheetBadPath = Sheet.PointSheetExport.BadPathKey;
    public const string SheetNoFont = Sheet.PointSheetExport.NoFontKey;
    public const string SheetNotWritten = Sheet.PointSheetExport.NotWrittenKey;
    public const string SheetSaved = Sheet.PointSheetExport.SavedKey;

    // Dialogs.
    public const string SheetDialogTitle = "3d_sheetdialogtitle";
    /// <summary>
    /// Tells the user that the sheet is a PDF file. SheetDialogPath labels the path as "Folder or
    /// file path", so both forms are offered to the user.
    /// </summary>
    public const string SheetDialogText = "3d_sheetdialogtext";
    public const string SheetDialogPath = "3d_sheetdialogpath";
    public const string Save = "3d_save";
    /// <summary>
    /// Names what signing out clears: the catalogue, the texts and the settings. Users decide by
    /// this sentence, so it has to change together with what sign-out removes.
    /// </summary>
    public const string SignOutText = "3d_signouttext";
    public const string NewContentTitle = "3d_newcontenttitle";
    public const string NewContentText = "3d_newcontenttext";
    /// <summary>
    /// Later and Refresh are general words without "dialog" in their keys, so a translation of
    /// either applies wherever the key is used. The menu has its own MenuRefreshContent, "Refresh
    /// content".
    /// </summary>
    public const string Later = "3d_later";
    public const string Refresh = "3d_refresh";
    /// <summary>
    /// Like the two keys after it, this is an alias of a constant in Accounts.UserCreation, which
    /// also supplies the default. Of the three, only PasswordsDiffer and AccountNotCreated are
    /// listed in ReadWhenShown.
    /// </summary>
    public const string FillAllFields = Accounts.UserCreation.FillAllFieldsKey;
    public const string PasswordsDiffer = Accounts.UserCreation.PasswordsDifferKey;
    public const string AccountNotCreated = Accounts.UserCreation.NoAnswerKey;

    // The account screens.
    public const string SignInSubtitle = "3d_signinsubtitle";
    public const string Email = "3d_email";
    /// <summary>
    /// The key of the caption "Password", not a password. RepeatPassword is a separate key for the
    /// second entry in the registration form.
    /// </summary>
    public const string Password = "3d_password";
    public const string RememberMe = "3d_rememberme";
    public const string ForgotPassword = "3d_forgotpassword";
    /// <summary>
    /// Easily confused with CreateAccount: this one reads "Create an account" and has
    /// "createanaccount" in its string, the other reads "Create account" and has "createaccount".
    /// </summary>
    public const string CreateAnAccount = "3d_createanaccount";
    public const string Or = "3d_or";
    public const string ResetPasswordTitle = "3d_resetpasswordtitle";
    public const string ResetPasswordText = "3d_resetpasswordtext";
    public const string Send = "3d_send";
    /// <summary>
    /// The default spells out "Step 1 of 2" with no placeholder, and RegistrationStepAccount spells
    /// out "Step 2 of 2". Adding a step means editing both texts and each of their translations.
    /// </summary>
    public const string RegistrationStepName = "3d_registrationstepname";
    public const string FirstName = "3d_firstname";
    public const string LastName = "3d_lastname";
    public const string Next = "3d_next";
    public const string RegistrationStepAccount = "3d_registrationstepaccount";
    public const string EmailIsUserName = "3d_emailisusername";
    public const string RepeatPassword = "3d_repeatpassword";
    public const string Back = "3d_back";
    public const string CreateAccount = "3d_createaccount";

    // The terms, the events pages and the tutorial page.
    public const string TermsText = "3d_termstext";
    public const string TermsAgreement = "3d_termsagreement";
    public const string TermsLink = "3d_termslink";
    public const string IAgree = "3d_iagree";
    public const string PromotionText = "3d_promotiontext";
    /// <summary>
    /// Reads "The upcoming seminar", while PromotionKicker reads "Upcoming seminar". They are
    /// separate keys, so check which one a place uses before changing the wording.
    /// </summary>
    public const string PromotionUpcoming = "3d_promotionupcoming";
    public const string PromotionRegister = "3d_promotionregister";
    public const string PromotionDetails = "3d_promotiondetails";
    public const string PromotionSpanish = "3d_promotionspanish";
    public const string PromotionBlog = "3d_promotionblog";
    public const string PromotionKicker = "3d_promotionkicker";
    public const string PromotionTitle = "3d_promotiontitle";
    /// <summary>
    /// The default describes one particular seminar, two days long with limited places, and leaves
    /// the dates and the venue to the seminar page. It needs a new text when the event is of
    /// another kind.
    /// </summary>
    public const string PromotionPageText = "3d_promotionpagetext";
    public const string Close = "3d_close";
    public const string SeeSeminarPage = "3d_seeseminarpage";
    /// <summary>
    /// From here to TipGuide the names begin with Tip but the strings begin with "3d_tutorial":
    /// these are full sentences for the tutorial page, not tooltips. TipDictionary, for instance,
    /// explains the dictionary, while TipDictionaryClose is a button's tooltip.
    /// </summary>
    public const string TipTurn = "3d_tutorialturn";
    public const string TipZoom = "3d_tutorialzoom";
    public const string TipMove = "3d_tutorialmove";
    public const string TipMarker = "3d_tutorialmarker";
    public const string TipDictionary = "3d_tutorialdictionary";
    public const string TipGuide = "3d_tutorialguide";
    public const string StartTour = "3d_starttour";

    // The shortcut sheet: the keys as written on the keyboard (some are words), and what each does.
    public const string ShortcutsTitle = "3d_shortcutstitle";
    /// <summary>
    /// Key at the start of these names means a key on the keyboard; the value is a label key like
    /// the others. The texts only describe the shortcuts, so editing "R" here does not move the
    /// shortcut to another key.
    /// </summary>
    public const string KeyR = "3d_keyr";
    public const string KeyM = "3d_keym";
    public const string KeySpace = "3d_keyspace";
    /// <summary>
    /// Holds both ways to search in one text, "Ctrl+F  or  /", so the word "or" is translated
    /// inside it and not through the Or key.
    /// </summary>
    public const string KeySearch = "3d_keysearch";
    public const string KeyQuickFind = "3d_keyquickfind";
    public const string KeyArrows = "3d_keyarrows";
    public const string KeyZoom = "3d_keyzoom";
    /// <summary>
    /// Concerns the size of the interface, with Ctrl held, while KeyZoom is plain + and - for the
    /// view. DoesScale and DoesZoom describe the two in the same way.
    /// </summary>
    public const string KeyScale = "3d_keyscale";
    public const string KeyScaleReset = "3d_keyscalereset";
    public const string KeyFullScreen = "3d_keyfullscreen";
    public const string KeySheet = "3d_keysheet";
    public const string KeyClose = "3d_keyclose";
    public const string KeyQuit = "3d_keyquit";
    /// <summary>
    /// Each Does text explains the Key constant of the same place in the sequence: DoesReset goes
    /// with KeyR, DoesModel with KeyM, DoesGuide with KeySpace, and so on to DoesClose with
    /// KeyClose. Keep both runs in step when adding a shortcut.
    /// </summary>
    public const string DoesReset = "3d_shortcutreset";
    public const string DoesModel = "3d_shortcutmodel";
    public const string DoesGuide = "3d_shortcutguide";
    public const string DoesSearch = "3d_shortcutsearch";
    public const string DoesQuickFind = "3d_shortcutquickfind";
    public const string DoesTurn = "3d_shortcutturn";
    public const string DoesZoom = "3d_shortcutzoom";
    public const string DoesScale = "3d_shortcutscale";
    /// <summary>
    /// The default has the figure written in, "Interface at 100 %", with no placeholder, so it
    /// holds only while the reset returns to that scale.
    /// </summary>
    public const string DoesScaleReset = "3d_shortcutscalereset";
    public const string DoesFullScreen = "3d_shortcutfullscreen";
    public const string DoesSheet = "3d_shortcutsheet";
    public const string DoesClose = "3d_shortcutclose";

    /// <summary>
    /// Keys that no text of the built interface shows: their components read them when they put a notice or a note
    /// together, and the splash reads the kept labels before the interface is built.
    /// </summary>
    public static IReadOnlyCollection<string> ReadWhenShown { get; } =
    [
        FavouriteGone, FavouriteWaiting, SignInRefused, NoSuchPoint, PasswordsDiffer, AccountNotCreated,
        SheetNothing, SheetBadPath, SheetNoFont, SheetNotWritten, SheetSaved, SplashTagline, SplashPreparing, SplashVersion,
    ];

    /// <summary>The keys of the texts the interface shows besides the content service's original label table.</summary>
    public static IReadOnlyCollection<string> InterfaceKeys { get; } = [.. InterfaceTexts().Select(p => p.Key)];

    // A method, not a field: the other half of the class reads it while its own statics start.
    private static Dictionary<string, string> InterfaceTexts() => new(StringComparer.Ordinal)
    {
        [DockPoints] = "Points",
        [ScanGuide] = "Scan guide",
        [DockScanGuide] = "Scan guide",
        [DockTimer] = "Timer",
        [DockReset] = "Reset",
        [DockMore] = "More",
        [MenuPressurePoints] = "Pressure points",
        [MenuHidePressurePoints] = "Hide pressure points",
        [GuidedTour] = "Guided tour",
        [MenuRefreshContent] = "Refresh content",
        [MenuEvents] = "Events and training",
        [MenuResumeSession] = "Resume last session",
        [SignIn] = "Sign in",
        [SignOut] = "Sign out",
        [DrawerTerms] = "Terms of use",
        [Quit] = "Quit",
        [DrawerTagline] = "Atlas of biomagnetic pairs",
        [ContentEdition] = "Content edition {0}",
        [SplashTagline] = "Biomagnetic pairs on a three-dimensional body",
        [SplashPreparing] = "Preparing the atlas…",
        [SplashVersion] = "Version {0}",
        [Offline] = "Offline",
        [Connecting] = "Connecting…",
        [BodyRegions] = "Body regions",
        [RegionHead] = "Head",
        [RegionBody] = "Body",
        [RegionLeftHand] = "Left hand",
        [RegionRightHand] = "Right hand",
        [RegionLeftLeg] = "Left leg",
        [RegionRightLeg] = "Right leg",
        [TimerTitle] = "Magnet timer",
        [TimerMinutes] = "minutes",
        [TimerSeconds] = "seconds",
        [SearchPlaceholder] = "Search by name, location or germ",
        [BackToList] = "Back to the list",
        [HistoryCaption] = "Scan points you opened from the lists",
        [Favourites] = "Favourites",
        [FavouritesCaption] = "Scan points you marked with the star",
        [FavouritesEmpty] = FavouritesBuilder.EmptyText,
        [FavouriteGone] = Catalogue.Favourites.GoneNote,
        [FavouriteWaiting] = Catalogue.Favourites.WaitingNote,
        [ExportSheet] = "Export sheet",
        [TipMenu] = "Menu",
        [TipAccount] = "Account",
        [TipModel] = "Switch the body model",
        [TipGuidePause] = "Pause or resume the scan guide",
        [TipTimerHide] = "Hide the timer",
        [TipTimerPlay] = "Start or pause the timer",
        [TipTimerReset] = "Reset the timer",
        [TipDictionaryClose] = "Close the dictionary",
        [TipHistory] = "Recently chosen points",
        [TipDescriptionBack] = "Back to the description",
        [TipDrawerClose] = "Close the menu",
        [TipFavourites] = "Favourite points",
        [TipRecent] = "Recent points",
        [TipUnmark] = "Remove from the favourites",
        [TipStar] = "Mark or unmark as a favourite",
        [TipPreviousTip] = "Previous tip",
        [TipNextTip] = "Next tip",
        [EndTour] = "End the tour",
        [NoticeOffline] = "No connection to the content service. The app keeps trying and works with what it has saved.",
        [NoticeUserName] = "Please enter your user name.",
        [NoticeResetFailed] = "No reset mail could be sent to this address. Check it and try again.",
        [NoticeSignInFailed] = "Sign-in failed. Check your user name and password.",
        [NoticeInvalidEmail] = "Please enter a valid e-mail address.",
        [SignInRefused] = Accounts.LoginA.PlainRefusal,
        [NoSuchPoint] = Body.StartPointFocus.NoSuchPointDefault,
        [SheetNothing] = Sheet.PointSheetExport.NothingDefault,
        [SheetBadPath] = Sheet.PointSheetExport.BadPathDefault,
        [SheetNoFont] = Sheet.PointSheetExport.NoFontDefault,
        [SheetNotWritten] = Sheet.PointSheetExport.NotWrittenDefault,
        [SheetSaved] = Sheet.PointSheetExport.SavedDefault,
        [SheetDialogTitle] = "Export the point sheet",
        [SheetDialogText] = "The sheet is written as a PDF file to this path.",
        [SheetDialogPath] = "Folder or file path",
        [Save] = "Save",
        [SignOutText] = "Signing out clears what the app keeps on this device: the catalogue, the texts and your settings.",
        [NewContentTitle] = "New content is available",
        [NewContentText] = "Refresh to load the latest catalogue from the content service.",
        [Later] = "Later",
        [Refresh] = "Refresh",
        [FillAllFields] = Accounts.UserCreation.FillAllFields,
        [PasswordsDiffer] = Accounts.UserCreation.PasswordsDiffer,
        [AccountNotCreated] = Accounts.UserCreation.NoAnswer,
        [SignInSubtitle] = "Use your PairAtlas account to load the catalogue in your language.",
        [Email] = "E-mail address",
        [Password] = "Password",
        [RememberMe] = "Remember me",
        [ForgotPassword] = "Forgot password?",
        [CreateAnAccount] = "Create an account",
        [Or] = "or",
        [ResetPasswordTitle] = "Reset your password",
        [ResetPasswordText] = "Enter the e-mail address of your account. We will send you a mail with a temporary password.",
        [Send] = "Send",
        [RegistrationStepName] = "Step 1 of 2 · Your name",
        [FirstName] = "First name",
        [LastName] = "Last name",
        [Next] = "Next",
        [RegistrationStepAccount] = "Step 2 of 2 · Your account",
        [EmailIsUserName] = "Your e-mail address is also your user name.",
        [RepeatPassword] = "Repeat the password",
        [Back] = "Back",
        [CreateAccount] = "Create account",
        [TermsText] = "PairAtlas is a reference for trained practitioners. Its content describes biomagnetic pairs as they are taught; it is not medical advice and does not replace a diagnosis or a treatment by a physician.",
        [TermsAgreement] = "By continuing you agree to use the app and its content within these limits, and to the terms of the content service you sign in to.",
        [TermsLink] = "Read the full terms online",
        [IAgree] = "I agree",
        [PromotionText] = "Seminars, courses and news about biomagnetism.",
        [PromotionUpcoming] = "The upcoming seminar",
        [PromotionRegister] = "Register for the seminar",
        [PromotionDetails] = "Seminar details",
        [PromotionSpanish] = "Registration in Spanish",
        [PromotionBlog] = "Read the blog",
        [PromotionKicker] = "Upcoming seminar",
        [PromotionTitle] = "Biomagnetism in practice",
        [PromotionPageText] = "Two days of lectures and supervised practice on scanning and pairing, for beginners and experienced practitioners. Places are limited; the seminar page has the dates, the venue and the programme.",
        [Close] = "Close",
        [SeeSeminarPage] = "See the seminar page",
        [TipTurn] = "Turn the body: drag with one finger or the left mouse button.",
        [TipZoom] = "Zoom: pinch with two fingers, or turn the mouse wheel.",
        [TipMove] = "Move the view: drag with two fingers or the right mouse button.",
        [TipMarker] = "Tap a scan point marker to see its corresponding pairs.",
        [TipDictionary] = "Open the dictionary to browse and search every scan point.",
        [TipGuide] = "Start the scan guide to visit the scan points one after another.",
        [StartTour] = "Start the guided tour",
        [ShortcutsTitle] = "Keyboard shortcuts",
        [KeyR] = "R",
        [KeyM] = "M",
        [KeySpace] = "Space",
        [KeySearch] = "Ctrl+F  or  /",
        [KeyQuickFind] = "Ctrl+K",
        [KeyArrows] = "Arrow keys",
        [KeyZoom] = "+  /  -",
        [KeyScale] = "Ctrl+=  /  Ctrl+-",
        [KeyScaleReset] = "Ctrl+0",
        [KeyFullScreen] = "F11",
        [KeySheet] = "?",
        [KeyClose] = "Esc",
        [KeyQuit] = "Ctrl+Q",
        [DoesReset] = "Reset the view",
        [DoesModel] = "Switch the model",
        [DoesGuide] = "Pause or resume the scan guide",
        [DoesSearch] = "Search the dictionary",
        [DoesQuickFind] = "Go to a point",
        [DoesTurn] = "Turn the view",
        [DoesZoom] = "Zoom in or out",
        [DoesScale] = "Larger or smaller interface",
        [DoesScaleReset] = "Interface at 100 %",
        [DoesFullScreen] = "Full screen on or off",
        [DoesSheet] = "Show or hide this sheet",
        [DoesClose] = "Close the topmost panel",
    };
}
