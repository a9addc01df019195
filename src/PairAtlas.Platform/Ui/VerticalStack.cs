using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Stacks the active children top to bottom with spacing and padding. A stacked child keeps its own
/// height (SizeDelta.Y, or its fitted content); its width is the stack's inner width unless
/// ControlChildWidth is off, when its horizontal anchors apply. With FitHeight the stack takes the
/// height of its content.
/// </summary>
public sealed class VerticalStack : Behaviour
{
    private float _spacing;
    private UiPadding _padding;
    private bool _controlChildWidth = true;
    private bool _fitHeight = true;

    /// <summary>Reference pixels between neighbours.</summary>
    public float Spacing { get => _spacing; set { _spacing = value; UiRegistry.Invalidate(this); } }

    public UiPadding Padding { get => _padding; set { _padding = value; UiRegistry.Invalidate(this); } }

    public bool ControlChildWidth { get => _controlChildWidth; set { _controlChildWidth = value; UiRegistry.Invalidate(this); } }

    public bool FitHeight { get => _fitHeight; set { _fitHeight = value; UiRegistry.Invalidate(this); } }

    /// <summary>Height of the stacked content with padding, in reference pixels, at the last layout.</summary>
    public float ContentHeight { get; internal set; }

    /// <summary>The children placed by the last layout; in a long scroll list only those near its viewport.</summary>
    internal LaidOutRows LaidOut { get; set; } = LaidOutRows.All;

    internal StackSettings Settings => new(_padding, _spacing, _controlChildWidth);

    protected internal override void OnEnabled() => UiRegistry.Invalidate(this);

    protected internal override void OnDisabled() => UiRegistry.Invalidate(this);
}
