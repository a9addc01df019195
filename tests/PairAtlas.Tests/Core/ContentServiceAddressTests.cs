/*
 * Checks that a ContentServiceAddress follows the task that delivers the service's URL: unreadable
 * while pending, stripped of its trailing slash on success, and empty after a failed start.
 */
using PairAtlas.Core;

namespace PairAtlas.Tests.Core;

public class ContentServiceAddressTests
{
    [Fact]
    public void AnAddressStillToCome_CannotBeRead_UntilTheServiceListens()
    {
        var listening = new TaskCompletionSource<string>();
        var address = ContentServiceAddress.WhenListening(listening.Task);

        Assert.False(address.Ready.IsCompleted);
        Assert.Throws<InvalidOperationException>(() => address.BaseUrl);

        listening.SetResult("http://127.0.0.1:40123/");

        Assert.True(address.Ready.IsCompletedSuccessfully);
        Assert.Equal("http://127.0.0.1:40123", address.BaseUrl);
    }

    [Fact]
    public void AServiceThatFailedToStart_LeavesNoAddress_SoTheAppRunsOffline()
    {
        var listening = new TaskCompletionSource<string>();
        var address = ContentServiceAddress.WhenListening(listening.Task);

        listening.SetException(new IOException("port taken"));

        // Ready completes normally even though the start task faulted, so code awaiting it carries
        // on and finds an empty address.
        Assert.True(address.Ready.IsCompletedSuccessfully);
        Assert.Equal("", address.BaseUrl);
    }
}
