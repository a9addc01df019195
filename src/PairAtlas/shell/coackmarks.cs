using System.Collections.Immutable;
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// The coach-mark tour on the overlay's picture: a left swipe shows the next of nineteen steps, a right
/// swipe the one before, and a left swipe on the last closes the overlay. A mouse drag is a one-finger swipe;
/// the chevron buttons and the Right and Left arrow keys step as the swipes do, and the progress line says
/// which step of how many is shown. Swipes count only while the tour is the screen on top, and keys while nothing
/// covers it: one on a screen over it (the first start's terms, sign-in and welcome) leaves it where it is.
/// </summary>
public sealed class coackmarks : Behaviour
{
    public const int LastStep = 19;

    public int x = 1;
    public UiPicture? c1, c2, c3, c4, c5, c6, c7, c8, c9, c10, c11, c12, c13, c14, c15, c16, c17, c18, c19;
    public SceneObject? coackmarksG;
    public TextLabel? Heading;
    public TextLabel? Footer;

    /// <summary>Shows "3 of 19" in the words of the "tstep" string, where {0} is the step and {1} the number of steps.</summary>
    public TextLabel? Progress;

    /// <summary>The interface labels; their coach-mark strings replace the English ones once they have arrived.</summary>
    public ICoachMarkCaptions? uil;

    /// <summary>The English caption strings by name ("welcome", "swipeleft", "t2" …); a missing one shows as empty.</summary>
    public IReadOnlyDictionary<string, string> Strings = new Dictionary<string, string>();

    public float minSwipeDistX = 100f;
    public Vector2 startPos;

    protected override void OnEnabled() => ShowProgress();

    protected override void OnUpdate()
    {
        var input = World.Input;
        if ((input.IsKeyDown(Key.Right) || input.IsKeyDown(Key.Left)) && UiInputField.Focused(World) is null && InView())
        {
            if (input.IsKeyDown(Key.Right)) Forward();
            else Back();
        }
        if (input.TouchCount == 0 || AppState.Of(World).Screen != AppScreen.Tour) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            World.Log.Info("touch");
            startPos = touch.Position;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            Swiped(touch.Position.X - startPos.X);
        }
    }

    /// <summary>Shows step x; past the last step the overlay closes and the tour starts over.</summary>
    public void coachmarks()
    {
        if (Step.For(x) is { } step)
        {
            Show(step.Picture);
            if (step.Heading is { } heading && Heading is not null) Heading.Text = Caption(heading);
            if (Footer is not null) Footer.Text = Caption(step.Footer);
        }
        if (x < LastStep + 1)
        {
            ShowProgress();
            return;
        }
        coackmarksG?.SetActive(false);
        if (Footer is not null) Footer.Text = Caption("swipeleft");
        x = 1;
        Show(1);
        ShowProgress();
    }

    /// <summary>One step on, as a left swipe; on the last step this ends the tour.</summary>
    public void Forward()
    {
        x += 1;
        coachmarks();
    }

    /// <summary>One step back, as a right swipe; on the first step nothing changes.</summary>
    public void Back()
    {
        x -= 1;
        coachmarks();
        if (x <= 1) x = 1;
        ShowProgress();
    }

    private void Swiped(float travel)
    {
        if (MathF.Abs(travel) <= minSwipeDistX) return;
        World.Log.Info(travel < 0 ? "left" : "right");
        if (travel < 0) Forward();
        else Back();
    }

    private void ShowProgress()
    {
        if (Progress is null) return;
        var step = Math.Clamp(x, 1, LastStep).ToString(System.Globalization.CultureInfo.CurrentCulture);
        var steps = LastStep.ToString(System.Globalization.CultureInfo.CurrentCulture);
        Progress.Text = Caption("tstep").Replace("{0}", step, StringComparison.Ordinal).Replace("{1}", steps, StringComparison.Ordinal);
    }

    /// <summary>Whether the picture is what the pointer would reach at its middle: nothing (the welcome card) covers the tour.</summary>
    private bool InView() =>
        World.InterfaceHitTest is not UiSystem ui || GetComponent<UiRect>() is not { } rect ||
        ui.ElementAt(UiScreen.ToScreen(rect.VisibleBounds.Center, World.ScreenSize)) == Owner;

    private string Caption(string name)
    {
        var fromLabels = uil?.CoachMarkCaption(name) ?? "";
        return fromLabels.Length > 0 ? fromLabels : Strings.TryGetValue(name, out var text) ? text : "";
    }

    private void Show(int picture)
    {
        if (GetComponent<UiImage>() is { } image) image.Picture = Picture(picture);
    }

    private UiPicture? Picture(int number) => number switch
    {
        1 => c1, 2 => c2, 3 => c3, 4 => c4, 5 => c5, 6 => c6, 7 => c7, 8 => c8, 9 => c9, 10 => c10,
        11 => c11, 12 => c12, 13 => c13, 14 => c14, 15 => c15, 16 => c16, 17 => c17, 18 => c18, 19 => c19,
        _ => null,
    };

    /// <summary>A step: its picture, the heading string (null leaves the heading as it is, "" empties it) and the caption string.</summary>
    private sealed record Step(int Picture, string? Heading, string Footer)
    {
        private static readonly ImmutableArray<Step> Steps =
        [
            new(1, "welcome", "swipeleft"),
            new(2, "", "t2"),
            .. Enumerable.Range(3, 10).Select(n => new Step(n, null, $"t{n}")),
            new(13, null, "tconcentric"),
            new(14, null, "tdictionarycoachmarks"),
            new(15, null, "tdictionaryscanpoint"),
            new(16, null, "tdictionarycorresponding"),
            // The last three show their pictures crossed with their captions.
            new(18, null, "t14"),
            new(19, null, "t19"),
            new(17, null, "t13"),
        ];

        public static Step? For(int number) => number is >= 1 and <= LastStep ? Steps[number - 1] : null;
    }
}
