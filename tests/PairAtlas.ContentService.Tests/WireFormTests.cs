/*
 * Compares the service's answers with exact text in two ways. The theory reads each answer into
 * the app's record and writes it back with the service's serializer settings, which must reproduce
 * the input; the facts compare answers with literals, whole or by their beginning. Requests are
 * built mostly by the app's own request classes and sent through small helpers that return status
 * and text. One fixture serves the whole class, so accounts registered by one test remain for the
 * others.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PairAtlas.ContentService.Answers;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>
/// The answers byte for byte: member names, order, types, left-out nulls and escaping are what clients compare
/// with, and the records are shared with the app, so a change on either side shows here.
/// </summary>
public class WireFormTests(ServiceFixture service) : IClassFixture<ServiceFixture>
{
    private const string UserId = "1";
    /// <summary>
    /// Sent with the requests and also expected in the answers as ApplicableVersionCode, so
    /// changing it means changing the literals too.
    /// </summary>
    private const string Version = "ED01";

    /// <summary>
    /// Built once and shared by the round trips; it must hold the same settings the service writes
    /// with, or the comparison would say nothing about the service.
    /// </summary>
    private static readonly JsonSerializerOptions ServiceWriting = WritingOptions();

    private readonly ContentCalls _content = new(service);

    private Task<(int Status, string Text)> PostAsync(string path, IReadOnlyList<KeyValuePair<string, string>> headers, string body) =>
        AppRequests.SendAsync(service.Client, AppRequests.Post(service.Url(path), headers, body));

    private Task<(int Status, string Text)> SignInAsync(string userName, string password) =>
        PostAsync(Endpoints.Authenticate, SignInRequest.Headers(), SignInRequest.Body(userName, password, "7PH2J4", Version));

    private Task<(int Status, string Text)> ResetAsync(string email) =>
        PostAsync(Endpoints.PasswordReset, ForgotPasswordRequest.Headers(), ForgotPasswordRequest.Body(email));

    private Task<(int Status, string Text)> RegisterAsync(string email, string password) =>
        PostAsync(Endpoints.Registration, RegistrationRequest.Headers(), RegistrationRequest.Body("Ann", "Lee", email, password, Version));

    /// <summary>
    /// The seed is fetched with GET and its own headers, unlike the POST helpers above.
    /// </summary>
    private async Task<string> SeedTextAsync() =>
        (await AppRequests.SendAsync(service.Client, AppRequests.Get(service.Url(Endpoints.Seed), SeedRequest.Headers()))).Text;

    /// <summary>
    /// Each answer the app reads, as the app's records map it and the service writes them back. A refused sign-in
    /// is not among them: its left-out user details map to the record's empty default.
    /// </summary>
    public static TheoryData<string> AnswersTheAppReads => ["matrix en", "matrix es", "seed", "languages", "labels es", "configuration es", "sign-in", "reset"];

    [SkippableTheory]
    [MemberData(nameof(AnswersTheAppReads))]
    public async Task AnswerReadIntoTheAppsRecords_IsWrittenBackByteForByte(string answer)
    {
        // The last arm takes any name not listed before it, so a new entry in AnswersTheAppReads
        // needs an arm of its own or it will test the reset answer again.
        var (text, writtenBack) = answer switch
        {
            "matrix en" => RoundTrip<MasterData>(await _content.MatrixTextAsync("en")),
            "matrix es" => RoundTrip<MasterData>(await _content.MatrixTextAsync("es")),
            "seed" => RoundTrip<JsonSeedClass>(await SeedTextAsync()),
            "languages" => RoundTrip<LangResponce>(await _content.LanguagesTextAsync()),
            "labels es" => RoundTrip<JsonClassUIlabels>(await _content.LabelsTextAsync("es")),
            "configuration es" => RoundTrip<configurationjsonclass>(await _content.ConfigurationTextAsync("es")),
            "sign-in" => RoundTrip<LoginJsonClass>((await SignInAsync(ContentServiceOptions.DefaultDemoUserName, ContentServiceOptions.DefaultDemoPassword)).Text),
            _ => RoundTrip<forgotpasswordjasonclass>((await ResetAsync("nobody@example.org")).Text),
        };

        // A member the record lacks would be lost on the way back, and a different order, type or
        // escape would show in the text, so equality covers them all.
        Assert.Equal(text, writtenBack);
    }

    [SkippableFact]
    public async Task MatrixRow_HasItsMembersInOrder_LeavesOutNulls_AndKeepsAccents()
    {
        // Naming both codes narrows the matrix to a single row, which keeps the whole answer short
        // enough to compare. The body uses the single-quoted dialect.
        const string body = "{'request':{'ScanPointCode':'OCC','CorrespondingPairCode':'VTX','CurrentLanguageCode':'es'}}";

        var (_, text) = await PostAsync(Endpoints.Matrix, MatrixRequest.Headers(UserId, Version, ServiceFixture.Token), body);

        Assert.Equal(
            "{\"aaData\":{\"AnatomicalBiomagneticMatrix\":[{\"Id\":25,\"Code\":\"R0025\",\"SectionCode\":\"HEAD\",\"ScanPointCode\":\"OCC\"," +
            "\"CorrespondingPairCode\":\"VTX\",\"SortNumber\":25,\"Description\":\"Se sitúa sobre la unión de los dos huesos parietales del cráneo.\"," +
            "\"Author\":\"PDE\",\"LocationScanPoint\":\"Parte posterior de la cabeza, en la línea media, sobre el relieve óseo situado encima de la nuca.\"," +
            "\"LocationCorrespondingPair\":\"Parte más alta de la cabeza, en la línea media, donde la cruza la línea que une la parte alta de las orejas.\"," +
            "\"Status\":1,\"CreatedBy\":1,\"DateCreated\":\"2025-01-15T00:00:00\",\"ModifiedBy\":1,\"DateModified\":\"2025-01-15T00:00:00\",\"UpdateCount\":0," +
            "\"CompanyCode\":\"DEMO\",\"AppTypeCode\":\"7PH2J4\",\"ApplicableVersionCode\":\"ED01\",\"Section\":\"Cabeza y cara\",\"ScanPoint\":\"Occipucio\"," +
            "\"CorrespondingPair\":\"Vértice\",\"GermsCode\":\"GB03\",\"GermsUserFriendlyCode\":\"B-03\",\"Germs\":\"Grupo de bacterias de demostración 3\"," +
            "\"SectionSort\":1,\"SortingRank\":130,\"CurrentLanguageCode\":\"es\",\"CurrentLanguage\":\"Español\",\"Creator\":\"PairAtlas demo editors\"," +
            "\"IsPublished\":true,\"Publishedfor3D\":true,\"AutherName\":\"PairAtlas demo editors\",\"AuthorInitials\":\"PDE\"}]," +
            "\"Success\":true,\"Message\":\"1 rows in \\u0027es\\u0027.\"}}",
            text);
    }

    [SkippableFact]
    public async Task ListAnswers_CarryTheirEntriesMembers_WithTheLabelsModifiedByAsText_AndHtmlEscaped()
    {
        var languages = await _content.LanguagesTextAsync();
        var labels = await _content.LabelsTextAsync("en");
        var configuration = await _content.ConfigurationTextAsync("en");

        // The list is short enough to compare whole. German is sent with Status false, so an
        // inactive language is marked and not left out.
        Assert.Equal(
            "{\"aaData\":{\"Message\":\"\",\"Success\":true,\"GenericSearchViewModels\":[" +
            "{\"Id\":1,\"Code\":\"en\",\"Name\":\"English\",\"Status\":true,\"CreatedBy\":1,\"DateCreated\":\"2025-01-15T00:00:00\",\"ModifiedBy\":1,\"DateModified\":\"2025-01-15T00:00:00\",\"UpdateCount\":0}," +
            "{\"Id\":2,\"Code\":\"es\",\"Name\":\"Español\",\"Status\":true,\"CreatedBy\":1,\"DateCreated\":\"2025-01-15T00:00:00\",\"ModifiedBy\":1,\"DateModified\":\"2025-01-15T00:00:00\",\"UpdateCount\":0}," +
            "{\"Id\":3,\"Code\":\"de\",\"Name\":\"Deutsch\",\"Status\":false,\"CreatedBy\":1,\"DateCreated\":\"2025-01-15T00:00:00\",\"ModifiedBy\":1,\"DateModified\":\"2025-01-15T00:00:00\",\"UpdateCount\":0}]}}",
            languages);
        // Only the first label is pinned; the closing comma shows that more follow. ModifiedBy is
        // the text "1" here but the number 1 for languages, and label entries carry no
        // UpdateCount.
        Assert.StartsWith(
            "{\"aaData\":{\"Message\":\"\",\"Success\":true,\"GenericSearchViewModels\":[{\"Id\":1,\"Code\":\"LT0001\",\"Value\":\"Author\",\"Name\":\"Author\"," +
            "\"Status\":true,\"AppTypeCode\":\"7PH2J4\",\"LanguageTextCode\":\"en\",\"LanguageTextId\":1,\"UserFriendlyCode\":\"3d_author\",\"CreatedBy\":1," +
            "\"DateCreated\":\"2025-01-15T00:00:00\",\"ModifiedBy\":\"1\",\"DateModified\":\"2025-01-15T00:00:00\"},",
            labels);
        Assert.StartsWith("{\"aaData\":{\"Message\":\"\",\"Success\":true,\"GenericSearchViewModels\":[{\"Code\":\"9B0VV5\",\"ValueFrom\":\"PairAtlas – demonstration", configuration);
        Assert.Contains("\\u003Cp\\u003E", configuration);
        Assert.DoesNotContain("<", configuration);
    }

    [SkippableFact]
    public async Task AccountAnswers_AreWrittenAsTheAppExpects()
    {
        var signedIn = await SignInAsync(ContentServiceOptions.DefaultDemoUserName, ContentServiceOptions.DefaultDemoPassword);
        var refused = await SignInAsync("nobody@example.org", "wrong-password");
        var reset = await ResetAsync("not an address");
        // The GUID keeps the address from meeting an account already in the shared store.
        var registered = await RegisterAsync($"wire.{Guid.NewGuid():N}@example.org", "long-enough");
        var tooShort = await RegisterAsync("short.password@example.org", "s");

        // The token's value cannot be known in advance, so 64 uppercase hex digits are replaced by
        // T before comparing. A token of any other shape is left in place and fails the
        // comparison.
        Assert.Equal((200, "{\"aaData\":{\"Success\":true,\"UserDetailsViewModel\":{\"Id\":1,\"PreferredLanguageCode\":\"en\",\"ApplicableVersionCode\":\"ED01\"}," +
                           "\"UserDetails\":[],\"token\":\"T\",\"Message\":\"Signed in.\"}}"),
            (signedIn.Status, Regex.Replace(signedIn.Text, "\"token\":\"[0-9A-F]{64}\"", "\"token\":\"T\"")));
        // A refused account request is still a 200, with Success false; the user details and the
        // token are left out of a refused sign-in.
        Assert.Equal((200, "{\"aaData\":{\"Success\":false,\"UserDetails\":[],\"Message\":\"The user name or password is not correct.\"}}"), refused);
        Assert.Equal((200, "{\"aaData\":{\"Message\":\"Please enter a valid e-mail address.\",\"Success\":false,\"ViewModel\":{}}}"), reset);
        // The Id is matched as any digits because it depends on the accounts created before; the
        // "N" format gives the 32 lowercase hex digits in the name.
        Assert.Matches("^\\{\"aaData\":\\{\"UserObj\":\\{\"Id\":[0-9]+,\"Username\":\"wire\\.[0-9a-f]{32}@example\\.org\"\\},\"UserDetails\":\\[\\],\"Success\":true," +
                       "\"Message\":\"Your account has been created\\. You can sign in now\\.\"\\}\\}$", registered.Text);
        // The one-character password is under the minimum of 6, and the answer then has no
        // UserObj.
        Assert.Equal((200, "{\"aaData\":{\"UserDetails\":[],\"Success\":false,\"Message\":\"The password needs at least 6 characters.\"}}"), tooShort);
    }

    [SkippableFact]
    public async Task RefusalsAndHealth_AreWrittenAsBefore()
    {
        // These headers carry no token, so the otherwise readable body is answered with 401.
        var unauthorised = await PostAsync(Endpoints.Matrix, RequestHeaders.AcceptThenContentType(), MatrixRequest.Body(Version, "en"));
        // The body breaks off after the colon. It is 11 characters long, so position 11, counted
        // from zero, is where the value should begin, and the message names that position.
        var unreadable = await PostAsync(Endpoints.Matrix, MatrixRequest.Headers(UserId, Version, ServiceFixture.Token), "{'request':");
        var unknown = await AppRequests.SendAsync(service.Client, AppRequests.Get(service.Url("/nothing/here"), SeedRequest.Headers()));
        // Asked without any token header, and answered outside the aaData envelope. The response
        // is kept, not just its text, because its headers are checked too.
        using var health = await service.Client.GetAsync(service.Url("/health"));

        Assert.Equal((401, "{\"aaData\":{\"Success\":false,\"Message\":\"The access token is missing or not valid.\"}}"), unauthorised);
        Assert.Equal((400, "{\"aaData\":{\"Success\":false,\"Message\":\"The request body is not readable: A value is missing at character 11.\"}}"), unreadable);
        Assert.Equal((404, "{\"aaData\":{\"Success\":false,\"Message\":\"No such endpoint.\"}}"), unknown);
        Assert.Equal("{\"status\":\"ok\",\"database\":\"reachable\"}", await health.Content.ReadAsStringAsync());
        Assert.Equal("application/json; charset=utf-8", health.Content.Headers.ContentType?.ToString());
        // A cached health answer would hide the current state, so the header has to forbid storing
        // it.
        Assert.Equal("no-store", health.Headers.CacheControl?.ToString());
    }

    /// <summary>
    /// Reads with the app's mapper and writes with the service's settings, so a disagreement
    /// between the two sides shows. The untouched input is returned first, as the expected value.
    /// </summary>
    private static (string Text, string WrittenBack) RoundTrip<T>(string text) =>
        (text, JsonSerializer.Serialize(JsonMapper.FromJson<T>(text), ServiceWriting));

    /// <summary>
    /// The shared settings are applied on top of the web defaults and before first use, because the
    /// serializer locks its options once it has used them.
    /// </summary>
    private static JsonSerializerOptions WritingOptions()
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web);
        AnswerJson.Apply(options);
        return options;
    }
}
