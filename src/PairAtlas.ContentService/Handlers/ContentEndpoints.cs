/*
 * Answers the content requests from the snapshot that ContentRepository holds as current. The
 * matrix, language list and configuration handlers first ask AccessCheck and return its refusal
 * before touching the body; the seed and label handlers take no AccessCheck. Each handler fetches
 * the snapshot once and builds its whole answer from it, so one answer does not mix two
 * publications. Language-specific requests then narrow the snapshot with For, using the code from
 * the body.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using PairAtlas.ContentService.Answers;
using PairAtlas.ContentService.Content;
using PairAtlas.ContentService.Requests;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Handlers;

/// <summary>The matrix, seed, language list, label and configuration requests.</summary>
public static class ContentEndpoints
{
    private const string NoMessage = "";

    public static IEndpointRouteBuilder MapContentEndpoints(this IEndpointRouteBuilder app)
    {
        app.MapPost(Endpoints.Matrix, MatrixAsync);
        app.MapGet(Endpoints.Seed, SeedAsync);
        app.MapPost(Endpoints.Language, LanguagesAsync);
        app.MapPost(Endpoints.Uilabel, LabelsAsync);
        app.MapPost(Endpoints.Configuration, ConfigurationAsync);
        return app;
    }

    /// <summary>
    /// The access check comes first, so a refused client's body is not read. The rows of the chosen
    /// language are then filtered in memory, and finding none is still a success with an empty
    /// list.
    /// </summary>
    public static async Task<Results<Ok<Envelope<Data>>, Refusal>> MatrixAsync(HttpContext context, ContentRepository content, AccessCheck access)
    {
        if (access.Check(context.Request) is { } refusal) return refusal;
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var language = (await content.CurrentAsync(context.RequestAborted)).For(body.Text("CurrentLanguageCode"));

        // Empty filters select everything; a given filter keeps only the rows carrying that code.
        var section = body.Trimmed("SectionCode");
        // Trimmed turns an absent, null or blank member into an empty text, which Matches treats
        // as no filter.
        var scanPoint = body.Trimmed("ScanPointCode");
        var pair = body.Trimmed("CorrespondingPairCode");
        var germs = body.Trimmed("GermsCode");
        // The four filters are joined by "and": section "a1" with scan point "p2" keeps rows
        // carrying both codes, in any letter case and in the order of language.Rows. ToList runs
        // the filter once, so the count in the message and the rows sent agree.
        var rows = language.Rows
            .Where(r => Matches(section, r.SectionCode) && Matches(scanPoint, r.ScanPointCode) &&
                        Matches(pair, r.CorrespondingPairCode) && Matches(germs, r.GermsCode))
            .ToList();
        return Answer.Ok(new Data { AnatomicalBiomagneticMatrix = rows, Success = true, Message = $"{rows.Count} rows in '{language.Code}'." });
    }

    public static async Task<Ok<Envelope<AAdataSeed>>> SeedAsync(HttpContext context, ContentRepository content) =>
        Answer.Ok(new AAdataSeed { seedmaster = [.. (await content.CurrentAsync(context.RequestAborted)).Seeds] });

    /// <summary>
    /// The body is read only to reject an unreadable one; its members have no influence on the
    /// list.
    /// </summary>
    public static async Task<Results<Ok<Envelope<AAdatL>>, Refusal>> LanguagesAsync(HttpContext context, ContentRepository content, AccessCheck access)
    {
        if (access.Check(context.Request) is { } refusal) return refusal;
        // Clients may post nothing here; whatever they post must still be readable.
        await RequestReader.ReadAsync(context.Request, allowEmpty: true, context.RequestAborted);
        var languages = (await content.CurrentAsync(context.RequestAborted)).Languages;
        return Answer.Ok(new AAdatL { Message = NoMessage, Success = true, GenericSearchViewModels = [.. languages] });
    }

    /// <summary>
    /// Needs no token. The language member is called LanguageCode here, while the matrix and
    /// configuration requests name it CurrentLanguageCode.
    /// </summary>
    public static async Task<Ok<Envelope<AAdatauilabels>>> LabelsAsync(HttpContext context, ContentRepository content)
    {
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var language = (await content.CurrentAsync(context.RequestAborted)).For(body.Text("LanguageCode"));
        return Answer.Ok(new AAdatauilabels { Message = NoMessage, Success = true, GenericSearchViewModels = [.. language.Labels] });
    }

    public static async Task<Results<Ok<Envelope<AAdataC>>, Refusal>> ConfigurationAsync(HttpContext context, ContentRepository content, AccessCheck access)
    {
        if (access.Check(context.Request) is { } refusal) return refusal;
        var body = await RequestReader.ReadAsync(context.Request, allowEmpty: false, context.RequestAborted);
        var language = (await content.CurrentAsync(context.RequestAborted)).For(body.Text("CurrentLanguageCode"));
        return Answer.Ok(new AAdataC { Message = NoMessage, Success = true, GenericSearchViewModels = [.. language.Configuration] });
    }

    /// <summary>
    /// A row whose code is null passes only while the filter is empty, because a non-empty text
    /// never equals null.
    /// </summary>
    private static bool Matches(string filter, string? code) =>
        filter.Length == 0 || string.Equals(filter, code, StringComparison.OrdinalIgnoreCase);
}
