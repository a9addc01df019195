/*
 * Serves the published content for reading. Each handler takes the current snapshot from
 * ContentRepository once, picks the language the body names where the answer depends on one, and
 * wraps the selected entries in a payload that EndpointRunner writes. The matrix, language list
 * and configuration handlers ask AccessCheck first; seeds and labels are answered without it.
 * Nothing here changes the content.
 */
using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Requests;

namespace PairAtlas.ContentService.Handlers;

/// <summary>The matrix, seed, language list, label and configuration requests.</summary>
public sealed class ContentEndpoints(ContentRepository content, AccessCheck access)
{
    public const string Matrix = "/Search/AnatomicalBiomagneticMatrix";
    public const string Seed = "/seed";
    public const string Language = "/search/language";
    public const string Uilabel = "/search/Uilabel";
    public const string Configuration = "/search/configuration";

    private const string NoMessage = "";

    public void Map(WebApplication app, Action<string> log)
    {
        app.MapPost(Matrix, EndpointRunner.Run(MatrixAsync, log));
        // The seed request carries no body and depends on no language, so a short lambda over the
        // snapshot is enough.
        app.MapGet(Seed, EndpointRunner.Run(async context => Answer.Ok(new SeedPayload((await content.CurrentAsync(context.RequestAborted)).Seeds)), log));
        app.MapPost(Language, EndpointRunner.Run(LanguagesAsync, log));
        app.MapPost(Uilabel, EndpointRunner.Run(LabelsAsync, log));
        app.MapPost(Configuration, EndpointRunner.Run(ConfigurationAsync, log));
    }

    private async Task<Answer> MatrixAsync(HttpContext context)
    {
        // The check needs headers only, so it runs before the body is read and a refused client
        // costs no reading or parsing.
        if (access.Refusal(context.Request) is { } refusal) return refusal;
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        // The language code goes to the snapshot as sent, possibly null; choosing the language for
        // it is left to For.
        var language = (await content.CurrentAsync(context.RequestAborted)).For(body.Text("CurrentLanguageCode"));

        // Empty filters select everything; a given filter keeps only the rows carrying that code.
        var section = body.Trimmed("SectionCode");
        var scanPoint = body.Trimmed("ScanPointCode");
        var pair = body.Trimmed("CorrespondingPairCode");
        var germs = body.Trimmed("GermsCode");
        // The four filters are joined by "and": with section "S1" and germs "G2" given, a row must
        // carry both codes, while the two empty filters let it pass.
        var rows = language.Rows
            .Where(r => Matches(section, r.SectionCode) && Matches(scanPoint, r.ScanPointCode) &&
                        Matches(pair, r.CorrespondingPairCode) && Matches(germs, r.GermsCode))
            .ToList();
        return Answer.Ok(new MatrixPayload(rows, true, $"{rows.Count} rows in '{language.Code}'."));
    }

    private async Task<Answer> LanguagesAsync(HttpContext context)
    {
        if (access.Refusal(context.Request) is { } refusal) return refusal;
        // Clients may post nothing here; whatever they post must still be readable.
        await RequestReader.ReadAsync(context.Request, allowEmpty: true, context.RequestAborted);
        // The list is the same for each caller, so the parsed body is dropped and only the
        // snapshot counts.
        return Answer.Ok(new ListPayload<LanguageEntry>(NoMessage, true, (await content.CurrentAsync(context.RequestAborted)).Languages));
    }

    private async Task<Answer> LabelsAsync(HttpContext context)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var language = (await content.CurrentAsync(context.RequestAborted)).For(body.Text("LanguageCode"));
        return Answer.Ok(new ListPayload<LabelEntry>(NoMessage, true, language.Labels));
    }

    private async Task<Answer> ConfigurationAsync(HttpContext context)
    {
        if (access.Refusal(context.Request) is { } refusal) return refusal;
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var language = (await content.CurrentAsync(context.RequestAborted)).For(body.Text("CurrentLanguageCode"));
        return Answer.Ok(new ListPayload<ConfigurationEntry>(NoMessage, true, language.Configuration));
    }

    /// <summary>
    /// Compares without regard to letter case, so "s1" finds "S1". An empty filter also accepts a
    /// row whose code is null; a non-empty one never does.
    /// </summary>
    private static bool Matches(string filter, string? code) =>
        filter.Length == 0 || string.Equals(filter, code, StringComparison.OrdinalIgnoreCase);
}
