using PairAtlas.Core;
using PairAtlas.Platform;

namespace PairAtlas.Accounts;

/// <summary>One language button of the language panel: the language it stands for.</summary>
public sealed class OnLanguageClick : Behaviour
{
    public GenericSearchViewModel? lang;
}
