using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>Fetches the language list and shows one button per active language.</summary>
public sealed class LanguagesApi : Behaviour, ILanguageList
{
    public const string LanguagesListKey = "LanguagesList";
    public const float RetryDelaySeconds = 5f;

    public string LanguageURL = "";
    public string reqL = "";
    public string AccessToken = "";
    public Template? Languagesui;
    public SceneObject? LanguagepanelParent;
    public Transform? LanguagePanel;

    // One list request in flight per signed-in user: the sign-in and the automatic start both ask.
    private readonly RequestLoop _loop = new();

    protected override void OnAttached() => LanguageURL = ServiceRequest.At(World, Endpoints.Language);

    public void ToStartLanguageAPI() => _loop.Start(this, UserContext, LangL);

    private RequestSession Session => RequestSession.Of(World);

    private string UserContext => Session.UserId + "|" + Session.ApplicableVersionCode;

    /// <summary>
    /// Fetches the list, retrying every 5 s, and replaces the entries with the answer's. An answer without
    /// an active language is retried as a failure is, and the entries and the cache stay as they are.
    /// </summary>
    public IEnumerator LangL() => new ServiceExchange<LangResponce>
    {
        Request = () => ServiceRequest.Post(LanguageURL, LanguageListRequest.Headers(Session.UserId, Session.ApplicableVersionCode, AccessToken), LanguageListRequest.Body(reqL)),
        RetryDelaySeconds = RetryDelaySeconds,
        Retry = _ => _loop.Restart(this, _loop.Context, LangL),
        RetryUnusable = true,
        Map = MapAnswer,
        IsUsable = IsUsable,
        Succeeded = (answer, text) =>
        {
            ClearEntries();
            Show(answer);
            World.Preferences.SetString(LanguagesListKey, text);
        },
    }.Run(World);

    private LangResponce? MapAnswer(string json) => JsonAnswer.Read<LangResponce>(json, World.Log, "The language list");

    private bool IsUsable(LangResponce answer)
    {
        foreach (var language in answer.aaData?.GenericSearchViewModels ?? [])
            if (IsListed(language)) return true;
        World.Log.Warning("The language list is not used: it names no active language.");
        return false;
    }

    private static bool IsListed(GenericSearchViewModel? language) => language is { Status: true, Code.Length: > 0 };

    private void ClearEntries()
    {
        if (LanguagePanel is null) return;
        foreach (var child in LanguagePanel.Children.ToArray()) World.Destroy(child.Owner);
    }

    /// <summary>One entry per language with Status true and a code, in the order the service sends them.</summary>
    private void Show(LangResponce answer)
    {
        if (Languagesui is null) return;
        foreach (var language in answer.aaData?.GenericSearchViewModels ?? [])
        {
            if (!IsListed(language)) continue;
            var entry = World.Instantiate(Languagesui);
            if (entry.GetComponentInChildren<TextLabel>() is { } label) label.Text = language.Name ?? "";
            if (LanguagepanelParent is not null) entry.Transform.SetParent(LanguagepanelParent.Transform, keepWorld: false);
            entry.AddComponent<OnLanguageClick>().lang = language;
        }
    }
}
