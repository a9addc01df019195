using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Catalogue;

/// <summary>
/// Builds the dictionary panel's lists from the index, in index order: under the section container a block
/// per section with its title and an entry per scan point, and an entry of the search list per scan point.
/// The markers of each scan point are bound on the way. A second build adds to what the lists hold.
/// </summary>
internal sealed class DictionaryLists(World world, CatalogueIndex index, CatalogueSearch search, MarkerBinder markers)
{
    private const string ListIndent = "      ";

    public Template? SectionUI;
    public Template? SectionTitleUI;
    public Template? ScanPointUI;
    public SceneObject? Accordion;

    /// <summary>What the section entries' taps fill the description panel from.</summary>
    public MarkerKit Kit = new();

    /// <summary>Every search entry made, in creation order; a reload does not shorten it.</summary>
    public List<SearchEntry> SearchEntriesMade = new();

    /// <summary>The number of the next search entry.</summary>
    public int NextSearchEntry;

    public void Build()
    {
        foreach (var sectionName in index.Sections.Keys)
        {
            var block = world.Instantiate(SectionUI!);
            var title = world.Instantiate(SectionTitleUI!);
            EntryLabels.Write(EntryLabels.First(title), ListIndent + sectionName);
            title.Transform.SetParent(block.Transform, keepWorld: false);
            block.Transform.SetParent(Accordion!.Transform, keepWorld: false);
            BuildSection(sectionName, block);
        }
    }

    /// <summary>The entries of one section under its block, each with its search entry; binds the markers of each scan point on the way.</summary>
    public void BuildSection(string sectionName, SceneObject block)
    {
        foreach (var scanPoint in index.Sections[sectionName])
        {
            var entry = world.Instantiate(ScanPointUI!);
            EntryLabels.Write(EntryLabels.First(entry), ListIndent + scanPoint.Name);
            markers.Bind(scanPoint);
            if (entry.GetComponent<ScanPointsEventListener>() is null)
            {
                var listener = entry.AddComponent<ScanPointsEventListener>();
                listener.SPoint = scanPoint;
                listener.CPoints = PairsOf(scanPoint);
                listener.Kit = Kit;
            }
            entry.Transform.SetParent(block.Transform, keepWorld: false);
            AddSearchEntry(scanPoint);
        }
    }

    /// <summary>Adds the scan point's entry at the end of the search list.</summary>
    public void AddSearchEntry(ScanPoint scanPoint)
    {
        SearchEntriesMade.Add(search.Add(scanPoint, PairsOf(scanPoint)));
        NextSearchEntry++;
    }

    /// <summary>The index's own list for the point's code, or a new empty one when the point has no code.</summary>
    public List<CorrespondingPair> PairsOf(ScanPoint scanPoint) =>
        scanPoint.Code is { } code ? index.PairsByCode[code] : new List<CorrespondingPair>();
}
