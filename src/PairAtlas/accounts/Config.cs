using System.Collections;
using System.Text.RegularExpressions;
using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>
/// The configuration texts (about, privacy, guidelines) in the current language, from the cache or the
/// service. The guidelines arrive as HTML and are shown without their markup.
/// </summary>
public sealed partial class Config : Behaviour
{
    public const string ConfigurationKey = "Configuration";
    public const string AboutCode = "9B0VV5";
    public const string PrivacyCode = "I0UAWB";
    public const string Privacy2Code = "KOYA66";
    public const string GuidelinesCode = "HPUR01";
    public const float RetryDelaySeconds = 5f;

    public string ConfigurationURL = Endpoints.At(Endpoints.Configuration);
    public string req = "";
    public string AccessToken = "";
    public TextLabel? aboutusdata;
    public TextLabel? privacydata;
    public TextLabel? privacydata2;
    public TextLabel? guidelinesdata;
    public TextLabel? LanguageCode;
    public TextLabel? Userid;
    public TextLabel? ApplicableVersionCode;
    public configurationjsonclass ConfigJsonClass = new();

    /// <summary>Asks for the texts in the language of the request context.</summary>
    public void OnLanguageChange()
    {
        req = ConfigurationRequest.Body(LanguageCode?.Text ?? "");
        StartRoutine(ConfiN());
    }

    public IEnumerator ConfiN()
    {
        if (World.Preferences.HasKey(ConfigurationKey))
        {
            World.Log.Info("Cinfiguration present in cache");
            if (Decode(World.Preferences.GetString(ConfigurationKey))) Deserialize("");
            yield break;
        }

        yield return Wait.Routine(new ServiceExchange<configurationjsonclass>
        {
            Request = () => ConfigurationRequest.Create(ConfigurationURL, req, Userid?.Text ?? "", ApplicableVersionCode?.Text ?? "", AccessToken),
            RetryDelaySeconds = RetryDelaySeconds,
            Retry = _ => StartRoutine(ConfiN()),
            Map = MapAnswer,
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
    public static string WithoutMarkup(string? html) =>
        TagPattern().Replace((html ?? "").Replace("&nbsp;", ""), "");

    private bool Decode(string text)
    {
        if (MapAnswer(text) is not { } answer) return false;
        ConfigJsonClass = answer;
        return true;
    }

    private configurationjsonclass? MapAnswer(string text) =>
        JsonAnswer.Read<configurationjsonclass>(text, World.Log, "The configuration answer");

    // "<" with a line feed after it starts no tag; otherwise a name, attributes with optional quoted values, an optional "/".
    [GeneratedRegex(@"</?(?(?=\n)notag|[a-zA-Z0-9]+)(?:\s[a-zA-Z0-9\-]+=?(?:([""']?).*?\1?)?)*\s*/?>")]
    private static partial Regex TagPattern();
}
