using System.Security.Authentication;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Platform.Tests.Services;

public sealed class TransportErrorTextTests
{
    public static TheoryData<Exception, string> Chains => new()
    {
        {
            new HttpRequestException("The SSL connection could not be established, see inner exception.",
                new AuthenticationException("The remote certificate is invalid because of errors in the certificate chain: UntrustedRoot")),
            "The SSL connection could not be established: The remote certificate is invalid because of errors in the certificate chain: UntrustedRoot"
        },
        {
            new HttpRequestException("The SSL connection could not be established, see inner exception.",
                new AuthenticationException("Authentication failed, see inner exception.",
                    new IOException("SSL Handshake failed with OpenSSL error - SSL_ERROR_SSL.",
                        new IOException("error:0A000086:SSL routines::certificate verify failed")))),
            "The SSL connection could not be established: Authentication failed: SSL Handshake failed with OpenSSL error - SSL_ERROR_SSL: " +
            "error:0A000086:SSL routines::certificate verify failed"
        },
        {
            new HttpRequestException("Connection refused (127.0.0.1:5000)", new IOException("Connection refused")),
            "Connection refused (127.0.0.1:5000)"
        },
        {
            new InvalidOperationException("An error occurred. See the inner exception for details.", new TimeoutException("The operation has timed out.")),
            "An error occurred: The operation has timed out"
        },
        { new HttpRequestException("", new IOException("")), "HttpRequestException" },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void TheReasonInsideTheChainIsNamed(Exception error, string expected)
    {
        Assert.Equal(expected, TransportErrorText.Describe(error));
    }
}
