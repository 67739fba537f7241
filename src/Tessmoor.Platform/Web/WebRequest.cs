using System.Net.NetworkInformation;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Platform.Web;

/// <summary>
/// A GET that never blocks the frame: poll <see cref="IsDone"/>. A <c>builtin:</c> address names a bundled file and is
/// answered at once, without a socket.
/// </summary>
public sealed class WebRequest
{
    public const string BuiltInScheme = "builtin:";

    private const int LargestAnswerBytes = 16 << 20;

    private static BundledAnswer? lastBundled;

    private readonly Task<Answer> answer;

    private WebRequest(Task<Answer> answer) => this.answer = answer;

    public bool IsDone => answer.IsCompleted;
    public bool Succeeded => IsDone && answer.Result.Error is null;
    public string Text => IsDone ? answer.Result.Text : "";

    /// <summary>Why a finished request failed; otherwise null.</summary>
    public string? Error => IsDone ? answer.Result.Error : null;

    /// <summary>The server said something, if only that it has no such page.</summary>
    public bool WasAnswered => Succeeded || (IsDone && answer.Result.IsRefusal);

    /// <summary>False when the address needs a network and the system has none.</summary>
    public static bool CanReach(string address) =>
        address.StartsWith(BuiltInScheme, StringComparison.Ordinal)
        || Engine.Current.Setup.Network is not null
        || NetworkInterface.GetIsNetworkAvailable();

    public static WebRequest Get(string address, float timeoutSeconds)
    {
        if (address.StartsWith(BuiltInScheme, StringComparison.Ordinal))
            return new(Bundled(address));
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new(Task.FromResult(new Answer("", $"'{address}' is not a web address")));

        var network = Engine.Current.Setup.Network;
        return new(Task.Run(() => Download(network, uri, timeoutSeconds)));
    }

    /// <summary>
    /// The connection is probed on a bundled file every few seconds, and a bundled file never changes: the last answer
    /// is given again for as long as the same files are bundled.
    /// </summary>
    private static Task<Answer> Bundled(string address)
    {
        var resources = Engine.Current.Resources;
        if (lastBundled is { } last && last.Resources == resources && last.Address == address)
            return last.Answer;
        var answer = Task.FromResult(ReadBundled(address[BuiltInScheme.Length..].TrimStart('/')));
        lastBundled = new BundledAnswer(resources, address, answer);
        return answer;
    }

    private static Answer ReadBundled(string path)
    {
        var resources = Engine.Current.Resources;
        return resources.Contains(path) ? new(resources.ReadText(path)) : new("", $"No file '{path}' is bundled");
    }

    private static async Task<Answer> Download(HttpMessageHandler? network, Uri uri, float timeoutSeconds)
    {
        using var client = network is null ? new HttpClient() : new HttpClient(network, disposeHandler: false);
        client.MaxResponseContentBufferSize = LargestAnswerBytes;
        if (timeoutSeconds > 0)
            client.Timeout = TimeSpan.FromSeconds(timeoutSeconds);
        try
        {
            return new(await client.GetStringAsync(uri));
        }
        catch (TaskCanceledException)
        {
            return new("", "Request timeout");
        }
        catch (Exception exception) when (exception is HttpRequestException or InvalidOperationException or IOException)
        {
            return new("", exception.Message, exception is HttpRequestException { StatusCode: not null });
        }
    }

    private sealed record Answer(string Text, string? Error = null, bool IsRefusal = false);

    // One reference, so that games on other threads read it whole.
    private sealed record BundledAnswer(ResourceFolders Resources, string Address, Task<Answer> Answer);
}
