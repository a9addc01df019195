/*
 * Checks which headers each service call carries and in what order, and the path each call goes
 * to. The Requests table builds one request per endpoint through ServiceRequest, and the theory
 * flattens its headers to "name: value" lines for comparison with one of three expected lists. A
 * separate fact pins the endpoint paths themselves.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Tests.Core;

public class RequestHeaderTests
{
    /// <summary>
    /// Calls made with a user, a version and a token must send all six lines; the three values come
    /// from the arguments given in Requests.
    /// </summary>
    private static readonly string[] Content =
    [
        "Accept: application/json", "Content-Type: application/json", "x-AppType: 9XGL0P",
        "x-User: 42", "x-ApplicableVersion: AV9", "x-Trans-token: TOKEN000001",
    ];

    /// <summary>
    /// This list and the next hold the same two headers in opposite order, so a call that swaps
    /// them fails.
    /// </summary>
    private static readonly string[] ContentTypeFirst = ["Content-Type: application/json", "Accept: application/json"];
    private static readonly string[] AcceptFirst = ["Accept: application/json", "Content-Type: application/json"];

    /// <summary>
    /// The endpoint in the first column only labels a failure; the requests themselves are built
    /// for the dummy URL "u".
    /// </summary>
    public static TheoryData<string, HttpRequestData, string[]> Requests => new()
    {
        { Endpoints.Matrix, ServiceRequest.Post("u", MatrixRequest.Headers("42", "AV9", "TOKEN000001"), "b"), Content },
        { Endpoints.Seed, ServiceRequest.Get("u", SeedRequest.Headers()), ContentTypeFirst },
        { Endpoints.Authenticate, ServiceRequest.Post("u", SignInRequest.Headers(), "b"), ContentTypeFirst },
        { Endpoints.PasswordReset, ServiceRequest.Post("u", ForgotPasswordRequest.Headers(), "b"), ContentTypeFirst },
        { Endpoints.Registration, ServiceRequest.Post("u", RegistrationRequest.Headers(), "b"), ContentTypeFirst },
        { Endpoints.Language, ServiceRequest.Post("u", LanguageListRequest.Headers("42", "AV9", "TOKEN000001"), LanguageListRequest.Body("")), Content },
        { Endpoints.Uilabel, ServiceRequest.Post("u", LabelsRequest.Headers(), "b"), AcceptFirst },
        { Endpoints.Configuration, ServiceRequest.Post("u", ConfigurationRequest.Headers("42", "AV9", "TOKEN000001"), "b"), Content },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachEndpoint_SendsItsHeadersInOrder(string endpoint, HttpRequestData request, string[] expected)
    {
        var sent = request.Headers.Select(h => $"{h.Key}: {h.Value}").ToArray();

        // SequenceEqual compares position by position, and the message shows the endpoint with the
        // headers really sent.
        Assert.True(expected.SequenceEqual(sent), $"{endpoint}: {string.Join(" | ", sent)}");
    }

    [Fact]
    public void Endpoints_AreTheEightPaths()
    {
        string[] paths =
        [
            Endpoints.Matrix, Endpoints.Seed, Endpoints.Authenticate, Endpoints.PasswordReset,
            Endpoints.Registration, Endpoints.Language, Endpoints.Uilabel, Endpoints.Configuration,
        ];

        // Letter case is compared too: "/Search/" for the matrix, but "/search/" for the language,
        // label and configuration paths.
        Assert.Equal(
            [
                "/Search/AnatomicalBiomagneticMatrix", "/seed", "/account/Authenticate", "/User/ForgotPassword/Email",
                "/User/0", "/search/language", "/search/Uilabel", "/search/configuration",
            ],
            paths);
    }
}
