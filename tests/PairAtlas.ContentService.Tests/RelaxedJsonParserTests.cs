/*
 * Pins the relaxed JSON dialect by feeding literal texts to RelaxedJsonParser.Parse and comparing
 * the resulting tree with strict JSON, or expecting a RelaxedJsonException. A second group works
 * one layer up: bodies built by the app's request classes, or written by hand, go through
 * RequestBody.Parse and are read back by member name. The tests share no state and start no
 * service.
 */
using System.Text.Json.Nodes;
using PairAtlas.ContentService.RelaxedJson;
using PairAtlas.ContentService.Requests;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

public class RelaxedJsonParserTests
{
    /// <summary>
    /// Either quote style must give the same tree, and a repeated key keeps its last value:
    /// {'k':1,'k':2} reads as k = 2.
    /// </summary>
    [Theory]
    [InlineData("{'a':'b'}", """{"a":"b"}""")]
    [InlineData("{\"a\":\"b\"}", """{"a":"b"}""")]
    [InlineData(@"{'a':'it\'s'}", """{"a":"it's"}""")]
    [InlineData(@"{'a':'back\\slash'}", """{"a":"back\\slash"}""")]
    [InlineData(@"{'a':'say ""hi""'}", """{"a":"say \"hi\""}""")]
    [InlineData(@"{""a"":""it\'s \""x\""""}", """{"a":"it's \"x\""}""")]
    [InlineData(@"{'a':'\u00e9\n\t\/'}", "{\"a\":\"\u00e9\\n\\t/\"}")]
    [InlineData(" { 'n' : -12 , 'f' : 1.5e2 , 'z' : 0 } ", """{"n":-12,"f":150,"z":0}""")]
    [InlineData("{'t':true,'f':false,'n':null}", """{"t":true,"f":false,"n":null}""")]
    [InlineData("{'l':[1,'two',[],{}]}", """{"l":[1,"two",[],{}]}""")]
    [InlineData("{'k':1,'k':2}", """{"k":2}""")]
    [InlineData("[]", "[]")]
    [InlineData("'alone'", "\"alone\"")]
    public void Parse_ReadsTheRelaxedDialect(string text, string expectedJson)
    {
        var parsed = RelaxedJsonParser.Parse(text);

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expectedJson), parsed), parsed?.ToJsonString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{'a':'b'")]
    [InlineData("{'a' 'b'}")]
    [InlineData("{a:'b'}")]
    [InlineData("{'a':'b',}")]
    [InlineData("['a',]")]
    [InlineData("{'a':'unterminated}")]
    [InlineData(@"{'a':'bad \x escape'}")]
    [InlineData(@"{'a':'\u12'}")]
    [InlineData("{'a':01}")]
    [InlineData("{'a':1.}")]
    [InlineData("{'a':-}")]
    [InlineData("{'a':1e999}")]
    [InlineData("{'a':tru}")]
    [InlineData("{'a':truex}")]
    [InlineData("{'a':'b'} trailing")]
    [InlineData("{'a':'line\nbreak'}")]
    public void Parse_RefusesWhatIsNotReadable(string text) =>
        Assert.Throws<RelaxedJsonException>(() => RelaxedJsonParser.Parse(text));

    [Fact]
    public void Parse_RefusesNestingDeeperThanTheLimit()
    {
        var deep = new string('[', 200) + new string(']', 200);

        // Depth 200 must be refused and depth 20 accepted, so the limit may move between them
        // without touching this test.
        Assert.Throws<RelaxedJsonException>(() => RelaxedJsonParser.Parse(deep));
        Assert.NotNull(RelaxedJsonParser.Parse(new string('[', 20) + new string(']', 20)));
    }

    /// <summary>
    /// Quotes and backslashes are the characters that could end the string early if Body escaped
    /// them wrongly. The empty password must come back as an empty string, not as null.
    /// </summary>
    [Theory]
    [InlineData("o'neil@example.org", @"p\a'ss""w")]
    [InlineData(@"\'", @"'\")]
    [InlineData("plain", "")]
    public void AppSignInBody_GivesBackTheTypedValues(string userName, string password)
    {
        var body = RequestBody.Parse(SignInRequest.Body(userName, password, "7PH2J4", "V1"));

        Assert.Equal(userName, body.Text("Username"));
        Assert.Equal(password, body.Text("Password"));
        Assert.Equal("V1", body.Text("ApplicableVersionCode"));
    }

    [Fact]
    public void AppRegistrationBody_NumbersAndFlagsReadAsText()
    {
        var body = RequestBody.Parse(RegistrationRequest.Body("Ann", "Lee", "ann@example.org", "secret1", "ED01"));

        Assert.Equal("10034", body.Text("UserID"));
        Assert.Equal("true", body.Text("Status"));
        // The argument was "Lee", so the leading space is added by RegistrationRequest.Body; Text
        // keeps it and Trimmed removes it.
        Assert.Equal(" Lee", body.Text("LastName"));
        Assert.Equal("Lee", body.Trimmed("LastName"));
        Assert.Null(body.Text("Missing"));
    }

    [Theory]
    [InlineData("{'other':{}}")]
    [InlineData("{'request':'text'}")]
    [InlineData("[1]")]
    public void RequestBody_NeedsARequestObject(string text) =>
        Assert.Equal(400, Assert.Throws<RequestBodyException>(() => RequestBody.Parse(text)).StatusCode);

    [Fact]
    public void RequestBody_ObjectWhereTextIsExpected_IsRefused()
    {
        // Parse has to succeed here, since only the later read of Username as text may throw.
        var body = RequestBody.Parse("{'request':{'Username':{'x':1}}}");

        Assert.Throws<RequestBodyException>(() => body.Text("Username"));
    }

    [Fact]
    public void Parse_KeepsLargeIntegersExact()
    {
        // This is 2^53 + 1, the first whole number a double cannot hold; a detour through double
        // would give 9007199254740992.
        var node = (JsonObject)RelaxedJsonParser.Parse("{'n':9007199254740993}")!;

        Assert.Equal(9007199254740993L, node["n"]!.GetValue<long>());
    }
}
