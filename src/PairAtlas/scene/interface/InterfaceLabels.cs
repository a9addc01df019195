using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Which text labels each interface label key fills. The labels component writes a key's text into
/// every target listed here; keys that only fill coach-mark strings are in <see cref="LabelKeys"/>.
/// </summary>
public sealed class InterfaceLabels
{
    private readonly Dictionary<string, List<TextLabel>> _targets = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, IReadOnlyList<TextLabel>> Targets =>
        _targets.ToDictionary(p => p.Key, p => (IReadOnlyList<TextLabel>)p.Value, StringComparer.Ordinal);

    /// <summary>The targets of a key; empty when the key fills no text.</summary>
    public IReadOnlyList<TextLabel> For(string key) => _targets.TryGetValue(key, out var list) ? list : [];

    /// <summary>Makes a label a target of a key and gives it the key's English text.</summary>
    internal TextLabel Bind(string key, TextLabel label)
    {
        label.Text = LabelKeys.Default(key);
        if (!_targets.TryGetValue(key, out var list)) _targets[key] = list = new List<TextLabel>();
        list.Add(label);
        return label;
    }
}
