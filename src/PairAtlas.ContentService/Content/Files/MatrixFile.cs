namespace PairAtlas.ContentService.Content.Files;

/// <summary>matrix.json: the language-neutral structure of the matrix; the texts live in each language's folder.</summary>
public sealed class MatrixFile
{
    /// <summary>Edition of the content; sent in every row and handed to clients at sign-in.</summary>
    public required string ApplicableVersionCode { get; init; }
    public string? CompanyCode { get; init; }

    /// <summary>Publication date sent as the rows' creation and modification date.</summary>
    public string? Date { get; init; }

    public required List<SectionFileEntry> Sections { get; init; }
    public required List<PointFileEntry> Points { get; init; }
    public required List<GermFileEntry> Germs { get; init; }
    public required List<AuthorFileEntry> Authors { get; init; }
    /// <summary>Left out when the rows come from rows.csv.</summary>
    public List<RowFileEntry>? Rows { get; init; }
}
