using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    public const string MaleMarkerTag = "ScanPointsMale";
    public const string FemaleMarkerTag = "ScanPointsFemale";

    // Templates and containers of the dictionary panel.
    public Template? SectionUI { get => Lists.SectionUI; set => Lists.SectionUI = value; }
    public Template? SectionTitleUI { get => Lists.SectionTitleUI; set => Lists.SectionTitleUI = value; }
    public Template? ScanPointUI { get => Lists.ScanPointUI; set => Lists.ScanPointUI = value; }
    public SceneObject? Accordion { get => Lists.Accordion; set => Lists.Accordion = value; }
    public Template? SearchSpui;
    public SceneObject? Search;
    public SceneObject? SearchParent;

    /// <summary>Every search entry made, in creation order; never shortened, so a reload appends.</summary>
    public List<SearchEntry> SpointUI_List { get => Lists.SearchEntriesMade; set => Lists.SearchEntriesMade = value; }

    /// <summary>The number of the next search entry.</summary>
    public int i { get => Lists.NextSearchEntry; set => Lists.NextSearchEntry = value; }

    /// <summary>The next number of a male and of a female marker; only the reload resets them.</summary>
    public int m { get => Binder.Male; set => Binder.Male = value; }
    public int f { get => Binder.Female; set => Binder.Female = value; }

    /// <summary>The pick box given to a marker that binding finds without one.</summary>
    public Vector3 sizeB { get => Binder.BoxSize; set => Binder.BoxSize = value; }
    public Vector3 CenterB { get => Binder.BoxCentre; set => Binder.BoxCentre = value; }

    /// <summary>Given, with <see cref="spmesh"/>, to a marker that binding finds without a renderer.</summary>
    public Material? spmaterial { get => Binder.Material; set => Binder.Material = value; }
    public Mesh? spmesh { get => Binder.Mesh; set => Binder.Mesh = value; }

    /// <summary>The entries of one section under its block; binds the markers of each scan point on the way.</summary>
    public void CreateScanPointUI(string sectionName, SceneObject parentUI)
    {
        Lists.BuildSection(sectionName, parentUI);
        ShowSearchEntries();
    }

    /// <summary>Adds the search entry of one scan point at the end of the search list.</summary>
    public void SearchPanelScanPointUI(ScanPoint sp)
    {
        Lists.AddSearchEntry(sp);
        ShowSearchEntries();
    }

    private void BuildLists()
    {
        Lists.Build();
        ShowSearchEntries();
    }

    /// <summary>Takes the lists and the indices down, as a reload does; the section blocks go at the end of the frame.</summary>
    internal void ClearLists()
    {
        if (Accordion is not null)
            foreach (var child in Accordion.Transform.Children.ToArray()) World.Destroy(child.Owner);
        _search.Clear();
        _index.Clear();
        ShowSearchEntries();
    }

    /// <summary>The search list's rows show the entries anew: only the rows in view are bound, at the next layout.</summary>
    private void ShowSearchEntries()
    {
        if (Search is null || SearchSpui is null) return;
        var list = Search.GetComponent<VirtualList>() ?? Search.AddComponent<VirtualList>();
        if (list.Items is null)
        {
            list.RowTemplate = SearchSpui;
            list.Items = new SearchRows(_search, () => Markers);
        }
        else list.Refresh();
    }
}
