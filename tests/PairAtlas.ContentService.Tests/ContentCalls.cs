using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Json;

namespace PairAtlas.ContentService.Tests;

/// <summary>The content requests as the app sends them, with the answers as the app reads them, or as their raw text.</summary>
public sealed class ContentCalls(ServiceFixture service)
{
    private const string UserId = "1";
    private const string Version = "ED01";

    public async Task<Dictionary<string, int>> SeedsAsync()
    {
        var (_, text) = await AppRequests.SendAsync(service.Client, SeedRequest.Create(service.Url(Endpoints.Seed)));
        return JsonMapper.FromJson<JsonSeedClass>(text).aaData!.seedmaster!.ToDictionary(s => s.Name!, s => s.Value);
    }

    public async Task<List<BioMagneticPoint>> RowsAsync(string language) =>
        JsonMapper.FromJson<MasterData>(await MatrixTextAsync(language)).aaData!.AnatomicalBiomagneticMatrix!;

    public async Task<string> LabelAsync(string language, string key) =>
        JsonMapper.FromJson<JsonClassUIlabels>(await LabelsTextAsync(language)).aaData!.GenericSearchViewModels!.Single(l => l.UserFriendlyCode == key).Name!;

    public Task<string> MatrixTextAsync(string language) =>
        TextAsync(MatrixRequest.Create(service.Url(Endpoints.Matrix), MatrixRequest.Body(Version, language), UserId, Version, ServiceFixture.Token));

    public Task<string> LabelsTextAsync(string language) =>
        TextAsync(LabelsRequest.Create(service.Url(Endpoints.Uilabel), LabelsRequest.Body(language)));

    public Task<string> ConfigurationTextAsync(string language) =>
        TextAsync(ConfigurationRequest.Create(service.Url(Endpoints.Configuration), ConfigurationRequest.Body(language), UserId, Version, ServiceFixture.Token));

    public Task<string> LanguagesTextAsync() =>
        TextAsync(LanguageListRequest.Create(service.Url(Endpoints.Language), null, UserId, Version, ServiceFixture.Token));

    private async Task<string> TextAsync(HttpRequestData request)
    {
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        Assert.Equal(200, status);
        return text;
    }
}
