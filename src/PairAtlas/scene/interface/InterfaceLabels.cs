using PairAtlas.Core;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Which texts each interface label key fills: text labels, the placeholders of fields and the tooltips of
/// icon-only buttons. The labels component writes a key's text into every target listed here; keys that only
/// fill coach-mark strings are in <see cref="LabelKeys"/>.
/// </summary>
public sealed class InterfaceLabels
{
    private readonly Dictionary<string, List<TextLabel>> _targets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<UiInputField>> _placeholders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<UiTooltip>> _tooltips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(TextLabel Label, object[] Values)>> _formatted = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, IReadOnlyList<TextLabel>> Targets =>
        _targets.ToDictionary(p => p.Key, p => (IReadOnlyList<TextLabel>)p.Value, StringComparer.Ordinal);

    /// <summary>The targets of a key; empty when the key fills no text.</summary>
    public IReadOnlyList<TextLabel> For(string key) => _targets.TryGetValue(key, out var list) ? list : [];

    /// <summary>The fields whose placeholder a key fills.</summary>
    public IReadOnlyList<UiInputField> PlaceholdersFor(string key) => _placeholders.TryGetValue(key, out var list) ? list : [];

    /// <summary>The tooltips a key fills.</summary>
    public IReadOnlyList<UiTooltip> TooltipsFor(string key) => _tooltips.TryGetValue(key, out var list) ? list : [];

    /// <summary>Whether a key fills any text, placeholder or tooltip of the interface.</summary>
    public bool Fills(string key) => For(key).Count > 0 || PlaceholdersFor(key).Count > 0 || TooltipsFor(key).Count > 0 || _formatted.ContainsKey(key);

    /// <summary>Every key with a writer for each placeholder, tooltip and filled-in text it fills.</summary>
    public IEnumerable<(string Key, Action<string> Write)> OtherWriters() =>
        _placeholders.SelectMany(p => p.Value.Select(field => (p.Key, (Action<string>)(text => field.Placeholder = text))))
            .Concat(_tooltips.SelectMany(p => p.Value.Select(tip => (p.Key, (Action<string>)(text => tip.Text = text)))))
            .Concat(_formatted.SelectMany(p => p.Value.Select(f => (p.Key, (Action<string>)(text => f.Label.Text = Filled(p.Key, text, f.Values))))));

    /// <summary>Makes a label a target of a key and gives it the key's English text.</summary>
    internal TextLabel Bind(string key, TextLabel label)
    {
        label.Text = LabelKeys.Default(key);
        Add(_targets, key, label);
        return label;
    }

    /// <summary>Makes a label show a key's text with its numbered blanks ({0}, ...) filled by the values.</summary>
    internal TextLabel Bind(string key, TextLabel label, params object[] values)
    {
        label.Text = Filled(key, LabelKeys.Default(key), values);
        Add(_formatted, key, (label, values));
        return label;
    }

    /// <summary>Binds a built button's caption.</summary>
    internal ButtonParts Bind(string key, ButtonParts parts)
    {
        Bind(key, parts.Label ?? throw new ArgumentException($"The button '{parts.Obj.Name}' has no caption.", nameof(parts)));
        return parts;
    }

    /// <summary>Makes a field's placeholder a target of a key and gives it the key's English text.</summary>
    internal UiInputField BindPlaceholder(string key, UiInputField field)
    {
        field.Placeholder = LabelKeys.Default(key);
        Add(_placeholders, key, field);
        return field;
    }

    /// <summary>Makes a tooltip a target of a key and gives it the key's English text.</summary>
    internal UiTooltip Bind(string key, UiTooltip tooltip)
    {
        tooltip.Text = LabelKeys.Default(key);
        Add(_tooltips, key, tooltip);
        return tooltip;
    }

    private static string Filled(string key, string text, object[] values) => LabelTexts.Fill(text, LabelKeys.Default(key), values);

    private static void Add<T>(Dictionary<string, List<T>> table, string key, T target)
    {
        if (!table.TryGetValue(key, out var list)) table[key] = list = new List<T>();
        list.Add(target);
    }
}
