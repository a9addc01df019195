using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Sheet;

/// <summary>On the Export button of a description: hands over to the scene's sheet export.</summary>
public sealed class SheetExportButton : Behaviour
{
    protected override void OnCreate()
    {
        if (GetComponent<UiButton>() is { } button) button.OnClick.AddListener(Export);
        else World.Log.Warning($"The export handler on '{Name}' sits on no button.");
    }

    public void Export()
    {
        if (World.FindObjectOfType<PointSheetExport>() is { } export) export.Begin();
        else World.Log.Warning("No sheet export in this scene; the point sheet cannot be written.");
    }
}
