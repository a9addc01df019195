/*
 * Sends requests to a running service over HTTP and checks the status and the parsed answer, both
 * for good requests and for ones that must be refused. Good requests are formed by the protocol's
 * own request classes. Refusals that need a header, method or body those classes do not offer
 * build HttpRequestData by hand. All but one test send through AppRequests with the fixture's
 * shared client. The expected codes and texts come from the demo data, so a change there may need
 * one here.
 */
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>Run once per store: see ContentEndpointTestsOnSqlite and ContentEndpointTestsOnPostgres.</summary>
public abstract class ContentEndpointTests(ServiceFixture service)
{
    private const string UserId = "1";
    private const string Version = "ED01";

    /// <summary>
    /// Checks the status before parsing, so the tests that call it look only at the content.
    /// </summary>
    private async Task<MasterData> MatrixAsync(string language)
    {
        var request = AppRequests.Post(service.Url(Endpoints.Matrix), MatrixRequest.Headers(UserId, Version, ServiceFixture.Token), MatrixRequest.Body(Version, language));
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        Assert.Equal(200, status);
        return JsonMapper.FromJson<MasterData>(text);
    }

    [SkippableFact]
    public async Task Matrix_AnswersTheDemoCatalogueTheLoaderExpects()
    {
        var answer = (await MatrixAsync("en")).aaData!;
        var rows = answer.AnatomicalBiomagneticMatrix!;

        Assert.True(answer.Success);
        // A lower bound, so the catalogue can grow without breaking the test; the actual count is
        // put in the failure message.
        Assert.True(rows.Count >= 150, $"{rows.Count} rows");
        Assert.True(rows.Select(r => r.ScanPointCode).Distinct().Count() >= 60);
        // Rows without a section are dropped first, because null would otherwise count as one more
        // distinct section.
        Assert.True(rows.Where(r => r.Section is not null).Select(r => r.Section).Distinct().Count() >= 8);
        Assert.All(rows, r =>
        {
            Assert.Matches("^[A-Z]{2,6}$", r.ScanPointCode!);
            Assert.Matches("^[A-Z]{2,6}$", r.CorrespondingPairCode!);
            Assert.False(string.IsNullOrWhiteSpace(r.LocationScanPoint));
            Assert.False(string.IsNullOrWhiteSpace(r.LocationCorrespondingPair));
            Assert.False(string.IsNullOrWhiteSpace(r.Description));
            Assert.False(string.IsNullOrWhiteSpace(r.Germs));
            Assert.False(string.IsNullOrWhiteSpace(r.AutherName));
            Assert.True(r.Publishedfor3D);
        });
        // At least one row must lack a section code, or the next check would pass on an empty set;
        // at most ten may.
        Assert.InRange(rows.Count(r => r.SectionCode is null), 1, 10);
        Assert.All(rows.Where(r => r.SectionCode is null), r => Assert.Null(r.Section));
        // The demo data must hold a scan point with three or more rows, so that a point with
        // several pairs is covered.
        Assert.Contains(rows.GroupBy(r => r.ScanPointCode), g => g.Count() >= 3);
        // Some scan point must appear under exactly two sections. Rows without a section code are
        // left out, since a point with one section and one null would otherwise count as two.
        Assert.Contains(rows.Where(r => r.SectionCode is not null).GroupBy(r => r.ScanPointCode),
            g => g.Select(r => r.SectionCode).Distinct().Count() == 2);
    }

    [SkippableFact]
    public async Task Matrix_LanguageCodeSelectsTheTexts_UnknownOrEmptyGetsTheDefault()
    {
        var en = (await MatrixAsync("en")).aaData!.AnatomicalBiomagneticMatrix!;
        var es = (await MatrixAsync("es")).aaData!.AnatomicalBiomagneticMatrix!;
        var empty = (await MatrixAsync("")).aaData!.AnatomicalBiomagneticMatrix!;
        var unknown = (await MatrixAsync("xx")).aaData!.AnatomicalBiomagneticMatrix!;

        // Compares the joined codes in order, so both languages must give the same rows in the
        // same sequence and may differ only in their texts.
        Assert.Equal(en.Select(r => r.ScanPointCode + r.CorrespondingPairCode), es.Select(r => r.ScanPointCode + r.CorrespondingPairCode));
        Assert.Equal("Vertex", en.First(r => r.ScanPointCode == "VTX").ScanPoint);
        Assert.Equal("Vértice", es.First(r => r.ScanPointCode == "VTX").ScanPoint);
        Assert.All(es, r => Assert.Equal("es", r.CurrentLanguageCode));
        // Descriptions are language texts, so equality with the English ones shows that an empty
        // or unknown code falls back to English rather than to an error or blank texts.
        Assert.Equal(en.Select(r => r.Description), empty.Select(r => r.Description));
        Assert.Equal(en.Select(r => r.Description), unknown.Select(r => r.Description));
    }

