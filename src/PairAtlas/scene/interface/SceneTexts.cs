using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Texts the interface keeps without showing them: the request context, a check label, the seed
/// check's source label, the captions that the description and drop-down templates copy, and the
/// search list's no-match caption.
/// </summary>
internal static class SceneTexts
{
    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject root, string editionCode)
    {
        var holder = kit.World.CreateObject("SceneTexts", root).Hidden();
        refs.Languagecode = kit.Text(holder, "Languagecode", "");
        refs.Userid = kit.Text(holder, "Userid", "");
        refs.ApplicableVersionCode = kit.Text(holder, "ApplicableVersionCode", "");
        refs.codetesting = kit.Text(holder, "codetesting", "");
        refs.Tranz1 = kit.Text(holder, "Tranz1", $"Content edition {editionCode}");

        refs.ScanpointParent = HeadingSource(kit, refs, holder, "ScanpointParent", LabelKeys.ScanPoint);
        refs.CorrspondingpairParent = HeadingSource(kit, refs, holder, "CorrspondingpairParent", LabelKeys.CorrespondingPair);
        refs.SPLocation = refs.Labels.Bind(LabelKeys.Location, kit.Text(holder, "SPLocation", ""));
        refs.CPLocation = refs.Labels.Bind(LabelKeys.Location, kit.Text(holder, "CPLocation", ""));
        refs.CPInterpretation = refs.Labels.Bind(LabelKeys.Interpretation, kit.Text(holder, "CPInterpretation", ""));
        refs.CPGerms = refs.Labels.Bind(LabelKeys.Germs, kit.Text(holder, "CPGerms", ""));
        refs.authortext = refs.Labels.Bind(LabelKeys.Author, kit.Text(holder, "authortext", ""));
        refs.NoMatchCaption = refs.Labels.Bind(LabelKeys.NoPointMatches, kit.Text(holder, "NoMatchCaption", ""));
    }

    /// <summary>The text of an object's first child, where the heading captions are kept.</summary>
    public static string FirstChildText(SceneObject parent) =>
        parent.Transform.ChildCount > 0 && parent.Transform.GetChild(0).Owner.GetComponent<TextLabel>() is { } label ? label.Text : "";

    private static SceneObject HeadingSource(UiKit kit, InterfaceRefs refs, SceneObject holder, string name, string key)
    {
        var parent = kit.Node(name, holder);
        refs.Labels.Bind(key, kit.Text(parent, "Heading", ""));
        return parent;
    }
}
