namespace Tessmoor.Platform.Web;

/// <summary>Shows web pages to the player, through whatever the host opens them with.</summary>
public static class Links
{
    /// <summary>Opens an http(s) address in the browser. Anything else, which could start a program, opens nothing.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Engine.Current.Setup.OpenLink?.Invoke(link);
    }
}
