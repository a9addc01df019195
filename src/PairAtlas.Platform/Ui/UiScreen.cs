using System.Numerics;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// The one place where engine screen positions (y up from the bottom of the window) meet interface
/// positions (y down from the top).
/// </summary>
public static class UiScreen
{
    public static Vector2 ToInterface(Vector2 screenPosition, Vector2 screenSize) => new(screenPosition.X, screenSize.Y - screenPosition.Y);

    public static Vector2 ToScreen(Vector2 interfacePosition, Vector2 screenSize) => new(interfacePosition.X, screenSize.Y - interfacePosition.Y);
}
