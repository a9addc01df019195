using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// A vertical list in a clipped viewport (this object's rectangle). It stacks the active children of
/// Content (or its own children when Content is not set) with spacing and padding; the content is as
/// high as its children. It scrolls with the wheel while the pointer is over it and with a drag that
/// starts on it, and stays within its content. ScrollOffset 0 shows the top.
/// A list whose content is more than FullyLaidOutViewports high lays out, draws and hits only the rows
/// in view and a margin of LaidOutMarginShare viewports above and below, down through stacks in its
/// rows: a row outside gets its own rectangle but nothing inside it is placed, so a list of thousands
/// costs what fits on screen.
/// </summary>
public sealed class ScrollList : Behaviour, IPointerCatcher, IUiDrawable
{
    private UiRect? _content;
    private float _spacing;
    private UiPadding _padding;
    private bool _controlChildWidth = true;
    private float _scrollOffset;

    /// <summary>The margin of laid-out rows beyond each edge of the viewport, in viewport heights.</summary>
    public const float LaidOutMarginShare = 0.5f;

    /// <summary>Content up to this many viewports high is laid out whole.</summary>
    public const float FullyLaidOutViewports = 8;

    /// <summary>The active rows of the stack container as the last layout measured them; reused room.</summary>
    internal List<StackRow> MeasuredRows { get; } = new();

    /// <summary>The rows of the stack container placed by the last layout.</summary>
    internal LaidOutRows LaidOut { get; set; } = LaidOutRows.All;

    public UiRect? Content { get => _content; set { _content = value; UiRegistry.Invalidate(this); } }

    public float Spacing { get => _spacing; set { _spacing = value; UiRegistry.Invalidate(this); } }

    public UiPadding Padding { get => _padding; set { _padding = value; UiRegistry.Invalidate(this); } }

    public bool ControlChildWidth { get => _controlChildWidth; set { _controlChildWidth = value; UiRegistry.Invalidate(this); } }

    /// <summary>Reference pixels scrolled past the top; kept within [0, MaxScrollOffset] at layout.</summary>
    public float ScrollOffset
    {
        get => _scrollOffset;
        set
        {
            var clamped = Math.Max(0f, value);
            if (clamped == _scrollOffset) return;
            _scrollOffset = clamped;
            UiRegistry.Invalidate(this);
        }
    }

    /// <summary>Reference pixels per wheel step.</summary>
    public float WheelStep { get; set; } = 48f;

    public bool ShowIndicator { get; set; } = true;

    public UiColor IndicatorColor { get; set; } = UiTheme.ScrollIndicator;

    /// <summary>Reference pixels, at the last layout.</summary>
    public float ContentHeight { get; private set; }

    public float ViewportHeight { get; private set; }

    public float MaxScrollOffset => Math.Max(0f, ContentHeight - ViewportHeight);

    public bool CatchesPointer => true;

    public void ScrollBy(float referencePixels) => ScrollOffset = Math.Min(_scrollOffset + referencePixels, MaxScrollOffset);

    internal StackSettings Settings => new(_padding, _spacing, _controlChildWidth);

    /// <summary>The object whose children are stacked: Content when it is a child of the list, else the list itself.</summary>
    internal SceneObject StackContainer =>
        _content is { IsDestroyed: false } content && content.Owner.Transform.Parent == Owner.Transform ? content.Owner : Owner;

    /// <summary>Called by layout with fresh sizes; keeps the offset inside the content without a new layout pass.</summary>
    internal float ApplyLayout(float contentHeight, float viewportHeight)
    {
        ContentHeight = contentHeight;
        ViewportHeight = viewportHeight;
        _scrollOffset = Math.Clamp(_scrollOffset, 0f, MaxScrollOffset);
        return _scrollOffset;
    }

    void IUiDrawable.Draw(in UiDrawContext context) { }

    void IUiDrawable.DrawOver(in UiDrawContext context)
    {
        if (!ShowIndicator || MaxScrollOffset <= 0 || ContentHeight <= 0) return;
        var bounds = context.Bounds;
        var width = 4f * context.Scale;
        var margin = 3f * context.Scale;
        var trackHeight = bounds.Height - 2 * margin;
        var thumbHeight = Math.Max(24f * context.Scale, trackHeight * ViewportHeight / ContentHeight);
        var thumbTop = bounds.Top + margin + (trackHeight - thumbHeight) * (_scrollOffset / MaxScrollOffset);
        var thumb = new ScreenRect(bounds.Right - margin - width, thumbTop, width, thumbHeight);
        context.Renderer.FillRoundedRect(thumb, width / 2, context.Fade(IndicatorColor));
    }

    protected internal override void OnEnabled() => UiRegistry.Invalidate(this);

    protected internal override void OnDisabled() => UiRegistry.Invalidate(this);
}
