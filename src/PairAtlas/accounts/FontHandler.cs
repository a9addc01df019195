using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Accounts;

/// <summary>Gives the text on its own object the app's font, which the catalogue loader holds for the scene.</summary>
public sealed class FontHandler : Behaviour
{
    protected override void OnCreate()
    {
        if (GetComponent<TextLabel>() is not { } label) return;
        if (LoadScanPoints.instance(World) is not { } loader)
        {
            World.Log.Warning($"'{Owner.Path}' keeps its font: the scene has no catalogue loader.");
            return;
        }
        label.Font = loader.Myfont;
    }
}
