/*
 * Checks CsvTable.Read on text turned into UTF-8 bytes: what the fields and line numbers of good
 * records are, and how broken input is reported. Problems are collected in the list that the
 * caller passes in rather than thrown, so Read returns that list beside the table.
 */
using System.Text;
using PairAtlas.ContentService.Content;

namespace PairAtlas.ContentService.Tests;

public class CsvTableTests
{
    private static readonly string[] Columns = ["kind", "code", "text"];

    private static (CsvTable Table, List<ContentProblem> Problems) Read(string text)
    {
        var problems = new List<ContentProblem>();
        return (CsvTable.Read("t.csv", Encoding.UTF8.GetBytes(text), Columns, problems), problems);
    }

    [Fact]
    public void QuotedFields_KeepCommasQuotesAndLineBreaks_AndRecordsKeepTheirFirstLine()
    {
        var (table, problems) = Read("\uFEFFKind,Code,Text\r\nlabel,a,\"one, \"\"two\"\"\"\nconfiguration,b,\"line one\nline two\"\n\nlabel,c,\n");

        Assert.Empty(problems);
        Assert.Equal([2, 3, 6], table.Records.Select(r => r.Line));
        Assert.Equal("one, \"two\"", table.Records[0].Fields[2]);
        Assert.Equal("line one\nline two", table.Records[1].Fields[2]);
        Assert.Equal("", table.Records[2].Fields[2]);
    }

    [Theory]
    [InlineData("", "t.csv:1: the header line 'kind,code,text' is missing")]
    [InlineData("kind,code\nlabel,a\n", "t.csv:1: the header must be 'kind,code,text'")]
    [InlineData("kind,code,text\nlabel,a\nlabel,b,c\n", "t.csv:2: 2 fields where 3 are expected")]
    [InlineData("kind,code,text\nlabel,a,b\nlabel,b,\"open\nstill open\n", "t.csv:3: a quoted field is not closed")]
    public void BrokenFiles_AreReportedWithTheLine(string text, string expected)
    {
        var (_, problems) = Read(text);

        Assert.Contains(problems, p => p.ToString().StartsWith(expected, StringComparison.Ordinal));
    }
}
