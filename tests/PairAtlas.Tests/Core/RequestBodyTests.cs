/*
 * Pins down, character by character, the requests that ServiceRequest assembles from the Headers
 * and Body helpers of each call. Most tests build a body with sample values and compare it with
 * the literal text expected on the wire, where quotes are single and spacing counts. The others
 * look at the finished request: its method, its URL, its encoding, and whether the body is missing
 * or merely empty. Nothing is sent, so the placeholder URL "u" is enough where the address is not
 * checked.
 */
using System.Text;
using PairAtlas.Core;

namespace PairAtlas.Tests.Core;

public class RequestBodyTests
{
    /// <summary>
    /// The cases vary the edition and the language separately; the third shows that an empty
    /// language stays in the body as '' and its key is not dropped.
    /// </summary>
    [Theory]
    [InlineData("DEMO01", "en",
        "{'request':{'SectionCode':'','ScanPointCode':'','CorrespondingPairCode':'','GermsCode':'','ApplicableVersionCode':'DEMO01','AppTypeCode':'7PH2J4','CurrentLanguageCode':'en','Publishedfor3D':1}}")]
    [InlineData("X7Q2", "es",
        "{'request':{'SectionCode':'','ScanPointCode':'','CorrespondingPairCode':'','GermsCode':'','ApplicableVersionCode':'X7Q2','AppTypeCode':'7PH2J4','CurrentLanguageCode':'es','Publishedfor3D':1}}")]
    [InlineData("DEMO01", "",
        "{'request':{'SectionCode':'','ScanPointCode':'','CorrespondingPairCode':'','GermsCode':'','ApplicableVersionCode':'DEMO01','AppTypeCode':'7PH2J4','CurrentLanguageCode':'','Publishedfor3D':1}}")]
    public void MatrixRequest_SendsTheFivePiecesByteForByte(string edition, string language, string expected)
    {
        var request = ServiceRequest.Post("http://svc/Search/AnatomicalBiomagneticMatrix", MatrixRequest.Headers("42", "AV1", "DEMOTOKEN01"), MatrixRequest.Body(edition, language));

        Assert.Equal("POST", request.Method);
        Assert.Equal("http://svc/Search/AnatomicalBiomagneticMatrix", request.Url);
        // The expected texts are pure ASCII, so this byte comparison also fails on a byte order
        // mark or any change in spacing.
        Assert.Equal(Encoding.ASCII.GetBytes(expected), request.Body);
    }

    [Fact]
    public void Bodies_AreUtf8WithoutByteOrderMark()
    {
        var body = ServiceRequest.Post("u", SignInRequest.Headers(), SignInRequest.Body("José", "ñ", "7PH2J4", "V1")).Body!;

        // 0xEF is the first byte of the UTF-8 byte order mark; the body has to open directly with
        // its brace.
        Assert.NotEqual(0xEF, body[0]);
        Assert.Equal((byte)'{', body[0]);
        Assert.Contains("José", Encoding.UTF8.GetString(body));
        // é and ñ take two bytes each in UTF-8, so the body is two bytes longer than the string
        // has characters.
        Assert.Equal(Encoding.UTF8.GetByteCount(SignInRequest.Body("José", "ñ", "7PH2J4", "V1")), body.Length);
    }

    /// <summary>
    /// Each row pairs a body that is already built with its literal. Typed values sit between
    /// single quotes, so backslashes and apostrophes must be escaped: pa\ss' is sent as pa\\ss\'.
    /// The uneven spaces, such as the one before the last name, are part of the expected text.
    /// </summary>
    public static TheoryData<string, string> FixedBodies => new()
    {
        {
            SignInRequest.Body("o'neil@example.org", @"pa\ss'", "7PH2J4", "V1"),
            @"{     'request':{     'Username':'o\'neil@example.org', 'Password':'pa\\ss\'','AppTypeCode':'7PH2J4', 'ApplicableVersionCode':'V1'     }     }"
        },
        {
            ForgotPasswordRequest.Body("d'arcy@example.org"),
            @"{'request':{'email':'d\'arcy@example.org','RegistrationId':'','UserTypeCode':'2SQ6A3'}}"
        },
        {
            RegistrationRequest.Body("Ann", "O'Hara", "ann@example.org", @"se\cret", "DEMO01"),
            @"{'request':{'Id':'0','FirstName':'Ann','MiddleName':'','LastName':' O\'Hara','DOB':'','Email':'ann@example.org','Username':'ann@example.org','Status':true,'PreferredLanguageCode':'en','AppTypeCode':'7PH2J4|DEMO01','ApplicableVersionCode':'','RoleCode':'7O1192','UserTypeCode':'2SQ6A3','Password':'se\\cret','CompanyCode':'VM001','UserID':10034,'MethodType':'POST'}}"
        },
        {
            LabelsRequest.Body("es"),
            "{'request':{'Name':'','AppTypeCode':'7PH2J4','LanguageCode':'es','GenericSearchViewModel':{'Name':''}}}"
        },
        {
            ConfigurationRequest.Body(""),
            "{'request':{'CurrentLanguageCode':''}}"
        },
    };

    [Theory]
    [MemberData(nameof(FixedBodies))]
    public void OtherBodies_JoinTheirPiecesWithTypedValuesEscaped(string built, string expected) =>
        Assert.Equal(expected, built);

    [Fact]
    public void LanguageList_WithoutSceneBody_PostsZeroBytes()
    {
        // A null argument must still yield a body of length zero, which differs from the null body
        // of a GET.
        var request = ServiceRequest.Post("http://svc/search/language", LanguageListRequest.Headers("1", "V1", "T"), LanguageListRequest.Body(null));

        Assert.Equal("POST", request.Method);
        Assert.NotNull(request.Body);
        Assert.Empty(request.Body);
    }

    [Fact]
    public void Seed_IsAGetWithoutBody()
    {
        var request = ServiceRequest.Get("http://svc/seed", SeedRequest.Headers());

        Assert.Equal("GET", request.Method);
        Assert.Null(request.Body);
    }
}
