/*
 * Pins which scan points a typed text finds, in which order, and through which rank or pair. Small
 * helpers build an index from matrix text, run a query into a fresh list and print each result
 * compactly, so expectations read as short strings. Demo indexes cover the ranking on real-sized
 * content, while hand-made rows isolate single rules such as duplicates, combining marks and
 * germs. One test compares a long-used index with fresh ones, because results must not depend on
 * earlier queries.
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Tests.Body;
using static PairAtlas.Tests.CatalogueFlow.MatrixText;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The quick find's ranking on the demo content in English and Spanish, and on small catalogues that show one rule each.</summary>
public class QuickFindRankingTests
{
    /// <summary>
    /// Built once and shared by the tests here, so an index may already have answered other queries
    /// when a test reaches it.
    /// </summary>
    private static readonly Dictionary<string, QuickFindIndex> Demo = new()
    {
        ["en"] = IndexOf(DemoMatrix.In("en")),
        ["es"] = IndexOf(DemoMatrix.In("es")),
    };

    /// <summary>
    /// Asserts that the rows were filed, so a matrix that can't be read fails here and not later as
    /// a puzzling empty result.
    /// </summary>
    private static QuickFindIndex IndexOf(string matrix)
    {
        var log = new DebugLog();
        var catalogue = new CatalogueIndex();
        Assert.True(catalogue.FileRows(MatrixAnswer.Map(matrix, log)!, matrix, log));
        return QuickFindIndex.Of(catalogue);
    }

    /// <summary>
    /// The default of 8 cuts the list; tests that need the full result pass 1000.
    /// </summary>
    private static List<QuickFindResult> Find(QuickFindIndex index, string text, int max = 8)
    {
        var results = new List<QuickFindResult>();
        index.Find(text, max, results);
        return results;
    }

    /// <summary>Each result as "CODE Rank" with the pair it matched in after a colon: "STR Pair:Heart".</summary>
    private static string Shown(QuickFindResult r) => $"{r.Code} {r.Rank}" + (r.PairName is { } pair ? ":" + pair : "");

    /// <summary>
    /// Only the leading results are pinned; more may follow. "heart" lists HRT by its own name
    /// before STR, which merely has Heart as a pair. The words of "kn ri" may start words of the
    /// name in any order. "kidny" is held by no text, so its results come as Typo, even the one
    /// reached through a pair.
    /// </summary>
    public static TheoryData<string, string, string[]> FirstResults => new()
    {
        // language, typed, the first results in order
        { "en", "HRT", ["HRT ExactCode"] },
        { "en", "hrt", ["HRT ExactCode"] },
        { "en", "heart", ["HRT ExactName", "STR Pair:Heart"] },
        { "en", "Thymus", ["THM ExactName", "SSN Pair:Thymus", "THY Pair:Thymus"] },
        { "en", "hea", ["HRT NamePrefix", "FRN InName", "TML Location"] },
        { "en", "right kid", ["KDR NamePrefix", "ADR Location"] },
        { "en", "kidney", ["KDL WordPrefix", "KDR WordPrefix", "ADL Location", "ADR Location", "CAE Pair:Right kidney"] },
        { "en", "shoulder", ["SCL WordPrefix", "SCR WordPrefix", "DLL Location", "TRL Location", "DRS Location", "DLR Location", "TRR Location"] },
        { "en", "kn ri", ["PPR WordPrefix", "KNR WordPrefix"] },
        { "en", "bladder", ["BLD ExactName", "GBL InName", "ORL Pair:Gallbladder"] },
        { "en", "  Left   kidney ", ["KDL ExactName"] },
        { "en", "kidny", ["KDL Typo", "KDR Typo", "ADL Typo", "ADR Typo", "CAE Typo:Right kidney"] },
        { "en", "shouldr", ["SCL Typo", "SCR Typo", "DLL Typo"] },
        { "es", "HRT", ["HRT ExactCode"] },
        { "es", "rinon", ["KDR NamePrefix", "KDL NamePrefix", "ADR Location", "ADL Location", "CAE Pair:Riñón derecho"] },
        { "es", "riñon", ["KDR NamePrefix", "KDL NamePrefix"] },
        { "es", "RIÑÓN IZQUIERDO", ["KDL ExactName"] },
        { "es", "corazon", ["HRT ExactName", "STR Pair:Corazón"] },
        { "es", "higado", ["LIV ExactName", "SPL Pair:Hígado"] },
        { "es", "pulmon", ["PLR NamePrefix", "PLL NamePrefix", "SCR Pair:Pulmón derecho"] },
        { "es", "izq", ["AXL WordPrefix", "HPL WordPrefix", "CRL WordPrefix"] },
        { "es", "corazn", ["HRT Typo"] },
        { "es", "higdo", ["LIV Typo"] },
    };

    /// <summary>
    /// Takes as many results as the row expects, so extra ones are ignored but a missing one fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstResults))]
    public void Query_ListsTheseFirst(string language, string typed, string[] first)
    {
        var results = Find(Demo[language], typed);
        Assert.Equal(first, results.Take(first.Length).Select(Shown));
    }

    /// <summary>
    /// Covers a word near nothing, a query of blanks only, and an English word asked of the Spanish
    /// index, which holds only the texts of its own language.
    /// </summary>
    [Theory]
    [InlineData("en", "xyzzy")]
    [InlineData("en", "   ")]
    [InlineData("es", "heart")]
    public void Query_ThatNothingHolds_ListsNothing(string language, string typed) => Assert.Empty(Find(Demo[language], typed));

    [Theory]
    [InlineData("en", "e")]
    [InlineData("en", "right")]
    [InlineData("en", "arm")]
    [InlineData("es", "a")]
    [InlineData("es", "derecho")]
    public void EveryResult_IsAPointOnce_BestRankFirst_AndByNameWithinARank(string language, string typed)
    {
        // With 1000 as the limit the order is checked over the whole list and not just its first
        // screenful.
        var results = Find(Demo[language], typed, max: 1000);

        Assert.NotEmpty(results);
        Assert.Equal(results.Count, results.Select(r => r.Code).Distinct().Count());
        for (var i = 1; i < results.Count; i++)
        {
            var (before, after) = (results[i - 1], results[i]);
            // A better rank has the lower enum value, so ranks may only stay equal or rise down
            // the list.
            Assert.True(before.Rank <= after.Rank, $"{Shown(before)} before {Shown(after)}");
            // Names are compared folded and ordinally, so "Riñón" sorts as "RINON"; equal names
            // are allowed. Typo guesses are exempt from the name order but must still come after
            // the other ranks.
            if (before.Rank == after.Rank && after.Rank != QuickFindRank.Typo)
                Assert.True(string.CompareOrdinal(QuickFindText.Fold(before.Name), QuickFindText.Fold(after.Name)) <= 0, $"{before.Name} before {after.Name}");
        }
    }

    [Fact]
    public void TypingOnAndDeletingBack_FindsTheFirstOfWhatAFreshIndexFindsInFull()
    {
        var matrix = DemoMatrix.In("en");
        // This one index lives through both loops, carrying whatever it keeps from one query to
        // the next. The typed list extends, deletes back, adds a trailing space, slips and jumps
        // to other words.
        var used = IndexOf(matrix);
        string[] typed = ["k", "kn", "kne", "knee", "knee ", "knee r", "knee ri", "knee r", "knee", "kn", "kni", "k", "ki", "kid", "kidny", "l", "le", "lef", "left k", "left kn", "e", "r", "ri", "rig", "right", "right l"];

        foreach (var max in new[] { 8, 1000 })
            foreach (var text in typed)
            {
                // A fresh index per query gives the reference. Its full list cut to max must equal
                // what the used index returns under that max, so stopping at 8 may not change
                // which results come first or their order.
                var all = Find(IndexOf(matrix), text, max: 1000).Select(Shown).ToList();
                Assert.Equal(all.Take(max), Find(used, text, max).Select(Shown));
            }
    }

    [Fact]
    public void APointListedInTwoSections_IsFoundOnce()
    {
        // The same code stands in two rows with different sections and pairs, and the result must
        // still hold AXR once.
        var index = IndexOf(Of(Row("Thorax", "AXR", "HRT", name: "Right armpit"), Row("Arms", "AXR", "DLR", name: "Right armpit")));

        Assert.Equal(["AXR ExactName"], Find(index, "right armpit").Select(Shown));
    }

    [Fact]
    public void ATextWrittenWithCombiningMarks_IsFoundAndFindsAsOneWrittenPrecomposed()
    {
        // The name is stored with combining marks and searched precomposed and without accents.
        // The last assertion turns this round: a combining mark is typed and the demo's own name
        // is found.
        var index = IndexOf(Of(Row("Abdomen", "KDR", "ADR", name: "Rin\u0303o\u0301n derecho"), Row("Abdomen", "ADR", "KDR", name: "Suprarrenal")));

        Assert.Equal(["KDR NamePrefix"], Find(index, "riñón").Select(Shown));
        Assert.Equal(["KDR NamePrefix"], Find(index, "rinon").Select(Shown));
        Assert.Equal(["KDR ExactName"], Find(Demo["es"], "Rin\u0303on derecho").Select(Shown).Take(1));
    }

    [Fact]
    public void AMatchInAPairsGerms_NamesThatPair()
    {
        // Only the row pairing VTX with OCC mentions Candida; the other row's germs are derived
        // from its pair code. The result is therefore VTX, naming "OCC pair" as the place of the
        // match.
        var index = IndexOf(Of(Row("Head", "VTX", "OCC", germs: "Candida albicans"), Row("Head", "OCC", "VTX")));

        Assert.Equal(["VTX Pair:OCC pair"], Find(index, "candida").Select(Shown));
    }

    [Fact]
    public void TheTypoGuesses_FillOnlyTheRoomTheRanksLeave()
    {
        // "Left" starts the names of far more than eight points: no guess for a slip is listed after them.
        var results = Find(Demo["en"], "left");

        // The count is needed as well, since Assert.All passes on an empty list.
        Assert.Equal(8, results.Count);
        Assert.All(results, r => Assert.Equal(QuickFindRank.NamePrefix, r.Rank));
    }
}
