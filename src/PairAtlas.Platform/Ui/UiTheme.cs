namespace PairAtlas.Platform.Ui;

/// <summary>The one look of the interface: colours, type sizes and shapes at reference scale.</summary>
public static class UiTheme
{
    public static readonly UiColor Accent = UiColor.FromHex("#2F6FEB");
    public static readonly UiColor Danger = UiColor.FromHex("#D93F3F");
    public static readonly UiColor Panel = UiColor.FromHex("#FBFCFD");
    public static readonly UiColor PanelBorder = UiColor.FromHex("#DDE3EA");
    public static readonly UiColor Text = UiColor.FromHex("#1F2A37");
    public static readonly UiColor TextMuted = UiColor.FromHex("#667085");
    public static readonly UiColor TextOnAccent = UiColor.White;
    public static readonly UiColor Placeholder = UiColor.FromHex("#98A2B3");
    public static readonly UiColor FieldBackground = UiColor.White;
    /// <summary>
    /// Repeats Accent's hex as its own literal, so a change to Accent does not reach it.
    /// </summary>
    public static readonly UiColor Selection = UiColor.FromHex("#2F6FEB").WithAlpha(0.28f);
    public static readonly UiColor Highlight = UiColor.FromHex("#FFC940").WithAlpha(0.55f);
    public static readonly UiColor Shadow = UiColor.FromHex("#0B1A2E").WithAlpha(0.22f);
    /// <summary>
    /// Same base colour as Shadow, only more opaque: 0.55 against 0.22.
    /// </summary>
    public static readonly UiColor Dim = UiColor.FromHex("#0B1A2E").WithAlpha(0.55f);
    /// <summary>
    /// Text's hex at 0.28 alpha, also written out separately.
    /// </summary>
    public static readonly UiColor ScrollIndicator = UiColor.FromHex("#1F2A37").WithAlpha(0.28f);
    public static readonly UiColor BackgroundTop = UiColor.FromHex("#2B3A4F");
    public static readonly UiColor BackgroundBottom = UiColor.FromHex("#8FA3B8");

    /// <summary>The focus ring: a deep blue line with a white halo outside it, so it reads on white cards and dark backdrops alike.</summary>
    public static readonly UiColor FocusRing = UiColor.FromHex("#1550C8");
    public static readonly UiColor FocusHalo = UiColor.White;

    public const float CaptionSize = 12;
    public const float SmallSize = 14;
    public const float BodySize = 16;
    public const float SubtitleSize = 20;
    public const float TitleSize = 28;
    public const float LineSpacing = 1.4f;

    public const float CornerRadius = 10;
    public const float Padding = 16;
    public const float IconSize = 24;
    public const float ShadowSpread = 12;

    /// <summary>Reference pixels: the gap between a control and its focus ring, the ring's width and its halo's.</summary>
    public const float FocusRingGap = 2;
    public const float FocusRingWidth = 2.5f;
    public const float FocusHaloWidth = 2;
}
