using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Ui;
using PairAtlas.Platform;

namespace PairAtlas.Accounts;

/// <summary>Fetches the language list and shows one button per active language.</summary>
public sealed class LanguagesApi : Behaviour
{
    public const string LanguagesListKey = "LanguagesList";
    public const float RetryDelaySeconds = 5f;

    public string LanguageURL = Endpoints.At(Endpoints.Language);
    public string reqL = "";
    public string AccessToken = "";
    public Template? Languagesui;
    public SceneObject? LanguagepanelParent;
    public Transform? LanguagePanel;
    public TextLabel? Userid;
    public TextLabel? ApplicableVersionCode;

    public void ToStartLanguageAPI() => StartRoutine(LangL());

    /// <summary>Fetches the list, retrying every 5 s, and replaces the entries with the answer's.</summary>
    public IEnumerator LangL()
    {
        var request = World.Http.Send(LanguageListRequest.Create(LanguageURL, reqL, Userid?.Text ?? "", ApplicableVersionCode?.Text ?? "", AccessToken));
        yield return Wait.For(request);
        if (request.IsFailure)
        {
            yield return Wait.Seconds(RetryDelaySeconds);
            StartRoutine(LangL());
            yield break;
        }
        if (LanguagePanel is not null)
            foreach (var child in LanguagePanel.Children.ToArray()) World.Destroy(child.Owner);
        if (Deserialize(request.Text)) World.Preferences.SetString(LanguagesListKey, request.Text);
    }

    /// <summary>One entry per language with Status true, in the order the service sends them; false when the text does not fit.</summary>
    public bool Deserialize(string json)
    {
        LangResponce answer;
        try
        {
            answer = JsonMapper.FromJson<LangResponce>(json);
        }
        catch (JsonMappingException e)
        {
            World.Log.Warning($"The language list cannot be decoded: {e.Message}");
            return false;
        }
        if (Languagesui is null) return true;
        foreach (var language in answer.aaData?.GenericSearchViewModels ?? [])
        {
            if (language is not { Status: true }) continue;
            var entry = World.Instantiate(Languagesui);
            if (entry.GetComponentInChildren<TextLabel>() is { } label) label.Text = language.Name ?? "";
            if (LanguagepanelParent is not null) entry.Transform.SetParent(LanguagepanelParent.Transform, keepWorld: false);
            entry.AddComponent<OnLanguageClick>().lang = language;
        }
        return true;
    }
}
