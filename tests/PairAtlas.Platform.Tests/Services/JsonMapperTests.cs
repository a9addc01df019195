using PairAtlas.Platform.Services.Json;

namespace PairAtlas.Platform.Tests.Services;

public sealed class JsonMapperTests
{
    public sealed class Point
    {
        public string? ScanPointCode { get; set; }
        public string? Description { get; set; }
        public int Order { get; set; }
        public bool Active { get; set; }
    }

    public sealed class FieldPoint
    {
        public string? ScanPointCode;
        /// <summary>
        /// Starting at -1 lets a test tell an absent member from one mapped as 0.
        /// </summary>
        public int Order = -1;
        public List<string> Tags = new();
    }

    public sealed class Envelope
    {
        /// <summary>
        /// The lower-case first letter has to stay, since the name must equal the JSON key exactly.
        /// If the key is absent this remains null despite its type.
        /// </summary>
        public Payload aaData { get; set; } = null!;
    }

    public sealed class Payload
    {
        public bool Success { get; set; }
        public string? Message { get; set; }
        public List<Point> Points { get; set; } = new();
        public List<FieldPoint> FieldPoints = new();
    }

    [Fact]
    public void MembersAreMatchedByExactNameOnly()
    {
        // "scanpointcode" and "ORDER" differ from the members only in case, so "lower" and 9 must
        // not reach the record.
        var point = JsonMapper.FromJson<Point>("""{"scanpointcode": "lower", "ScanPointCode": "A1", "ORDER": 9, "Order": 3}""");

        Assert.Equal("A1", point.ScanPointCode);
        Assert.Equal(3, point.Order);
    }

    [Fact]
    public void UnknownMembersAreIgnoredAndAbsentOnesKeepTheirDefaults()
    {
        // Unknown members are skipped whole, whether they hold a nested object or null.
        var point = JsonMapper.FromJson<Point>("""{"Order": 2, "Extra": {"deep": [1, 2]}, "More": null}""");
        var fields = JsonMapper.FromJson<FieldPoint>("{}");

        Assert.Null(point.ScanPointCode);
        Assert.Null(point.Description);
        Assert.False(point.Active);
        Assert.Equal(2, point.Order);
        Assert.Null(fields.ScanPointCode);
        Assert.Equal(-1, fields.Order);
        Assert.Empty(fields.Tags);
    }

    [Fact]
    public void AnEmptyTextStaysDistinctFromAnAbsentOne()
    {
        Assert.Equal("", JsonMapper.FromJson<Point>("""{"Description": ""}""").Description);
        Assert.Null(JsonMapper.FromJson<Point>("{}").Description);
    }

    [Fact]
    public void NestedRecordsAndListsOfRecordsWithPropertiesOrFieldsAreMapped()
    {
        var envelope = JsonMapper.FromJson<Envelope>("""
            {"aaData": {"Success": true, "Message": "ok",
              "Points": [{"ScanPointCode": "A1", "Order": 1}, {"ScanPointCode": "B2", "Active": true}],
              "FieldPoints": [{"ScanPointCode": "C3", "Tags": ["x", "y"]}, {}]}}
            """);

        var data = envelope.aaData;
        Assert.True(data.Success);
        Assert.Equal("ok", data.Message);
        Assert.Equal(["A1", "B2"], data.Points.Select(p => p.ScanPointCode));
        // The second point has no Order, so the property keeps the int default 0; the empty
        // FieldPoint below keeps its initial -1 instead.
        Assert.Equal([1, 0], data.Points.Select(p => p.Order));
        Assert.True(data.Points[1].Active);
        Assert.Equal("C3", data.FieldPoints[0].ScanPointCode);
        Assert.Equal(["x", "y"], data.FieldPoints[0].Tags);
        Assert.Equal(-1, data.FieldPoints[1].Order);
    }

    [Fact]
    public void AnAbsentListStaysAsTheRecordMadeIt()
    {
        // The empty list comes from the initialiser in Payload, so callers can loop over it
        // without a null check.
        var payload = JsonMapper.FromJson<Payload>("""{"Success": false}""");

        Assert.NotNull(payload.Points);
        Assert.Empty(payload.Points);
    }

    /// <summary>
    /// The first six texts are not valid JSON: blank, HTML, single quotes, a trailing comma, a
    /// missing brace. The others parse but do not fit: "3" is not turned into a number, 1.5 is not
    /// rounded, 99999999999 exceeds the int maximum of 2147483647, and a list does not stand in for
    /// a single record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("{'Order': 1}")]
    [InlineData("""{"Order": 1,}""")]
    [InlineData("""{"Order": 1""")]
    [InlineData("null")]
    [InlineData("""{"Order": "abc"}""")]
    [InlineData("""{"Order": "3"}""")]
    [InlineData("""{"Order": 1.5}""")]
    [InlineData("""{"Order": 99999999999}""")]
    [InlineData("""{"Order": null}""")]
    [InlineData("""{"ScanPointCode": 12}""")]
    [InlineData("""{"Active": "true"}""")]
    [InlineData("""[{"Order": 1}]""")]
    public void TextThatIsNotJsonOrDoesNotFitFails(string text)
    {
        Assert.Throws<JsonMappingException>(() => JsonMapper.FromJson<Point>(text));
    }

    [Theory]
    [InlineData("""{"Points": {"ScanPointCode": "A1"}}""")]
    [InlineData("""{"Points": "A1"}""")]
    [InlineData("""{"Points": [1, 2]}""")]
    [InlineData("""{"FieldPoints": [{"Tags": "x"}]}""")]
    public void AListThatIsNotAListOfRecordsFails(string text)
    {
        var e = Assert.Throws<JsonMappingException>(() => JsonMapper.FromJson<Payload>(text));
        // The message names the type asked for, even when the bad value lies deeper, as with Tags
        // inside a FieldPoint.
        Assert.Contains(nameof(Payload), e.Message);
    }

    [Fact]
    public void NoTextAtAllFails()
    {
        // This is a null reference, unlike the four-letter text "null" in the theory above; both
        // must fail alike.
        Assert.Throws<JsonMappingException>(() => JsonMapper.FromJson<Point>(null));
    }

    [Fact]
    public void ATopLevelListOfRecordsIsMapped()
    {
        var points = JsonMapper.FromJson<List<FieldPoint>>("""[{"ScanPointCode": "A1"}, {"Order": 4}]""");

        Assert.Equal(["A1", null], points.Select(p => p.ScanPointCode));
        Assert.Equal([-1, 4], points.Select(p => p.Order));
    }

    [Fact]
    public void WrittenJsonUsesTheMemberNamesAndMapsBack()
    {
        var text = JsonMapper.ToJson(new FieldPoint { ScanPointCode = "A1", Order = 7, Tags = ["t"] });

        // The expected text has no space after the colon, so the check also relies on compact
        // output.
        Assert.Contains("\"ScanPointCode\":\"A1\"", text);
        var back = JsonMapper.FromJson<FieldPoint>(text);
        Assert.Equal(("A1", 7), (back.ScanPointCode, back.Order));
        Assert.Equal(["t"], back.Tags);
    }
}
