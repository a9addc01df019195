/*
 * Checks the text folding behind the quick find and the marks a row's label shows for a match.
 * Queries are matched in folded form, but marks are compared as pieces cut from the unfolded
 * label, so a range that loses an accent or shifts by a character fails. The highlighter is put
 * into a mode first, by substring, word starts, typos or clear, and only then asked for ranges.
 * The last test drives it from a real index over the demo matrix.
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>How the quick find folds texts, and what a row's label marks of its match, accents and all.</summary>
public class QuickFindMarkingTests
{
    [Theory]
    [InlineData("Riñón derecho", "RINON DERECHO")]
    [InlineData("Rin\u0303o\u0301n", "RINON")]
    [InlineData("Órbita izquierda", "ORBITA IZQUIERDA")]
    [InlineData("Vesícula biliar", "VESICULA BILIAR")]
    [InlineData("\ud800x", "\ud800X")]
    [InlineData("", "")]
    public void Fold_DropsCaseAndAccents(string text, string folded) => Assert.Equal(folded, QuickFindText.Fold(text));

    /// <summary>
    /// Sorts by start, so expected marks are listed in label order and not in query order: "KN RI"
    /// on "Back of the right knee" gives "ri", then "kn".
    /// </summary>
    private static string[] Marked(QuickFindHighlighter highlighter, string text)
    {
        var ranges = new List<TextRange>();
        highlighter.FindRanges(text, ranges);
        return ranges.OrderBy(r => r.Start).Select(r => text.Substring(r.Start, r.Length)).ToArray();
    }

    /// <summary>
    /// The from value skips earlier matches: in "in pair: Pair of the pairs" the first "pair"
    /// starts at 3, before 9, and stays unmarked. Where two query words start the same word, as
    /// with "RIGHT R", one mark covers the longer.
    /// </summary>
    public static TheoryData<string, string, string, int, string[]> Marks => new()
    {
        // text, what is shown, folded query, from, marked
        { "Riñón derecho", "substring", "RINON", 0, ["Riñón"] },
        { "Rin\u0303o\u0301n derecho", "substring", "NON", 0, ["n\u0303o\u0301n"] },
        { "Corazón y corazón", "substring", "CORAZON", 0, ["Corazón", "corazón"] },
        { "in pair: Pair of the pairs", "substring", "PAIR", 9, ["Pair", "pair"] },
        { "Back of the right knee", "word starts", "KN RI", 0, ["ri", "kn"] },
        { "Back of the right knee", "word starts", "RIGHT R", 0, ["right"] },
        { "Heart", "nothing", "HEART", 0, [] },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void ALabel_MarksWhatTheQueryFound(string text, string shown, string query, int from, string[] marked)
    {
        var highlighter = new QuickFindHighlighter();
        if (shown == "substring") highlighter.ShowSubstring(query, from);
        else if (shown == "word starts") highlighter.ShowWordStarts(query);
        else highlighter.Clear();

        Assert.Equal(marked, Marked(highlighter, text));
    }

    [Fact]
    public void AfterATypoGuess_TheWordsItStoodForAreMarked()
    {
        // ShowTypos takes no query. The highlighter learns what "rigt kidny" stood for only
        // through the index's Words, so Find has to run before it.
        var log = new DebugLog();
        var matrix = DemoMatrix.In("en");
        var catalogue = new CatalogueIndex();
        catalogue.FileRows(MatrixAnswer.Map(matrix, log)!, matrix, log);
        var index = QuickFindIndex.Of(catalogue);
        var results = new List<QuickFindResult>();
        index.Find("rigt kidny", 8, results);
        Assert.Equal("KDR", results[0].Code);
        var highlighter = new QuickFindHighlighter { Vocabulary = index.Words };

        highlighter.ShowTypos();

        Assert.Equal(["Right", "kidney"], Marked(highlighter, "Right kidney"));
        Assert.Empty(Marked(highlighter, "Left lung"));
    }
}
