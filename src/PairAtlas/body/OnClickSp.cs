using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>On a scan point title button of the description panel: shows and focuses that scan point's marker.</summary>
public sealed class OnClickSp : Behaviour
{
    protected override void OnCreate() => TitleCode.OnPress(this, GeneraliseclickFunctionCheck);

    public void GeneraliseclickFunctionCheck() => MarkerFocus.ShowAndFocus(World, TitleCode.Of(this));
}
