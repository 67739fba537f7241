using System.Reflection;

namespace Tessmoor.Platform.Storage;

/// <summary>Facts about the machine and the program.</summary>
public static class Device
{
    private static readonly Assembly Program = typeof(Device).Assembly;

    public static string DataDirectory => Engine.Current.Setup.DataDirectory;
    public static int SystemMemoryMb => Engine.Current.Setup.SystemMemoryMb;
    public static int GraphicsMemoryMb => Engine.Current.Setup.GraphicsMemoryMb;

    public static string AppVersion => Program.GetName().Version!.ToString(3);
    public static string ProductName => Program.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

    /// <summary>Opens an http(s) address in the browser. Anything else, which could start a program, opens nothing.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Engine.Current.Setup.OpenLink?.Invoke(link);
    }
}
