using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>
/// The configuration texts (about, privacy, guidelines) in the current language, from the cache or the
/// service. The guidelines arrive as HTML and are shown without their markup.
/// </summary>
public sealed class Config : Behaviour, ILanguageTexts
{
    public const string ConfigurationKey = "Configuration";
    public const string AboutCode = "9B0VV5";
    public const string PrivacyCode = "I0UAWB";
    public const string Privacy2Code = "KOYA66";
    public const string GuidelinesCode = "HPUR01";
    public const float RetryDelaySeconds = 5f;

    public string ConfigurationURL = "";
    public string req = "";
    public string AccessToken = "";
    public TextLabel? aboutusdata;
    public TextLabel? privacydata;
    public TextLabel? privacydata2;
    public TextLabel? guidelinesdata;
    public configurationjsonclass ConfigJsonClass = new();

    private RequestSession Session => RequestSession.Of(World);

    // One request in flight per language: the loader asks at every fetch and retry, a language change stops the old one.
    private readonly RequestLoop _loop = new();

    protected override void OnAttached() => ConfigurationURL = ServiceRequest.At(World, Endpoints.Configuration);

    /// <summary>Asks for the texts in the language of the request context.</summary>
    public void OnLanguageChange()
    {
        req = ConfigurationRequest.Body(Session.LanguageCode);
        _loop.Start(this, req, ConfiN);
    }

    /// <summary>
    /// Applies the cached texts, or fetches them. A cache that no longer decodes to usable texts is dropped
    /// and fetched anew; an answer that is not usable is neither applied nor cached, and is retried.
    /// </summary>
    public IEnumerator ConfiN()
    {
        if (World.Preferences.HasKey(ConfigurationKey))
        {
            World.Log.Info("Cinfiguration present in cache");
            if (MapAnswer(World.Preferences.GetString(ConfigurationKey)) is { } cached && IsUsable(cached))
            {
                ConfigJsonClass = cached;
                Deserialize("");
                yield break;
            }
            World.Log.Warning("The cached configuration texts cannot be used; they are dropped and fetched anew.");
            World.Preferences.DeleteKey(ConfigurationKey);
        }

        yield return Wait.Routine(new ServiceExchange<configurationjsonclass>
        {
            Request = () => ServiceRequest.Post(ConfigurationURL, ConfigurationRequest.Headers(Session.UserId, Session.ApplicableVersionCode, AccessToken), req),
            RetryDelaySeconds = RetryDelaySeconds,
            Retry = _ => _loop.Restart(this, req, ConfiN),
            RetryUnusable = true,
            Map = MapAnswer,
            IsUsable = IsUsable,
            Succeeded = (answer, text) =>
            {
                ConfigJsonClass = answer;
                World.Log.Info("Configuration from api");
                World.Log.Info(ConfigJsonClass.aaData?.GetType().ToString() ?? "");
                Deserialize("");
                World.Preferences.SetString(ConfigurationKey, text);
            },
        }.Run(World));
    }

    /// <summary>Writes each known entry of the decoded answer into its page; the argument is not used.</summary>
    public void Deserialize(string json)
    {
        foreach (var entry in ConfigJsonClass.aaData?.GenericSearchViewModels ?? [])
        {
            var target = entry?.Code switch
            {
                AboutCode => aboutusdata,
                PrivacyCode => privacydata,
                Privacy2Code => privacydata2,
                GuidelinesCode => guidelinesdata,
                _ => null,
            };
            if (target is null) continue;
            target.Text = entry!.Code == GuidelinesCode ? WithoutMarkup(entry.ValueFrom) : entry.ValueFrom ?? "";
        }
    }

    /// <summary>Removes every "&amp;nbsp;" (without a blank in its place), then every tag.</summary>
    public static string WithoutMarkup(string? html) => MarkupTags.Remove((html ?? "").Replace("&nbsp;", ""));

    private configurationjsonclass? MapAnswer(string text) =>
        JsonAnswer.Read<configurationjsonclass>(text, World.Log, "The configuration answer");

    /// <summary>Usable when it carries at least one of the four texts; otherwise it would only keep the pages as they are.</summary>
    private bool IsUsable(configurationjsonclass answer)
    {
        foreach (var entry in answer.aaData?.GenericSearchViewModels ?? [])
            if (entry?.Code is AboutCode or PrivacyCode or Privacy2Code or GuidelinesCode) return true;
        World.Log.Warning("The configuration answer is not used: it carries none of the about, privacy or guidelines texts.");
        return false;
    }
}
