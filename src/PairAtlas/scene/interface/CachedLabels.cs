using PairAtlas.Accounts;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The label texts the last run kept, for the splash, which shows before the labels component starts: a key
/// the kept answer lacks (or a first start without one) reads as its English text.
/// </summary>
internal sealed class CachedLabels
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    private CachedLabels(World world)
    {
        if (!world.Preferences.HasKey(UIlables.CacheKey)) return;
        var answer = JsonAnswer.Read<JsonClassUIlabels>(world.Preferences.GetString(UIlables.CacheKey), world.Log, "The cached interface labels");
        foreach (var record in answer?.aaData?.GenericSearchViewModels ?? [])
            if (record is { UserFriendlyCode: { } key, Name.Length: > 0 }) _texts[key] = record.Name;
    }

    public static CachedLabels Of(World world) => new(world);

    public string Text(string key) => _texts.GetValueOrDefault(key) ?? LabelKeys.Default(key);

    public string Format(string key, params object[] values) => LabelTexts.Fill(Text(key), LabelKeys.Default(key), values);
}
