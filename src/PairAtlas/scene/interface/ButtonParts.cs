using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>A built button with its caption and icon, when it has them.</summary>
internal sealed record ButtonParts(UiButton Button, TextLabel? Label = null, UiImage? Icon = null)
{
    public SceneObject Obj => Button.Owner;
}
