/*
 * Writes a ContentSet into relational tables and rebuilds an equal-shaped one from them.
 * ReplaceAsync clears the tables, raises the revision and inserts everything anew; ReadAsync
 * queries the tables one after another and reassembles the file objects, the texts and the seeds.
 * Both work inside a transaction that the caller owns, and neither commits it. TextRows and Texts
 * are each other's inverse and must agree on the kind names. The revision grows by one with each
 * replacement, so a caller can compare revisions to notice new content.
 */
using System.Data.Common;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Content.Files;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Storage;

/// <summary>
/// The published content in tables that both stores define alike: one row per language, section, point,
/// germ group, author, pair (matrix row) and text, each with its position, and the seeds beside them.
/// </summary>
public static class ContentTables
{
    /// <summary>
    /// The CHECK on id keeps content_state to a single row. Elsewhere position is the zero-based
    /// place in the published list, and reading sorts by it to restore that order; in content_texts
    /// it starts again at zero for each language and kind. The statements have no IF NOT EXISTS, so
    /// running them where the tables already exist fails.
    /// </summary>
    public const string Schema = """
        CREATE TABLE content_state (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            revision BIGINT NOT NULL,
            default_language TEXT NOT NULL,
            applicable_version_code TEXT NOT NULL,
            company_code TEXT,
            published_date TEXT
        );
        CREATE TABLE content_languages (position INTEGER PRIMARY KEY, id INTEGER NOT NULL, code TEXT NOT NULL, name TEXT NOT NULL, active INTEGER NOT NULL);
        CREATE TABLE content_sections (position INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE, sort INTEGER NOT NULL);
        CREATE TABLE content_points (position INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE, sorting_rank INTEGER NOT NULL);
        CREATE TABLE content_germs (position INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE, user_friendly_code TEXT NOT NULL);
        CREATE TABLE content_authors (position INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE, name TEXT NOT NULL, initials TEXT);
        CREATE TABLE content_pairs (
            position INTEGER PRIMARY KEY, id INTEGER NOT NULL UNIQUE, section TEXT,
            scan_point TEXT NOT NULL, pair TEXT NOT NULL, germs TEXT NOT NULL, author TEXT NOT NULL
        );
        CREATE TABLE content_texts (
            language TEXT NOT NULL, kind TEXT NOT NULL, position INTEGER NOT NULL, code TEXT NOT NULL, text TEXT NOT NULL,
            PRIMARY KEY (language, kind, position)
        );
        CREATE TABLE content_seeds (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        """;

    /// <summary>
    /// The tables emptied before each publication. content_state is absent because its one row is
    /// overwritten in place. A new content table has to be listed here, or its old rows stay and
    /// collide with the new positions. The names go straight into the SQL text, so they must remain
    /// constants.
    /// </summary>
    private static readonly string[] Tables =
        ["content_languages", "content_sections", "content_points", "content_germs", "content_authors", "content_pairs", "content_texts", "content_seeds"];

    /// <summary>
    /// Gives 0 while content_state has no row, so the first publication becomes revision 1. Convert
    /// accepts whichever integer type the database provider returns.
    /// </summary>
    public static async Task<long> RevisionAsync(DbConnection connection, DbTransaction? transaction) =>
        Convert.ToInt64(await Sql.ScalarAsync(connection, transaction, "SELECT revision FROM content_state WHERE id = 1") ?? 0L);

