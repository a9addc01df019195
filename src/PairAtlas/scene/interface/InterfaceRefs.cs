using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The interface of the main scene as its builders made it: one record per panel, under the names the
/// components give those elements. The wiring takes it apart and hands each component its fields.
/// </summary>
public sealed class InterfaceRefs
{
    /// <summary>The root of the interface; its canvas scales reference pixels to the window.</summary>
    public required SceneObject Root { get; init; }
    public required UiCanvas Canvas { get; init; }

    /// <summary>The on-screen controls over the 3D view: top bar, regions, dock and the scan guide's parts.</summary>
    public required SceneObject BaseUI { get; init; }

    /// <summary>The interface font.</summary>
    public required UiFont Myfont { get; init; }

    /// <summary>Label key to the texts it fills, with English defaults already in place.</summary>
    public required InterfaceLabels Labels { get; init; }

    public required SceneTextRefs Texts { get; init; }

    public required TopBarRefs TopBar { get; init; }
    public required RegionsRefs Regions { get; init; }
    public required DockRefs Dock { get; init; }
    public required ScanGuideRefs ScanGuide { get; init; }

    public required PointDropdownRefs PointDropdown { get; init; }
    public required TimerRefs Timer { get; init; }
    public required TimerAlertRefs TimerAlert { get; init; }
    public required BottomMenuRefs BottomMenu { get; init; }
    public required AccountMenuRefs AccountMenu { get; init; }
    public required DictionaryRefs Dictionary { get; init; }
    public required DrawerRefs Drawer { get; init; }
    public required QuickFindRefs QuickFind { get; init; }

    public required CoachMarksRefs CoachMarks { get; init; }
    public required PagesRefs Pages { get; init; }
    public required LanguagesRefs Languages { get; init; }
    public required PromotionRefs Promotion { get; init; }
    public required WelcomeRefs Welcome { get; init; }
    public required SignInScreenRefs SignIn { get; init; }
    public required ForgotPasswordRefs ForgotPassword { get; init; }
    public required RegistrationRefs Registration { get; init; }

    public required DialogRefs Dialogs { get; init; }
    public required TermsRefs Terms { get; init; }
    public required ShortcutSheetRefs ShortcutSheet { get; init; }
    public required NoticeRefs Notices { get; init; }

    public required AnimationRefs Animations { get; init; }
    public required SoundRefs Sounds { get; init; }

    public required PressurePointCardRefs PressureCard { get; init; }
}
