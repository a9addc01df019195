/*
 * Checks how JsonMapper fills the answer records: which names it matches, what absent, null and
 * unknown members lead to, and when mapping fails. The tests feed short JSON texts to the mapper
 * and read the resulting records. Others create records directly, or inspect BioMagneticPoint by
 * reflection, to pin the defaults and the member list that mapping builds on. No state is shared
 * beyond the constant tables, so the tests can run in any order.
 */
using System.Reflection;
using PairAtlas.Accounts;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Json;

namespace PairAtlas.Tests.Core;

public class RecordMappingTests
{
    [Fact]
    public void FreshMasterData_HoldsADataWithAnEmptyRowList()
    {
        // A new record already holds its nested objects and empty lists, so reading rows from one
        // that was never mapped gives no rows instead of a null error.
        var md = new MasterData();

        Assert.NotNull(md.aaData);
        Assert.NotNull(md.aaData.AnatomicalBiomagneticMatrix);
        Assert.Empty(md.aaData.AnatomicalBiomagneticMatrix);
        Assert.Empty(new JsonSeedClass().aaData!.seedmaster!);
    }

    [Fact]
    public void Row_AbsentAndNullTextsStayNull_EmptyTextsStayEmpty()
    {
        // The row covers three cases that must stay apart: SectionCode is empty, Section is null,
        // and CorrespondingPairCode is missing altogether.
        const string json = """
            {"aaData":{"Success":true,"AnatomicalBiomagneticMatrix":[
              {"ScanPointCode":"VTX","SectionCode":"","Section":null,"Status":1,"Publishedfor3D":true}
            ]}}
            """;

        var row = JsonMapper.FromJson<MasterData>(json).aaData!.AnatomicalBiomagneticMatrix!.Single();

        Assert.Equal("VTX", row.ScanPointCode);
        Assert.Equal("", row.SectionCode);
        Assert.Null(row.Section);
        Assert.Null(row.CorrespondingPairCode);
        Assert.Equal(1, row.Status);
        // Numbers and flags cannot be null here, so an absent one reads as 0 or false and looks
        // the same as one sent with that value.
        Assert.Equal(0, row.SortingRank);
        Assert.True(row.Publishedfor3D);
        Assert.False(row.IsPublished);
    }

    [Fact]
    public void ZeroRowAnswer_MapsToAnEmptyList()
    {
        var md = JsonMapper.FromJson<MasterData>("""{"aaData":{"AnatomicalBiomagneticMatrix":[],"Success":true,"Message":""}}""");

        Assert.Empty(md.aaData!.AnatomicalBiomagneticMatrix!);
        Assert.True(md.aaData.Success);
    }

    [Fact]
    public void UnknownMembers_AreIgnoredAtEveryLevel()
    {
        // Unknown members appear at the root, inside aaData, in the nested user object and in a
        // list element. The element with nothing but an unknown member still yields a record,
        // which is why UserDetails is expected to hold one.
        const string json = """
            {"extra":1,"aaData":{"more":[1,2],"Success":true,"UserDetailsViewModel":{"Id":42,"Nick":"x",
             "PreferredLanguageCode":"es","ApplicableVersionCode":"AV1"},"UserDetails":[{"Anything":true}],"token":"t0k"}}
            """;

        var answer = JsonMapper.FromJson<LoginJsonClass>(json).aaData!;

        Assert.True(answer.Success);
        Assert.Equal(42, answer.UserDetailsViewModel!.Id);
        Assert.Equal("es", answer.UserDetailsViewModel.PreferredLanguageCode);
        Assert.Equal("AV1", answer.UserDetailsViewModel.ApplicableVersionCode);
        Assert.Single(answer.UserDetails!);
        Assert.Equal("t0k", answer.token);
        Assert.Null(answer.Message);
    }

    [Fact]
    public void AnswerWithoutPayload_KeepsTheDefaults()
    {
        var labels = JsonMapper.FromJson<JsonClassUIlabels>("""{"aaData":{"Success":false}}""");
        var languages = JsonMapper.FromJson<LangResponce>("{}");

        // Members missing from the JSON do not overwrite what the constructor set. Even "{}"
        // leaves aaData in place with an empty list.
        Assert.Empty(labels.aaData!.GenericSearchViewModels!);
        Assert.Empty(languages.aaData!.GenericSearchViewModels!);
    }

    /// <summary>
    /// A text where the int Id is expected must stop the mapping, not turn into 0. Throws accepts
    /// exactly this exception type, so a derived one would fail the test as well.
    /// </summary>
    [Fact]
    public void WrongMemberType_FailsTheMapping() =>
        Assert.Throws<JsonMappingException>(() =>
            JsonMapper.FromJson<MasterData>("""{"aaData":{"AnatomicalBiomagneticMatrix":[{"Id":"seven"}]}}"""));

