namespace QuorVale.Content.Tests;

/// <summary>An exchange whose client is disposed under it, as when the game shuts down with a download under way.</summary>
public sealed class WebTransferTests() : ContentTest(new DisposedClient())
{
    [Fact]
    public void A_client_disposed_under_an_exchange_ends_it_as_a_failure()
    {
        var transfer = new WebTransfer("http://127.0.0.1:9/bundle");

        Host.Await(transfer.Send());

        Assert.True(transfer.IsNetworkError);
        Assert.IsType<ObjectDisposedException>(transfer.Failure);
    }

    private sealed class DisposedClient : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new ObjectDisposedException(nameof(HttpClient));
    }
}
