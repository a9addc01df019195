using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>On a pair title of the description panel: every pair marker of the model is hidden, then that pair's is shown and focused.</summary>
public sealed class CorrespondingDictionaryFocus : Behaviour
{
    protected override void OnCreate() => TitleCode.OnPress(this, GeneraliseclickFunctionCheck);

    public void GeneraliseclickFunctionCheck()
    {
        gendertog.genderToggleObject(World)?.cpointDisablingReset();
        OnClickCorrespondingPairFunction.FocusPairOf(this);
    }
}
