namespace Tessmoor.Tests.Services;

/// <summary>A network that refuses every request, and counts them.</summary>
internal sealed class DeadNetwork : HttpMessageHandler
{
    public int Requests { get; private set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        Requests++;
        throw new HttpRequestException("There is no network.");
    }
}
