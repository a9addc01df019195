namespace PairAtlas.Platform.Ui;

/// <summary>
/// Every character is half the pixel size wide and a line is the pixel size high: deterministic
/// metrics for headless runs and tests.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float CharacterWidthFactor = 0.5f;

    public static readonly FixedWidthTextMeasurer Instance = new();

    public float MeasureWidth(string text, float pixelSize, UiFont font, bool bold) => text.Length * pixelSize * CharacterWidthFactor;

    public float LineHeight(float pixelSize, UiFont font, bool bold) => pixelSize;
}
