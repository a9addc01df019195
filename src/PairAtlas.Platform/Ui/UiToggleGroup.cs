using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>Toggles of one group are exclusive: turning one on turns the others off.</summary>
public sealed class UiToggleGroup : Behaviour
{
    private readonly List<UiToggle> _toggles = new();

    /// <summary>Whether clicking the toggle that is on may turn it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public UiToggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    internal void Add(UiToggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(UiToggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(UiToggle keep)
    {
        foreach (var toggle in _toggles.ToArray())
            if (toggle != keep) toggle.IsOn = false;
    }
}