    /// <summary>
    /// The label keys every language must supply. They are compared exactly, including case, spaces
    /// and punctuation, so "3d_Yes" would not stand in for "3d_yes".
    /// </summary>
    public static readonly string[] LabelKeys =
    [
        "3d_author", "3d_Dictionary", "3d_history", "3d_Location", "3d_No", "3d_yes", "3d_privacy", "3d_About App",
        "3d_tutorials", "3d_languages", "3d_website", "3d_Are you sure?", "3d_search", "3d_interpretation", "3d_germs",
        "3d_loading", "3d_Scanpoint", "3d_correspondingpair", "3d_passwordsuccess", "3d_welcome", "3d_Swipeleft",
        "3d_t2", "3d_t3", "3d_t4", "3d_t5", "3d_t6", "3d_t7", "3d_t8", "3d_t9", "3d_t10", "3d_t11", "3d_t12", "3d_t13",
        "3d_t14", "3d_t15", "3d_concentric", "3d_dictionarycoachmarks", "3d_dictionaryscanpoint",
        "3d_dictionarycorresponding", "3d_skip", "3d_connectionerror", "3d_Guidelines", "3d_cancel", "3d_OK",
        "3d_startexploring", "3d_exploremessage", "3d_nopointmatches", "3d_didyoumean",
    ];

