using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Body;

/// <summary>
/// The dictionary after a second point is tapped on the body of the real main scene: whichever way it opens and
/// however the first point's description was left, it opens on the tapped point, at its top, with nothing over it.
/// </summary>
public class DescriptionFromTheBodyTests
{
    public static TheoryData<string, string, string> Ways() => new()
    {
        // How the first description was left, how the dictionary was closed, how it opens again.
        { "scrolled", "DictionaryCloseBtn", "dropdown title" },
        { "scrolled", "DictionaryBackground", "DictionaryBtn" },
        { "favourites", "DictionaryCloseBtn", "dropdown title" },
        { "favourites", "DictionaryBackground", "DictionaryBtn" },
        { "history", "DictionaryCloseBtn", "dropdown title" },
        { "history", "DictionaryBackground", "DictionaryBtn" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void TheSecondTappedPoint_IsWhatTheDictionaryOpensOn_AtItsTop(string left, string closedBy, string openedBy)
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        var markers = scene.TappableMaleMarkers().Where(m => scene.Loader.Scanpoint_cPair_Dict[m.Name].Count >= 2).ToList();
        var (first, second) = (markers[0], markers[^1]);

        Assert.True(scene.ClickLandsOn(first));
        first.GetComponent<OnMouseClickClass>()!.dropDownButton[0].Click();
        scene.Idle(0.5f);
        Scroll(scene).ScrollBy(300);
        scene.Idle(0.1f);
        Assert.True(Scroll(scene).ScrollOffset > 0, "the description did not scroll");
        if (left == "favourites") scene.Press("FavouritesButton");
        if (left == "history") scene.Press("HistoryButton");
        scene.Press(closedBy);
        scene.Idle(0.5f);
        scene.Press("ResetButton");
        scene.Idle(3f);

        Assert.True(scene.ClickLandsOn(second));
        scene.Idle(0.5f);
        if (openedBy == "DictionaryBtn") scene.Press(openedBy);
        else second.GetComponent<OnMouseClickClass>()!.dropDownButton[0].Click();
        scene.Idle(0.5f);

        Assert.True(scene.Named("DescriptionPanel").ActiveInHierarchy, "the description is not shown");
        Assert.False(scene.Named("FavouritesPanel").ActiveInHierarchy, "the favourites cover the description");
        Assert.False(scene.Loader.HistoryPanel!.ActiveInHierarchy, "the history covers the description");
        var pairs = scene.Loader.Scanpoint_cPair_Dict[second.Name].Select(p => p.Name!);
        Assert.Equal([second.GetComponent<ScanPointID>()!.ScanPointName!, .. pairs], Titles(scene));
        Assert.Equal(0f, Scroll(scene).ScrollOffset);
    }

    private static ScrollList Scroll(HeadlessApp scene) => scene.Named("DescriptionPanelChild").GetComponent<ScrollList>()!;

    /// <summary>The point's name, then each pair's, as the live entries of the description show them.</summary>
    private static List<string> Titles(HeadlessApp scene)
    {
        var entries = scene.Named("DescriptionPanelChild").Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();
        if (entries.Count == 0) return [];
        var point = entries[0].Transform.GetChild(1).Owner.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;
        return [point, .. entries.Skip(1).Select(e => e.Transform.GetChild(0).Owner.GetComponent<TextLabel>()!.Text)];
    }
}
