using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>Marks the last pressed list button: its image turns black and the one pressed before turns white again.</summary>
public sealed class buttoncolorchange : Behaviour
{
    public void ColorChange()
    {
        UniversalClass.Of(World).PreviousButton = UniversalClass.Of(World).CurrentButton;
        UniversalClass.Of(World).CurrentButton = Owner;
        Paint(Owner, UiColor.Black);
        if (UniversalClass.Of(World).PreviousButton is { } previous && previous != Owner && previous.Exists())
            Paint(previous, UiColor.White);
    }

    private static void Paint(SceneObject button, UiColor color)
    {
        if (button.GetComponent<UiImage>() is { } image) image.Color = color;
    }
}