    [SkippableTheory]
    [InlineData("en", "Dictionary")]
    [InlineData("es", "Diccionario")]
    [InlineData("", "Dictionary")]
    public async Task Labels_CarryEveryKeyInTheRequestedLanguage(string language, string dictionary)
    {
        var request = AppRequests.Post(service.Url(Endpoints.Uilabel), LabelsRequest.Headers(), LabelsRequest.Body(language));
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        var labels = JsonMapper.FromJson<JsonClassUIlabels>(text).aaData!.GenericSearchViewModels!;

        Assert.Equal(200, status);
        // Except leaves the keys the answer lacks, so a failure lists them; labels beyond this
        // list are allowed.
        Assert.Empty(LabelKeys.Except(labels.Select(l => l.UserFriendlyCode!)));
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l.Name)));
        Assert.Equal(dictionary, labels.Single(l => l.UserFriendlyCode == "3d_Dictionary").Name);
    }

    [SkippableTheory]
    [InlineData("en", "demonstration")]
    [InlineData("es", "demostración")]
    public async Task Configuration_CarriesTheFourTexts_GuidelinesInHtml(string language, string demoWord)
    {
        var request = AppRequests.Post(service.Url(Endpoints.Configuration), ConfigurationRequest.Headers(UserId, Version, ServiceFixture.Token), ConfigurationRequest.Body(language));
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        // A code sent twice makes ToDictionary throw, so the check of the keys below also rules
        // out duplicates.
        var entries = JsonMapper.FromJson<configurationjsonclass>(text).aaData!.GenericSearchViewModels!
            .ToDictionary(e => e.Code!, e => e.ValueFrom!);

        Assert.Equal(200, status);
        // Exactly these codes may come, in any order: the received keys are sorted first, so the
        // expected list must stay sorted too.
        Assert.Equal(["9B0VV5", "HPUR01", "I0UAWB", "KOYA66"], entries.Keys.Order());
        Assert.Contains(demoWord, entries["9B0VV5"]);
        Assert.Contains("&nbsp;", entries["HPUR01"]);
        Assert.Contains("<p>", entries["HPUR01"]);
        // The tag is left open so that both "<br>" and "<br/>" match.
        Assert.Contains("<br", entries["HPUR01"]);
    }

    [SkippableFact]
    public async Task Languages_ListsTwoActiveAndOneInactive_EvenForAnEmptyBody()
    {
        var request = AppRequests.Post(service.Url(Endpoints.Language), LanguageListRequest.Headers(UserId, Version, ServiceFixture.Token), LanguageListRequest.Body(null));
        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        var languages = JsonMapper.FromJson<LangResponce>(text).aaData!.GenericSearchViewModels!;

        Assert.Equal(200, status);
        // The active languages are compared in sequence, so "en" must come before "es". With the
        // single inactive entry checked next, the list has three entries.
        Assert.Equal(["en", "es"], languages.Where(l => l.Status).Select(l => l.Code));
        Assert.Single(languages, l => !l.Status);
    }

    [SkippableFact]
    public async Task Seed_NamesTheMatrixAndLabelSeedsWithPositiveValues()
    {
        var (status, text) = await AppRequests.SendAsync(service.Client, AppRequests.Get(service.Url(Endpoints.Seed), SeedRequest.Headers()));
        var seeds = JsonMapper.FromJson<JsonSeedClass>(text).aaData!.seedmaster!;

        Assert.Equal(200, status);
        // Single fails on a missing or repeated seed name, and a value left at zero fails the
        // comparison.
        Assert.True(seeds.Single(s => s.Name == "anatomicalbiomagneticmatrix").Value > 0);
        Assert.True(seeds.Single(s => s.Name == "uilabel").Value > 0);
    }

    /// <summary>
    /// Path, token and app type of requests that must get 401. The third row adds one character to
    /// the right token, so matching its beginning is not enough. The fourth sends the right token
    /// with another app type, so the token alone is not enough either.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { Endpoints.Matrix, "WRONGTOKEN1", "9XGL0P" },
        { Endpoints.Matrix, "", "9XGL0P" },
        { Endpoints.Matrix, ServiceFixture.Token + "X", "9XGL0P" },
        { Endpoints.Matrix, ServiceFixture.Token, "OTHER1" },
        { Endpoints.Language, "DEMOTOKEN01", "9XGL0P" },
        { Endpoints.Configuration, "testtoken01", "9XGL0P" },
    };

    [SkippableTheory]
    [MemberData(nameof(Refused))]
    public async Task ContentRequests_WithoutTheRightTokenOrClient_Get401(string path, string token, string appType)
    {
        // Copied into a list of its own so that one header can be replaced in place, leaving the
        // others and their order as they were.
        var headers = new List<KeyValuePair<string, string>>(RequestHeaders.ForContent(UserId, Version, token));
        // FindIndex gives -1 when the header is absent and the indexer then throws, so the test
        // cannot go on with an unchanged app type.
        headers[headers.FindIndex(h => h.Key == RequestHeaders.AppType)] = new(RequestHeaders.AppType, appType);
        var request = new HttpRequestData("POST", service.Url(path), headers, RequestText.Encode(ConfigurationRequest.Body("en")));

        var (status, text) = await AppRequests.SendAsync(service.Client, request);

        Assert.Equal(401, status);
        // MasterData serves to read the refusal from every path here, because only the Success
        // flag is looked at.
        Assert.False(JsonMapper.FromJson<MasterData>(text).aaData!.Success);
    }

    [SkippableFact]
    public async Task Matrix_WithNoTokenHeaderAtAll_Gets401()
    {
        // These headers hold no token entry at all, unlike the row in Refused that sends an empty
        // one.
        var request = new HttpRequestData("POST", service.Url(Endpoints.Matrix), RequestHeaders.AcceptThenContentType(),
            RequestText.Encode(MatrixRequest.Body(Version, "en")));

        Assert.Equal(401, (await AppRequests.SendAsync(service.Client, request)).Status);
    }

    /// <summary>
    /// Path and body pairs, each broken in its own way: cut off, empty, not JSON, a text or list
    /// where an object belongs, a trailing comma, an unknown escape. Single quotes are not the
    /// defect, since the valid body in the scan point filter test uses them too.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { Endpoints.Matrix, "{'request':{'CurrentLanguageCode':'en'" },
        { Endpoints.Matrix, "" },
        { Endpoints.Matrix, "not json" },
        { Endpoints.Configuration, "{'request':'en'}" },
        { Endpoints.Language, "{{" },
        { Endpoints.Uilabel, "{'request':{'LanguageCode':'en',}}" },
        { Endpoints.Authenticate, "{'request':{'Username':'a\\q'}}" },
        { Endpoints.PasswordReset, "['request']" },
        { Endpoints.Registration, "{'request':{'Username':['x']}}" },
    };

    [SkippableTheory]
    [MemberData(nameof(Malformed))]
    public async Task MalformedBodies_Get400WithAReadableAnswer_AndTheServerGoesOn(string path, string body)
    {
        // The paths that check a token get the right one, so that a refusal can come only from the
        // body and is not a 401 for the headers.
        var headers = path is Endpoints.Matrix or Endpoints.Language or Endpoints.Configuration
            ? RequestHeaders.ForContent(UserId, Version, ServiceFixture.Token)
            : RequestHeaders.ContentTypeThenAccept();
        var request = new HttpRequestData("POST", service.Url(path), headers, RequestText.Encode(body));

        var (status, text) = await AppRequests.SendAsync(service.Client, request);
        var answer = JsonMapper.FromJson<MasterData>(text).aaData!;

        Assert.Equal(400, status);
        Assert.False(answer.Success);
        Assert.False(string.IsNullOrWhiteSpace(answer.Message));
        // A good request straight afterwards must still be answered, which shows that the bad body
        // did not bring the service down.
        Assert.Equal(200, (await AppRequests.SendAsync(service.Client, AppRequests.Get(service.Url(Endpoints.Seed), SeedRequest.Headers()))).Status);
    }

    [SkippableFact]
    public async Task InvalidUtf8_Gets400()
    {
        // 0xC3 opens a two-byte UTF-8 sequence whose second byte must lie between 0x80 and 0xBF;
        // 0x28 does not. The body is joined from bytes because encoding a string would not produce
        // such a sequence.
        var request = new HttpRequestData("POST", service.Url(Endpoints.Uilabel), RequestHeaders.AcceptThenContentType(),
            [.. RequestText.Encode("{'request':{'LanguageCode':'"), 0xC3, 0x28, .. RequestText.Encode("'}}")]);

        Assert.Equal(400, (await AppRequests.SendAsync(service.Client, request)).Status);
    }

    [SkippableFact]
    public async Task OversizedBody_IsRefusedWithoutReadingItAll()
    {
        var huge = LabelsRequest.Body(new string('e', 200_000));
        var request = AppRequests.Post(service.Url(Endpoints.Uilabel), LabelsRequest.Headers(), huge);

        var (status, text) = await AppRequests.SendAsync(service.Client, request);

        Assert.Equal(413, status);
        Assert.False(JsonMapper.FromJson<JsonClassUIlabels>(text).aaData!.Success);
    }

    [SkippableFact]
    public async Task OversizedBody_ClosesItsConnection_SoTheClientsNextRequestIsAnswered()
    {
        // A client of its own keeps this test's connections apart from the pool of the fixture's
        // shared client.
        using var client = new HttpClient();
        // Body bytes left unread on a reused connection could spoil the request after it. That
        // depends on timing, so the pair of requests is repeated.
        for (var round = 0; round < 20; round++)
        {
            using var huge = new StringContent(LabelsRequest.Body(new string('e', 70_000)));
            using var refused = await client.PostAsync(service.Url(Endpoints.Uilabel), huge);
            using var next = await client.GetAsync(service.Url(Endpoints.Seed));

            Assert.Equal(413, (int)refused.StatusCode);
            // ConnectionClose is null when the answer has no Connection header, and Assert.True
            // fails on null, so the service must announce the close itself. The client then opens
            // a new connection for its next request.
            Assert.True(refused.Headers.ConnectionClose);
            Assert.Equal(200, (int)next.StatusCode);
        }
    }

    [SkippableFact]
    public async Task Matrix_FiltersByScanPointCodeWhenOneIsGiven()
    {
        // Written out by hand because MatrixRequest.Body takes only a version and a language. The
        // other filters are sent empty and must not narrow the result.
        const string body = "{'request':{'SectionCode':'','ScanPointCode':'OCC','CorrespondingPairCode':'','GermsCode':'','CurrentLanguageCode':'en'}}";
        var request = AppRequests.Post(service.Url(Endpoints.Matrix), MatrixRequest.Headers(UserId, Version, ServiceFixture.Token), body);

        var (_, text) = await AppRequests.SendAsync(service.Client, request);
        var rows = JsonMapper.FromJson<MasterData>(text).aaData!.AnatomicalBiomagneticMatrix!;

        // Needed before the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.Equal("OCC", r.ScanPointCode));
    }

    [SkippableFact]
    public async Task UnknownPathAndWrongMethod_AreRefused()
    {
        var unknown = await AppRequests.SendAsync(service.Client, AppRequests.Get(service.Url("/nothing/here"), SeedRequest.Headers()));
        var getMatrix = await AppRequests.SendAsync(service.Client,
            new HttpRequestData("GET", service.Url(Endpoints.Matrix), RequestHeaders.ForContent(UserId, Version, ServiceFixture.Token), null));

        Assert.Equal(404, unknown.Status);
        // Either status counts as a refusal, so the test does not depend on whether routing tells
        // a wrong method from an unknown path.
        Assert.True(getMatrix.Status is 404 or 405, $"{getMatrix.Status}");
    }
}
