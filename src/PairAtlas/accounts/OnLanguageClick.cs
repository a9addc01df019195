using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>One language button of the language panel: a tap switches the whole app to its language.</summary>
public sealed class OnLanguageClick : Behaviour
{
    public GenericSearchViewModel? lang;
    public SceneObject? LanguagePanel;
    public UiInputField? searcht;

    private LoadScanPoints? _loader;

    protected override void OnCreate()
    {
        GetComponent<UiButton>()?.OnClick.AddListener(langtouchevent);
        _loader = LoadScanPoints.instance(World);
        LanguagePanel = _loader?.LanguagePanel;
        searcht = _loader?.searcht;
    }

    /// <summary>Records the language, drops the caches that hold texts of the old one and reloads everything.</summary>
    public void langtouchevent()
    {
        if (lang?.Code is not { Length: > 0 } code)
        {
            World.Log.Warning($"The language button '{Owner.Path}' has no language code; nothing changes.");
            return;
        }
        var session = RequestSession.Of(World);
        session.LanguageCode = code;
        if (searcht is not null) searcht.Text = "";
        World.Preferences.DeleteKey(LoadScanPoints.DictionaryCacheKey);
        World.Preferences.DeleteKey(UIlables.CacheKey);
        World.Preferences.DeleteKey(Config.ConfigurationKey);
        _loader?.languageChange();
        gendertog.genderToggleObject(World)?.cpointDisablingReset();
        gendertog.genderToggleObject(World)?.cpointEnablingD();
        World.Preferences.SetString(SeedApi.LangCodeKey, session.LanguageCode);
        LanguagePanel?.SetActive(false);
    }
}