    /// <summary>Replaces everything inside the caller's transaction and returns the new revision.</summary>
    public static async Task<long> ReplaceAsync(DbConnection connection, DbTransaction transaction, ContentSet content)
    {
        // Read and raised inside the transaction, so a rollback takes the new number back together
        // with the content: 7 becomes 8 only if the caller commits.
        var revision = await RevisionAsync(connection, transaction) + 1;
        // Everything is deleted before the first insert, since positions start at 0 again and
        // would otherwise hit the primary keys of the previous publication.
        foreach (var table in Tables) await Sql.ExecuteAsync(connection, transaction, $"DELETE FROM {table}");
        var matrix = content.Matrix;
        // Inserts the row on the first publication and updates it on later ones, where the id 1
        // already exists.
        await Sql.ExecuteAsync(connection, transaction, """
            INSERT INTO content_state (id, revision, default_language, applicable_version_code, company_code, published_date)
            VALUES (1, @revision, @language, @version, @company, @date)
            ON CONFLICT (id) DO UPDATE SET revision = excluded.revision, default_language = excluded.default_language,
                applicable_version_code = excluded.applicable_version_code, company_code = excluded.company_code,
                published_date = excluded.published_date
            """,
            ("@revision", revision), ("@language", content.Languages.DefaultLanguage), ("@version", matrix.ApplicableVersionCode),
            ("@company", matrix.CompanyCode), ("@date", matrix.Date));

        // The values in each array must stand in the order of the columns named in the text, here
        // and in the calls below. The flag is stored as 1 or 0, and ReadAsync takes anything but 0
        // as active.
        await InsertAllAsync(connection, transaction, "content_languages (position, id, code, name, active)",
            content.Languages.Languages.Select((l, i) => new object?[] { i, l.Id, l.Code, l.Name, l.Active ? 1 : 0 }));
        await InsertAllAsync(connection, transaction, "content_sections (position, code, sort)",
            matrix.Sections.Select((s, i) => new object?[] { i, s.Code, s.Sort }));
        await InsertAllAsync(connection, transaction, "content_points (position, code, sorting_rank)",
            matrix.Points.Select((p, i) => new object?[] { i, p.Code, p.SortingRank }));
        await InsertAllAsync(connection, transaction, "content_germs (position, code, user_friendly_code)",
            matrix.Germs.Select((g, i) => new object?[] { i, g.Code, g.UserFriendlyCode }));
        await InsertAllAsync(connection, transaction, "content_authors (position, code, name, initials)",
            matrix.Authors.Select((a, i) => new object?[] { i, a.Code, a.Name, a.Initials }));
        await InsertAllAsync(connection, transaction, "content_pairs (position, id, section, scan_point, pair, germs, author)",
            content.Rows.Select((r, i) => new object?[] { i, r.Id, r.Section, r.ScanPoint, r.Pair, r.Germs, r.Author }));
        // Flattens the texts of all languages into one sequence; positions may repeat between
        // languages because the language is part of the key.
        await InsertAllAsync(connection, transaction, "content_texts (language, kind, position, code, text)",
            content.Texts.SelectMany(t => TextRows(t.Key, t.Value)));
        // The seeds are derived from the same content and stored in the same transaction, so they
        // cannot be committed apart from it.
        await InsertAllAsync(connection, transaction, "content_seeds (name, value)",
            ContentSeeds.Of(content).Select(s => new object?[] { s.Name, s.Value }));
        return revision;
    }

