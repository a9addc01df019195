using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Platform.Tests.Services;

public sealed class ServiceAddressTests
{
    [Theory]
    [InlineData("https://content.example.org")]
    [InlineData("https://content.example.org/")]
    [InlineData("https://content.example.org:8443/api/v1/")]
    [InlineData("  https://content.example.org  ")]
    [InlineData("http://127.0.0.1:5080")]
    [InlineData("http://localhost:5080/")]
    [InlineData("http://LOCALHOST")]
    [InlineData("http://[::1]:5080")]
    [InlineData("https://127.0.0.1:5001")]
    public void AcceptedAddresses(string address)
    {
        Assert.Null(ServiceAddress.Validate(address));
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData(null, "empty")]
    [InlineData("http://content.example.org", "https://")]
    [InlineData("http://192.168.1.20:5080", "https://")]
    [InlineData("http://127.0.0.2", "https://")]
    [InlineData("http://localhost.example.org", "https://")]
    [InlineData("ftp://content.example.org", "https://")]
    [InlineData("content.example.org", "absolute")]
    [InlineData("/api", "absolute")]
    [InlineData("file:///etc/passwd", "absolute")]
    [InlineData("https://content.example.org/api?edition=1", "query")]
    [InlineData("https://content.example.org/#top", "query")]
    public void RefusedAddressesSayWhy(string? address, string hint)
    {
        var problem = ServiceAddress.Validate(address);

        Assert.NotNull(problem);
        Assert.Contains(hint, problem);
    }

    [Fact]
    public void CredentialsInTheAddressAreRefusedWithoutRepeatingThem()
    {
        var problem = ServiceAddress.Validate("https://ana:hunter2@content.example.org");

        Assert.NotNull(problem);
        Assert.DoesNotContain("hunter2", problem);
    }

    [Theory]
    [InlineData("https://content.example.org/", "https://content.example.org")]
    [InlineData(" https://content.example.org/api// ", "https://content.example.org/api")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080")]
    public void NormalizeDropsBlanksAndTrailingSlashes(string address, string expected)
    {
        Assert.Equal(expected, ServiceAddress.Normalize(address));
    }
}