    /// <summary>
    /// Each case pairs a function, which maps the JSON and prints the members of interest, with the
    /// JSON and the expected print. That lets one theory cover record types that differ in shape.
    /// Note that ModifiedBy is a number in the language answer but a text in the label answer.
    /// </summary>
    public static TheoryData<Func<string, string>, string, string> Answers => new()
    {
        {
            t => string.Join(",", JsonMapper.FromJson<JsonSeedClass>(t).aaData!.seedmaster!.Select(s => $"{s.Name}={s.Value}")),
            """{"aaData":{"seedmaster":[{"Name":"uilabel","Value":7},{"Name":"anatomicalbiomagneticmatrix","Value":99}]}}""",
            "uilabel=7,anatomicalbiomagneticmatrix=99"
        },
        {
            t => JsonMapper.FromJson<forgotpasswordjasonclass>(t).aaData is { } a ? $"{a.Success}:{a.Message}" : "",
            """{"aaData":{"Message":"sent","Success":true,"ViewModel":{}}}""",
            "True:sent"
        },
        {
            t => JsonMapper.FromJson<UsercreationJsonclass>(t).aaData is { } a ? $"{a.Success}:{a.Message}" : "",
            """{"aaData":{"UserObj":{"Id":5},"UserDetails":[],"Success":false,"Message":"taken"}}""",
            "False:taken"
        },
        {
            t => string.Join(",", JsonMapper.FromJson<LangResponce>(t).aaData!.GenericSearchViewModels!.Select(l => $"{l.Code}/{l.Name}/{l.Status}/{l.ModifiedBy}")),
            """{"aaData":{"GenericSearchViewModels":[{"Id":1,"Code":"en","Name":"English","Status":true,"ModifiedBy":3}]}}""",
            "en/English/True/3"
        },
        {
            t => string.Join(",", JsonMapper.FromJson<JsonClassUIlabels>(t).aaData!.GenericSearchViewModels!.Select(l => $"{l.UserFriendlyCode}/{l.Name}/{l.ModifiedBy}")),
            """{"aaData":{"GenericSearchViewModels":[{"UserFriendlyCode":"3d_OK","Name":"OK","ModifiedBy":"admin"}]}}""",
            "3d_OK/OK/admin"
        },
        {
            t => string.Join(",", JsonMapper.FromJson<configurationjsonclass>(t).aaData!.GenericSearchViewModels!.Select(c => $"{c.Code}/{c.ValueFrom}")),
            """{"aaData":{"GenericSearchViewModels":[{"Code":"HPUR01","ValueFrom":"<p>x</p>"}]}}""",
            "HPUR01/<p>x</p>"
        },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnswerRecords_ReadTheirMembersByExactName(Func<string, string> mapAndShow, string json, string expected) =>
        Assert.Equal(expected, mapAndShow(json));

    [Fact]
    public void MemberNames_AreCaseSensitive()
    {
        // "SeedMaster" does not match seedmaster, so it is ignored like any unknown member. The
        // default empty list remains, and no error tells of the misspelling.
        var seed = JsonMapper.FromJson<JsonSeedClass>("""{"aaData":{"SeedMaster":[{"Name":"uilabel","Value":7}]}}""");

        Assert.Empty(seed.aaData!.seedmaster!);
    }

    /// <summary>
    /// The expected names, types and order of the row's properties. A property added, renamed,
    /// moved or retyped in BioMagneticPoint has to be changed here too. Both dates are kept as
    /// plain texts.
    /// </summary>
    private static readonly (string Name, Type Type)[] RowMembers =
    [
        ("Id", typeof(int)), ("Code", typeof(string)), ("SectionCode", typeof(string)), ("ScanPointCode", typeof(string)),
        ("CorrespondingPairCode", typeof(string)), ("SortNumber", typeof(int)), ("Description", typeof(string)),
        ("Psychoemotional", typeof(string)), ("Author", typeof(string)), ("LocationScanPoint", typeof(string)),
        ("LocationCorrespondingPair", typeof(string)), ("JSON", typeof(string)), ("Status", typeof(int)),
        ("CreatedBy", typeof(int)), ("DateCreated", typeof(string)), ("ModifiedBy", typeof(int)),
        ("DateModified", typeof(string)), ("UpdateCount", typeof(int)), ("CompanyCode", typeof(string)),
        ("AppTypeCode", typeof(string)), ("ApplicableVersionCode", typeof(string)), ("Section", typeof(string)),
        ("ScanPoint", typeof(string)), ("CorrespondingPair", typeof(string)), ("GermsCode", typeof(string)),
        ("GermsUserFriendlyCode", typeof(string)), ("Germs", typeof(string)), ("SectionSort", typeof(int)),
        ("GenderCode", typeof(string)), ("Gender", typeof(string)), ("SortingRank", typeof(int)),
        ("CurrentLanguageCode", typeof(string)), ("CurrentLanguage", typeof(string)), ("Creator", typeof(string)),
        ("IsPublished", typeof(bool)), ("Publishedfor3D", typeof(bool)), ("AutherName", typeof(string)),
        ("AuthorInitials", typeof(string)),
    ];

    [Fact]
    public void BioMagneticPoint_HasThe38MembersInOrderWithTheirTypes()
    {
        // GetProperties promises no order, so the properties are sorted by metadata token, which
        // follows the order of declaration within a type.
        var members = typeof(BioMagneticPoint)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(p => p.MetadataToken)
            .Select(p => (p.Name, p.PropertyType))
            .ToArray();

        // The count is compared first, so a missing or extra property shows up as a plain number
        // before the longer comparison of members.
        Assert.Equal(38, members.Length);
        Assert.Equal(RowMembers, members);
        Assert.All(typeof(BioMagneticPoint).GetProperties(), p => Assert.True(p.CanRead && p.CanWrite, p.Name));
    }

    [Fact]
    public void FreshRow_HasNullTexts()
    {
        var row = new BioMagneticPoint();

        // Reflection picks out the string properties, so one added later is covered without a
        // change here. Starting at null is what lets a reader tell an absent text from an empty
        // one.
        Assert.All(typeof(BioMagneticPoint).GetProperties().Where(p => p.PropertyType == typeof(string)),
            p => Assert.Null(p.GetValue(row)));
    }
}
