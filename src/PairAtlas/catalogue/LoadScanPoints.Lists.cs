using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    public const string MaleMarkerTag = "ScanPointsMale";
    public const string FemaleMarkerTag = "ScanPointsFemale";
    private const string ListIndent = "      ";
    private const string SearchIndent = "  ";

    // Templates and containers of the dictionary panel.
    public Template? SectionUI;
    public Template? SectionTitleUI;
    public Template? ScanPointUI;
    public Template? SearchSpui;
    public SceneObject? Accordion;
    public SceneObject? Search;
    public SceneObject? SearchParent;

    /// <summary>Every search entry made, in creation order; never shortened, so a reload appends.</summary>
    public List<SceneObject> SpointUI_List = new();

    /// <summary>Given, with <see cref="spmesh"/>, to a marker that binding finds without a renderer.</summary>
    public Material? spmaterial;
    public Mesh? spmesh;

    /// <summary>Builds a section block with its title and entries for every section, in index order.</summary>
    private void BuildLists()
    {
        foreach (var sectionName in Section_Scanpoint_Dict.Keys)
        {
            var block = World.Instantiate(SectionUI!);
            var title = World.Instantiate(SectionTitleUI!);
            SetText(FirstLabel(title), ListIndent + sectionName);
            title.Transform.SetParent(block.Transform, keepWorld: false);
            block.Transform.SetParent(Accordion!.Transform, keepWorld: false);
            CreateScanPointUI(sectionName, block);
        }
    }

    /// <summary>The entries of one section under its block; binds the markers of each scan point on the way.</summary>
    public void CreateScanPointUI(string sectionName, SceneObject parentUI)
    {
        foreach (var scanPoint in GetScanPointsForSection(sectionName))
        {
            var entry = World.Instantiate(ScanPointUI!);
            SetText(FirstLabel(entry), ListIndent + scanPoint.Name);
            BindMarkers(scanPoint);
            GiveListener(entry, scanPoint);
            entry.Transform.SetParent(parentUI.Transform, keepWorld: false);
            SearchPanelScanPointUI(scanPoint);
        }
    }

    /// <summary>Adds the search entry of one scan point: name, code on the first child, location on the second.</summary>
    public void SearchPanelScanPointUI(ScanPoint sp)
    {
        var entry = World.Instantiate(SearchSpui!);
        SpointUI_List.Add(entry);
        SetText(entry.GetComponent<TextLabel>(), SearchIndent + sp.Name);
        SetText(ChildLabel(entry, 0), sp.Code);
        SetText(ChildLabel(entry, 1), sp.Location);
        GiveListener(entry, sp);
        entry.Transform.SetParent(Search!.Transform, keepWorld: false);
        i++;
    }

    private void GiveListener(SceneObject entry, ScanPoint scanPoint)
    {
        if (entry.GetComponent<ScanPointsEventListener>() is not null) return;
        var listener = entry.AddComponent<ScanPointsEventListener>();
        listener.SPoint = scanPoint;
        listener.CPoints = GetCorrespondingPairs(scanPoint.Code);
    }

    /// <summary>
    /// Names and numbers the markers of both models that carry the scan point's code. A marker without an
    /// identity ends the binding of this scan point; markers numbered before it keep their numbers.
    /// </summary>
    private void BindMarkers(ScanPoint scanPoint)
    {
        if (scanPoint.Code is not { } code) return;
        var problem = BindModel(code, scanPoint, MaleMarkerTag, ref m) ?? BindModel(code, scanPoint, FemaleMarkerTag, ref f);
        if (problem is not null) World.Log.Warning($"Markers of scan point {code} cannot be bound: {problem}");
    }

    private string? BindModel(string code, ScanPoint scanPoint, string tag, ref int counter)
    {
        // The name index holds only objects of this exact name, so binding costs no scan of all markers.
        var named = World.FindAllNamed(code);
        for (var k = 0; k < named.Count; k++)
        {
            var marker = named[k];
            if (!marker.CompareTag(tag) || !marker.ActiveInHierarchy || marker.IsDestroyed) continue;
            if (marker.GetComponent<ScanPointID>() is not { } identity) return $"'{marker.Path}' has no {nameof(ScanPointID)}";
            // A row without a scan point name leaves the name absent, which the teardown tells from empty.
            identity.ScanPointName = scanPoint.Name!;
            identity.ScnPointID = counter;
            identity.ScanpointLocation = scanPoint.Location ?? "";
            counter++;
            if (marker.GetComponent<BoxCollider>() is null)
            {
                var box = marker.AddComponent<BoxCollider>();
                box.Size = sizeB;
                box.Center = CenterB;
            }
            if (marker.GetComponent<MeshRenderer>() is null)
            {
                var renderer = marker.AddComponent<MeshRenderer>();
                renderer.Mesh = spmesh;
                renderer.Material = spmaterial;
            }
        }
        return null;
    }

    private static TextLabel? FirstLabel(SceneObject obj) => obj.GetComponentInChildren<TextLabel>(includeInactive: true);

    internal static TextLabel? ChildLabel(SceneObject obj, int child)
    {
        if (child >= obj.Transform.ChildCount) return null;
        var owner = obj.Transform.GetChild(child).Owner;
        return owner.GetComponent<TextLabel>() ?? FirstLabel(owner);
    }

    private static void SetText(TextLabel? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }
}
