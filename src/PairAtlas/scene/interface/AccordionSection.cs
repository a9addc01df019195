using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Folds a dictionary section: a click on the section's title hides or shows the entries that follow
/// it in the section block, and turns the title's chevron.
/// </summary>
public sealed class AccordionSection : Behaviour
{
    public const string ChevronName = "Chevron";

    public bool Expanded { get; private set; } = true;

    protected override void OnCreate()
    {
        if (Owner.GetComponent<UiButton>() is { } button) button.OnClick.AddListener(Toggle);
    }

    public void Toggle()
    {
        Expanded = !Expanded;
        if (Owner.Transform.Parent is { } block)
            foreach (var entry in block.Children.ToArray())
                if (entry != Owner.Transform) entry.Owner.SetActive(Expanded);
        if (Owner.Transform.Find(ChevronName)?.Owner.GetComponent<UiImage>() is { } chevron)
            chevron.Icon = Expanded ? UiIcon.ChevronDown : UiIcon.ChevronRight;
    }
}
