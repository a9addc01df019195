using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Texts the interface keeps without showing them: the request context, a check label, the seed
/// check's source label, the captions that the description and drop-down templates copy, the
/// search list's no-match caption and the other model's notice caption.
/// </summary>
internal static class SceneTexts
{
    public static SceneTextRefs Build(UiKit kit, InterfaceLabels labels, SceneObject root, string editionCode)
    {
        var holder = kit.World.CreateObject("SceneTexts", root).Hidden();
        return new SceneTextRefs
        {
            Languagecode = kit.Text(holder, "Languagecode", ""),
            Userid = kit.Text(holder, "Userid", ""),
            ApplicableVersionCode = kit.Text(holder, "ApplicableVersionCode", ""),
            codetesting = kit.Text(holder, "codetesting", ""),
            Tranz1 = kit.Text(holder, "Tranz1", $"Content edition {editionCode}"),
            ScanpointParent = HeadingSource(kit, labels, holder, "ScanpointParent", LabelKeys.ScanPoint),
            CorrspondingpairParent = HeadingSource(kit, labels, holder, "CorrspondingpairParent", LabelKeys.CorrespondingPair),
            SPLocation = labels.Bind(LabelKeys.Location, kit.Text(holder, "SPLocation", "")),
            CPLocation = labels.Bind(LabelKeys.Location, kit.Text(holder, "CPLocation", "")),
            CPInterpretation = labels.Bind(LabelKeys.Interpretation, kit.Text(holder, "CPInterpretation", "")),
            CPGerms = labels.Bind(LabelKeys.Germs, kit.Text(holder, "CPGerms", "")),
            authortext = labels.Bind(LabelKeys.Author, kit.Text(holder, "authortext", "")),
            NoMatchCaption = labels.Bind(LabelKeys.NoPointMatches, kit.Text(holder, "NoMatchCaption", "")),
            OtherModelCaption = labels.Bind(LabelKeys.OtherModelOnly, kit.Text(holder, "OtherModelCaption", "")),
            SheetFrontCaption = labels.Bind(LabelKeys.SheetFront, kit.Text(holder, "SheetFrontCaption", "")),
            SheetBackCaption = labels.Bind(LabelKeys.SheetBack, kit.Text(holder, "SheetBackCaption", "")),
            SheetNoPictureCaption = labels.Bind(LabelKeys.SheetNoPicture, kit.Text(holder, "SheetNoPictureCaption", "")),
        };
    }

    /// <summary>The text of an object's first child, where the heading captions are kept.</summary>
    public static string FirstChildText(SceneObject parent) =>
        parent.Transform.ChildCount > 0 && parent.Transform.GetChild(0).Owner.GetComponent<TextLabel>() is { } label ? label.Text : "";

    private static SceneObject HeadingSource(UiKit kit, InterfaceLabels labels, SceneObject holder, string name, string key)
    {
        var parent = kit.Node(name, holder);
        labels.Bind(key, kit.Text(parent, "Heading", ""));
        return parent;
    }
}
