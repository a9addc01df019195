namespace PairAtlas.Platform.Ui;

/// <summary>How a stacking container places its children.</summary>
internal readonly record struct StackSettings(UiPadding Padding, float Spacing, bool ControlChildWidth);
