using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The hidden texts of <see cref="SceneTexts"/>: the request context, a check label, the seed check's source and the
/// captions that the templates copy.
/// </summary>
public sealed class SceneTextRefs
{
    // Request context: three hidden labels that every content request reads.
    public required TextLabel Languagecode { get; init; }
    public required TextLabel Userid { get; init; }
    public required TextLabel ApplicableVersionCode { get; init; }

    /// <summary>A hidden label the dictionary selection writes for checking.</summary>
    public required TextLabel codetesting { get; init; }

    /// <summary>The seed check copies Tranz1 into the drawer's transzV every frame.</summary>
    public required TextLabel Tranz1 { get; init; }

    // Caption sources: the label keys fill them and the templates copy them when a copy is made.
    public required SceneObject ScanpointParent { get; init; }
    public required SceneObject CorrspondingpairParent { get; init; }
    public required TextLabel SPLocation { get; init; }
    public required TextLabel CPLocation { get; init; }
    public required TextLabel CPInterpretation { get; init; }
    public required TextLabel CPGerms { get; init; }
    public required TextLabel authortext { get; init; }

    /// <summary>The no-match message's opening words in the interface language.</summary>
    public required TextLabel NoMatchCaption { get; init; }

    /// <summary>The words after a point's name in the notice for a point only the other body model has.</summary>
    public required TextLabel OtherModelCaption { get; init; }

    /// <summary>The point sheet's words: the captions under its whole-body views and the notice when its pictures cannot be made.</summary>
    public required TextLabel SheetFrontCaption { get; init; }
    public required TextLabel SheetBackCaption { get; init; }
    public required TextLabel SheetNoPictureCaption { get; init; }
}
