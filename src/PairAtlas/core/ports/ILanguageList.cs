namespace PairAtlas.Core;

/// <summary>The list of languages the service offers; the catalogue starts its request once a signed-in user is seen.</summary>
public interface ILanguageList
{
    void ToStartLanguageAPI();
}
