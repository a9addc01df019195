/*
 * Builds a full interface from the bundled content without running the catalogue components. Load
 * reads the rows for one language, one row for each pair, and the fill methods copy templates from
 * InterfaceRefs into the world and write row values into their labels. Labels are found by child
 * position, so the code depends on the order of children in those templates. Each fill method adds
 * to what is already there and clears nothing.
 */
using PairAtlas.ContentService;
using PairAtlas.ContentService.Content;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

/// <summary>
/// Fills the interface's templates with the bundled demo content the way the catalogue components do,
/// for looking at the interface full: section lists, search entries, a description and a drop-down.
/// </summary>
internal sealed class DemoCatalogue
{
    private DemoCatalogue(IReadOnlyList<BioMagneticPoint> rows) => Rows = rows;

    public IReadOnlyList<BioMagneticPoint> Rows { get; }

    public static DemoCatalogue Load(string language = "en") =>
        new(ContentLoader.Load(ContentServiceOptions.DefaultDataFolder).For(language).Rows);

    /// <summary>Section names in the order they first occur, each with its scan points' first rows.</summary>
    public IEnumerable<(string Section, List<BioMagneticPoint> Points)> Sections() =>
        Rows.Where(r => r.Section is not null && r.ScanPointCode is not null)
            .GroupBy(r => r.Section!)
            .Select(g => (g.Key, g.GroupBy(r => r.ScanPoint).Select(p => p.First()).ToList()));

    /// <summary>
    /// Keeps the rows in content order. An unknown code gives an empty list, which the fill methods
    /// that take a code cannot use, since they read the first row.
    /// </summary>
    public IReadOnlyList<BioMagneticPoint> PairsOf(string code) => Rows.Where(r => r.ScanPointCode == code).ToList();

    /// <summary>
    /// Each section gets its own block in the accordion, with the title first and its points below.
    /// The search entries go into one flat list across the sections. A point with three pair rows
    /// in a section still gives one entry, because Sections keeps the first row of each point.
    /// </summary>
    public void FillLists(World world, InterfaceRefs refs)
    {
        foreach (var (section, points) in Sections())
        {
            var block = world.Instantiate(refs.Dictionary.Lists.SectionUI, refs.Dictionary.Accordion.Transform);
            var title = world.Instantiate(refs.Dictionary.Lists.SectionTitleUI, block.Transform);
            title.GetComponent<TextLabel>()!.Text = "      " + section;
            foreach (var point in points)
            {
                var entry = world.Instantiate(refs.Dictionary.Lists.ScanPointUI, block.Transform);
                entry.GetComponent<TextLabel>()!.Text = "      " + point.ScanPoint;
                var search = world.Instantiate(refs.Dictionary.Lists.SearchSpui, refs.Dictionary.Search.Transform);
                search.GetComponent<TextLabel>()!.Text = "  " + point.ScanPoint;
                // The code cannot be null here, because Sections leaves out rows without one. The
                // location has no such filter, hence the fallback in the next line.
                LabelOn(search, 0).Text = point.ScanPointCode!;
                LabelOn(search, 1).Text = point.LocationScanPoint ?? "";
            }
        }
    }

    /// <summary>The description of one scan point with all its pairs, as a pick from the lists writes it (the panel is shown first).</summary>
    public void FillDescription(World world, InterfaceRefs refs, string code)
    {
        // Shown before the cards are made, in the order a pick from the lists follows.
        refs.Dictionary.DescriptionPanel.SetActive(true);
        var pairs = PairsOf(code);
        // The point's own name, code and location are taken from its first row; the remaining rows
        // contribute only their pairs.
        var point = pairs[0];
        var container = refs.Dictionary.DescriptionPanel.Transform.GetChild(0);
        var card = world.Instantiate(refs.Dictionary.Descriptions.ScanPointDesPref, container);
        // Child 1 of the card is the title, which carries the name in its first label and the code
        // in its own child 1. Child 3 of the card holds the location.
        var title = card.Transform.GetChild(1).Owner;
        title.GetComponentInChildren<TextLabel>()!.Text = point.ScanPoint!;
        LabelOn(title, 1).Text = point.ScanPointCode!;
        card.Transform.GetChild(3).Owner.GetComponentInChildren<TextLabel>()!.Text = point.LocationScanPoint!;
        foreach (var pair in pairs)
        {
            // One entry for each pair, in the same container as the card. Child 0 is the pair's
            // title; children 2, 4, 6 and 8 take the values, and the odd ones between them keep
            // the template's content.
            var entry = world.Instantiate(refs.Dictionary.Descriptions.CorrespondingPairDesPref, container);
            var pairTitle = entry.Transform.GetChild(0).Owner;
            pairTitle.GetComponent<TextLabel>()!.Text = pair.CorrespondingPair!;
            LabelOn(pairTitle, 1).Text = pair.CorrespondingPairCode!;
            // These fields may be absent from a row, and an empty text then replaces whatever the
            // template showed.
            LabelOn(entry, 2).Text = pair.LocationCorrespondingPair ?? "";
            LabelOn(entry, 4).Text = pair.Description ?? "";
            LabelOn(entry, 6).Text = pair.Germs ?? "";
            LabelOn(entry, 8).Text = pair.AutherName ?? "";
        }
    }

    /// <summary>The drop-down of one scan point, as a tap on its marker builds it.</summary>
    public void FillDropdown(World world, InterfaceRefs refs, string code)
    {
        var pairs = PairsOf(code);
        // The pieces are created without a parent and attached afterwards: the title under the
        // element, the element under the drop-down, each row under the element and each code chip
        // under its own row.
        var element = world.Instantiate(refs.PointDropdown.Templates.Spui);
        var title = world.Instantiate(refs.PointDropdown.Templates.ScanpointtitleUI);
        title.GetComponentInChildren<TextLabel>()!.Text = pairs[0].ScanPoint!;
        // Hides the second button in the title. ElementAt counts from zero and throws if the
        // template has fewer than two.
        title.GetComponentsInChildren<UiButton>().ElementAt(1).Owner.SetActive(false);
        title.Transform.SetParent(element.Transform, keepWorld: false);
        element.Transform.SetParent(refs.PointDropdown.AccordionDropdown.Transform, keepWorld: false);
        foreach (var pair in pairs)
        {
            var row = world.Instantiate(refs.PointDropdown.Templates.Cptitle);
            row.GetComponent<TextLabel>()!.Text = pair.CorrespondingPair!;
            var chip = world.Instantiate(refs.PointDropdown.Templates.CptitleCode);
            chip.GetComponent<TextLabel>()!.Text = pair.CorrespondingPairCode!;
            row.Transform.SetParent(element.Transform, keepWorld: false);
            chip.Transform.SetParent(row.Transform, keepWorld: false);
        }
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so a child without a label shows up as a
    /// NullReferenceException where its text is set.
    /// </summary>
    private static TextLabel LabelOn(SceneObject obj, int child) => obj.Transform.GetChild(child).Owner.GetComponent<TextLabel>()!;
}
