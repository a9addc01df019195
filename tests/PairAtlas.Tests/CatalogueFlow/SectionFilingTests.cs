/*
 * Decodes matrices built with MatrixText in a running main scene and compares the section index in
 * its text form, such as "Head:VTX,FRN Neck:VTX". Each case holds a description, the matrices in
 * decoding order and the expected index. One loader takes the matrices of a case in turn, so a
 * later one adds to what the earlier ones filed.
 */
using PairAtlas.Core;
using static PairAtlas.Tests.CatalogueFlow.MatrixText;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>Which rows a section lists: the first row of each scan point name, whatever lies between the rows of a name.</summary>
public class SectionFilingTests
{
    /// <summary>
    /// Changes the row it is given and returns it, so that it can wrap a Row call inside a case.
    /// </summary>
    private static BioMagneticPoint Unnamed(BioMagneticPoint row)
    {
        row.ScanPoint = null;
        return row;
    }

    /// <summary>
    /// Names count per section: in the last case the second VTX row under Head adds nothing, while
    /// VTX under Neck is listed.
    /// </summary>
    public static TheoryData<string, string[], string> Cases => new()
    {
        // case, matrices decoded one after the other, section index
        {
            "a name again after other names: the first row's entry only",
            [Of(Row("Head", "TMR", "OCC", name: "Temple"), Row("Head", "VTX", "OCC"), Row("Head", "TML", "SAC", name: "Temple"))],
            "Head:TMR,VTX"
        },
        {
            "names that differ only in case: both listed",
            [Of(Row("Head", "TMR", "OCC", name: "Temple"), Row("Head", "TML", "SAC", name: "temple"))],
            "Head:TMR,TML"
        },
        {
            "rows without a name: one entry per section",
            [Of(Unnamed(Row("Head", "VTX", "OCC")), Unnamed(Row("Head", "FRN", "SAC")), Unnamed(Row("Neck", "NAP", "THY")))],
            "Head:VTX Neck:NAP"
        },
        {
            "a later decoding adds only names the sections do not list yet",
            [Of(Row("Head", "VTX", "OCC")), Of(Row("Head", "VTX", "SAC"), Row("Head", "FRN", "OCC"), Row("Neck", "VTX", "THY"))],
            "Head:VTX,FRN Neck:VTX"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Decoding_ListsTheFirstRowOfEachNameInASection(string name, string[] matrices, string sections)
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Frame();

        foreach (var matrix in matrices) app.Loader.Deserialize(matrix);

        // The message carries the case's description and the actual index, which a bare comparison
        // would not name.
        Assert.True(sections == Scenes.Sections(app.Loader), $"{name}: {Scenes.Sections(app.Loader)}");
    }
}
