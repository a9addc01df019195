namespace PairAtlas.Platform.Ui;

/// <summary>Text metrics at an actual pixel size; layout and word wrap depend only on this.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text.</summary>
    float MeasureWidth(string text, float pixelSize, UiFont font, bool bold);

    /// <summary>Height in pixels of one line of text, without extra line spacing.</summary>
    float LineHeight(float pixelSize, UiFont font, bool bold);
}
