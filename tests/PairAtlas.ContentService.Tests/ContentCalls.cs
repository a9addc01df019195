/*
 * Sends the content requests through AppRequests with the fixture's client and returns either
 * parsed values or raw text. The methods that return text form a POST and pass it to TextAsync,
 * which insists on status 200. RowsAsync and LabelAsync parse the text those methods return, while
 * SeedsAsync sends a GET of its own.
 */
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>The content requests as the app sends them, with the answers as the app reads them, or as their raw text.</summary>
public sealed class ContentCalls(ServiceFixture service)
{
    private const string UserId = "1";
    private const string Version = "ED01";

    public async Task<Dictionary<string, int>> SeedsAsync()
    {
        var (_, text) = await AppRequests.SendAsync(service.Client, AppRequests.Get(service.Url(Endpoints.Seed), SeedRequest.Headers()));
        // ToDictionary throws on a repeated key, so two seeds with one name fail the calling test.
        return JsonMapper.FromJson<JsonSeedClass>(text).aaData!.seedmaster!.ToDictionary(s => s.Name!, s => s.Value);
    }

    public async Task<List<BioMagneticPoint>> RowsAsync(string language) =>
        JsonMapper.FromJson<MasterData>(await MatrixTextAsync(language)).aaData!.AnatomicalBiomagneticMatrix!;

    /// <summary>
    /// Single throws when the key is absent or listed twice, so a returned name belongs to exactly
    /// one label.
    /// </summary>
    public async Task<string> LabelAsync(string language, string key) =>
        JsonMapper.FromJson<JsonClassUIlabels>(await LabelsTextAsync(language)).aaData!.GenericSearchViewModels!.Single(l => l.UserFriendlyCode == key).Name!;

    public Task<string> MatrixTextAsync(string language) =>
        TextAsync(AppRequests.Post(service.Url(Endpoints.Matrix), MatrixRequest.Headers(UserId, Version, ServiceFixture.Token), MatrixRequest.Body(Version, language)));

    public Task<string> LabelsTextAsync(string language) =>
        TextAsync(AppRequests.Post(service.Url(Endpoints.Uilabel), LabelsRequest.Headers(), LabelsRequest.Body(language)));

    public Task<string> ConfigurationTextAsync(string language) =>
        TextAsync(AppRequests.Post(service.Url(Endpoints.Configuration), ConfigurationRequest.Headers(UserId, Version, ServiceFixture.Token), ConfigurationRequest.Body(language)));

    public Task<string> LanguagesTextAsync() =>
        TextAsync(AppRequests.Post(service.Url(Endpoints.Language), LanguageListRequest.Headers(UserId, Version, ServiceFixture.Token), LanguageListRequest.Body(null)));

    private async Task<string> TextAsync(HttpRequestData request)
    {
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        // Checked before the text is handed on, so no caller parses or compares a refusal as if it
        // were content.
        Assert.Equal(200, status);
        return text;
    }
}