    /// <summary>The content and seeds as of one consistent reading inside the caller's transaction; null while nothing is published.</summary>
    public static async Task<PublishedContent?> ReadAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel)
    {
        // The missing state row, not an empty table, is what marks "nothing published". The
        // indexes into head follow this SELECT: 0 revision, 1 default language, 2 version code, 3
        // company code, 4 date.
        var state = await RowsAsync(connection, transaction,
            "SELECT revision, default_language, applicable_version_code, company_code, published_date FROM content_state WHERE id = 1", cancel);
        if (state.Count == 0) return null;
        var head = state[0];

        // Each r[n] here and below is the nth column of its own SELECT, so changing a column list
        // means changing the indexes too. Integers go through Convert because a direct cast would
        // fail if the provider returned another integer width.
        var languages = (await RowsAsync(connection, transaction, "SELECT id, code, name, active FROM content_languages ORDER BY position", cancel))
            .Select(r => new LanguageFileEntry { Id = Convert.ToInt32(r[0]), Code = (string)r[1]!, Name = (string)r[2]!, Active = Convert.ToInt32(r[3]) != 0 })
            .ToList();
        var sections = (await RowsAsync(connection, transaction, "SELECT code, sort FROM content_sections ORDER BY position", cancel))
            .Select(r => new SectionFileEntry { Code = (string)r[0]!, Sort = Convert.ToInt32(r[1]) }).ToList();
        var points = (await RowsAsync(connection, transaction, "SELECT code, sorting_rank FROM content_points ORDER BY position", cancel))
            .Select(r => new PointFileEntry { Code = (string)r[0]!, SortingRank = Convert.ToInt32(r[1]) }).ToList();
        var germs = (await RowsAsync(connection, transaction, "SELECT code, user_friendly_code FROM content_germs ORDER BY position", cancel))
            .Select(r => new GermFileEntry { Code = (string)r[0]!, UserFriendlyCode = (string)r[1]! }).ToList();
        var authors = (await RowsAsync(connection, transaction, "SELECT code, name, initials FROM content_authors ORDER BY position", cancel))
            .Select(r => new AuthorFileEntry { Code = (string)r[0]!, Name = (string)r[1]!, Initials = (string?)r[2] }).ToList();
        // Only the section may be null in a pair row; the other text columns are NOT NULL, which
        // is why they are cast without a null case.
        var rows = (await RowsAsync(connection, transaction, "SELECT id, section, scan_point, pair, germs, author FROM content_pairs ORDER BY position", cancel))
            .Select(r => new RowFileEntry { Id = Convert.ToInt32(r[0]), Section = (string?)r[1], ScanPoint = (string)r[2]!, Pair = (string)r[3]!, Germs = (string)r[4]!, Author = (string)r[5]! })
            .ToList();
        // Sorting by kind merely groups the rows; what matters later is the position order within
        // a kind. A language without a text row gets no entry. Lookups ignore letter case, so two
        // stored languages must differ by more than case, or building the dictionary throws.
        var texts = (await RowsAsync(connection, transaction, "SELECT language, kind, code, text FROM content_texts ORDER BY language, kind, position", cancel))
            .GroupBy(r => (string)r[0]!)
            .ToDictionary(g => g.Key, g => Texts(g.Select(r => ((string)r[1]!, (string)r[2]!, (string)r[3]!))), StringComparer.OrdinalIgnoreCase);
        // The query sorts by name, then the list is put into SeedOrder. A name not found there has
        // index -1 and comes first; several of them stay in name order because OrderBy is stable.
        var seeds = (await RowsAsync(connection, transaction, "SELECT name, value FROM content_seeds ORDER BY name", cancel))
            .Select(r => ContentSeeds.Seed((string)r[0]!, Convert.ToInt32(r[1])))
            .OrderBy(s => Array.IndexOf(SeedOrder, s.Name))
            .ToList();

        var matrix = new MatrixFile
        {
            ApplicableVersionCode = (string)head[2]!, CompanyCode = (string?)head[3], Date = (string?)head[4],
            Sections = sections, Points = points, Germs = germs, Authors = authors,
        };
        var content = new ContentSet(new LanguagesFile { DefaultLanguage = (string)head[1]!, Languages = languages }, matrix, rows, texts);
        return new PublishedContent(content, seeds, Convert.ToInt64(head[0]));
    }

    /// <summary>
    /// The order in which seeds are handed out, independent of the alphabetical order the query
    /// gives.
    /// </summary>
    private static readonly string[] SeedOrder = [ContentSeeds.Matrix, ContentSeeds.Labels, ContentSeeds.Languages, ContentSeeds.Configuration];

    /// <summary>
    /// Turns one language's texts into rows for content_texts. A point yields up to three rows, one
    /// per text it has: with a name and a description but no location it yields two. A point with
    /// none of them yields no row and so does not come back on reading.
    /// </summary>
    private static IEnumerable<object?[]> TextRows(string language, LanguageTexts texts)
    {
        object?[] Row(string kind, int position, string code, string text) => [language, kind, position, code, text];
        var m = texts.Matrix;
        // Copied to a list because it is walked three times below.
        var points = m.Points.ToList();
        // The index is taken after the Where, so positions within a kind run without gaps even
        // when some points lack that text. The kind names are stored data: renaming one here
        // requires the same change in Texts, and rows already stored would no longer be found.
        return m.Sections.Select((p, i) => Row("section", i, p.Key, p.Value))
            .Concat(points.Where(p => p.Value.Name is not null).Select((p, i) => Row("point-name", i, p.Key, p.Value.Name!)))
            .Concat(points.Where(p => p.Value.Location is not null).Select((p, i) => Row("point-location", i, p.Key, p.Value.Location!)))
            .Concat(points.Where(p => p.Value.Description is not null).Select((p, i) => Row("point-description", i, p.Key, p.Value.Description!)))
            .Concat(m.Germs.Select((p, i) => Row("germs", i, p.Key, p.Value)))
            .Concat(texts.Labels.Select((p, i) => Row("label", i, p.Key, p.Value)))
            .Concat(texts.Configuration.Select((p, i) => Row("configuration", i, p.Key, p.Value)));
    }

    /// <summary>
    /// Rebuilds one language's texts from its rows, which must arrive in position order within each
    /// kind; rows of a kind not asked for below are ignored.
    /// </summary>
    private static LanguageTexts Texts(IEnumerable<(string Kind, string Code, string Text)> rows)
    {
        var list = rows.ToList();
        // Codes are told apart by exact letter case, and a code that occurs twice within one kind
        // makes ToDictionary throw.
        Dictionary<string, string> Of(string kind) => list.Where(r => r.Kind == kind).ToDictionary(r => r.Code, r => r.Text, StringComparer.Ordinal);
        var names = Of("point-name");
        var locations = Of("point-location");
        var descriptions = Of("point-description");
        // A point exists if any of the three kinds mentions it. With names for P1 and locations
        // for P1 and P2, the result is P1 with both and P2 with a null Name. The parts not found
        // become null, which mirrors the rows TextRows leaves out.
        var points = names.Keys.Concat(locations.Keys).Concat(descriptions.Keys).Distinct()
            .ToDictionary(c => c, c => new PointTexts { Name = names.GetValueOrDefault(c), Location = locations.GetValueOrDefault(c), Description = descriptions.GetValueOrDefault(c) });
        // Labels and configuration stay lists, so their order survives and a repeated code is kept
        // rather than refused.
        List<KeyValuePair<string, string>> Listed(string kind) => list.Where(r => r.Kind == kind).Select(r => new KeyValuePair<string, string>(r.Code, r.Text)).ToList();
        return new LanguageTexts(
            new MatrixTextsFile { Sections = Of("section"), Points = points, Germs = Of("germs") },
            Listed("label"),
            Listed("configuration"));
    }

    /// <summary>
    /// Runs one parameterised INSERT for each row, reusing a single command. The text in "into"
    /// becomes part of the SQL, so it must be a constant of this class; the row values travel as
    /// parameters. An empty sequence executes nothing.
    /// </summary>
    private static async Task InsertAllAsync(DbConnection connection, DbTransaction transaction, string into, IEnumerable<object?[]> rows)
    {
        var columns = into[(into.IndexOf('(') + 1)..into.IndexOf(')')].Split(',', StringSplitOptions.TrimEntries);
        await using var command = Sql.Command(connection, transaction,
            $"INSERT INTO {into} VALUES ({string.Join(", ", columns.Select(c => "@" + c))})");
        // Adds the parameters in column order with no value yet; Sql.Set then fills them from each
        // row array, which carries no names and so depends on that order.
        foreach (var column in columns) Sql.Add(command, "@" + column, null);
        foreach (var row in rows)
        {
            Sql.Set(command, row);
            await command.ExecuteNonQueryAsync();
        }
    }

    /// <summary>
    /// Reads the whole result into memory and closes the reader before returning, so the next query
    /// can use the same connection. Each array holds the columns in SELECT order.
    /// </summary>
    private static async Task<List<object?[]>> RowsAsync(DbConnection connection, DbTransaction transaction, string text, CancellationToken cancel)
    {
        await using var command = Sql.Command(connection, transaction, text);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var rows = new List<object?[]>();
        while (await reader.ReadAsync(cancel))
        {
            var row = new object?[reader.FieldCount];
            // Database nulls become ordinary nulls; a DBNull left in place would break the casts
            // to string in ReadAsync.
            for (var i = 0; i < row.Length; i++) row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(row);
        }
        return rows;
    }
}
