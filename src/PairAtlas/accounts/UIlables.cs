using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>
/// The interface texts in the current language: taken from the cache, or asked of the service and
/// cached, then written into the texts and coach-mark strings that each label key names.
/// </summary>
public sealed partial class UIlables : Behaviour, ILanguageTexts, ICoachMarkCaptions
{
    public const string CacheKey = "Uilabelscache";
    public const float StartWaitSeconds = 1f;
    public const float RetryDelaySeconds = 5f;

    public string UilabelURL = "";
    public string reqLabels = "";
    public SceneObject? InternetErrorConnection;
    public JsonClassUIlabels uiclass = new();

    /// <summary>
    /// Further places that show a key's label besides the targets the key table names (texts, placeholders,
    /// tooltips), each as the writer that puts the text there; a key listed here is filled even when the key table lacks it.
    /// </summary>
    public readonly Dictionary<string, List<Action<string>>> AlsoShownIn = new(StringComparer.Ordinal);

    // One label routine in flight per language: an answer asked for in an earlier language is never applied or cached.
    private readonly RequestLoop _loop = new();

    private string LanguageCode => RequestSession.Of(World).LanguageCode;

    protected override void OnAttached() => UilabelURL = ServiceRequest.At(World, Endpoints.Uilabel);

    protected override void OnCreate()
    {
        reqLabels = LabelsRequest.Body(LanguageCode);
        StartLoop();
    }

    /// <summary>
    /// Labels again in the language of the request context. The loading page is the loader's: it shows it
    /// for every fetch and hides it once the catalogue is shown, so the labels leave it alone.
    /// </summary>
    public void OnLanguageChange()
    {
        reqLabels = LabelsRequest.Body(LanguageCode);
        StartLoop();
    }

    public IEnumerator UILabels()
    {
        yield return Wait.Seconds(StartWaitSeconds);
        if (World.Preferences.HasKey(CacheKey))
        {
            if (Decode(World.Preferences.GetString(CacheKey)) is { } cached)
            {
                uiclass = cached;
                World.Log.Info("uilabels present in  cache");
                Deserialize("");
                yield break;
            }
            World.Log.Warning("The cached interface labels cannot be decoded; they are dropped and fetched anew.");
            World.Preferences.DeleteKey(CacheKey);
        }

        yield return Wait.Routine(new ServiceExchange<JsonClassUIlabels>
        {
            Request = () => ServiceRequest.Post(UilabelURL, LabelsRequest.Headers(), reqLabels = LabelsRequest.Body(LanguageCode)),
            Failed = _ =>
            {
                InternetErrorConnection?.SetActive(true);
                World.Log.Info("Error in downloading data !");
            },
            RetryDelaySeconds = RetryDelaySeconds,
            Retry = _ => _loop.Restart(this, _loop.Context, UILabels),
            Map = Decode,
            Succeeded = (answer, text) =>
            {
                World.Log.Info("Uilabels from API");
                InternetErrorConnection?.SetActive(false);
                uiclass = answer;
                Deserialize("");
                World.Preferences.SetString(CacheKey, text);
            },
        }.Run(World));
    }

    /// <summary>Writes every record of the decoded answer, in order, into the targets of its key; the argument is not used.</summary>
    public void Deserialize(string json)
    {
        foreach (var record in uiclass.aaData?.GenericSearchViewModels ?? [])
        {
            if (record?.UserFriendlyCode is not { } key) continue;
            Fill(key, record.Name ?? "");
        }
    }

    private void StartLoop() => _loop.Start(this, LanguageCode, UILabels);

    private JsonClassUIlabels? Decode(string text) => JsonAnswer.Read<JsonClassUIlabels>(text, World.Log, "The interface labels");
}
