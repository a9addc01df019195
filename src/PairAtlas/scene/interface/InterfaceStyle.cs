using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>Colours and sizes of the interface beyond the toolkit theme, so every panel shares them.</summary>
internal static class InterfaceStyle
{
    public static readonly UiColor Card = UiColor.White;
    public static readonly UiColor Surface = UiColor.FromHex("#F2F5F9");
    public static readonly UiColor AccentSoft = UiColor.FromHex("#E8F0FE");
    public static readonly UiColor DangerSoft = UiColor.FromHex("#FDECEC");
    public static readonly UiColor Success = UiColor.FromHex("#1F9D55");
    public static readonly UiColor PairRed = UiColor.FromHex("#D94B4B");
    public static readonly UiColor ScreenTop = UiColor.FromHex("#13202F").WithAlpha(0.90f);
    public static readonly UiColor ScreenBottom = UiColor.FromHex("#2C425B").WithAlpha(0.80f);
    public static readonly UiColor Shade = UiColor.FromHex("#0B1A2E").WithAlpha(0.32f);
    public static readonly UiColor OnDark = UiColor.White;
    public static readonly UiColor OnDarkMuted = UiColor.FromHex("#C9D4E2");

    /// <summary>Tints of a button whose image is a faint veil over its content: stronger when hovered and pressed.</summary>
    public static readonly UiColor VeilNormal = new(1, 1, 1, 0.45f);
    public static readonly UiColor VeilHover = new(1, 1, 1, 1f);
    public static readonly UiColor VeilPressed = new(0.85f, 0.85f, 0.85f, 1.7f);

    public const float Margin = 12;
    public const float TopBarHeight = 56;
    public const float FieldHeight = 44;
    public const float ButtonHeight = 44;
    public const float CardRadius = 14;
    public const float DictionaryWidth = 420;
    public const float DrawerWidth = 320;
    public const float SlideMenuWidth = 188;

    /// <summary>Slides and fades.</summary>
    public const float InSeconds = 0.26f;
    public const float OutSeconds = 0.22f;
}
