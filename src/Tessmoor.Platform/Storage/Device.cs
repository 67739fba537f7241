using System.Reflection;

namespace Tessmoor.Platform.Storage;

/// <summary>Facts about the machine and the program: where the data lives, how much memory there is, which version runs.</summary>
public static class Device
{
    private static readonly Assembly Program = typeof(Device).Assembly;

    public static string DataDirectory => Engine.Current.Setup.DataDirectory;
    public static int SystemMemoryMb => Engine.Current.Setup.SystemMemoryMb;
    public static int GraphicsMemoryMb => Engine.Current.Setup.GraphicsMemoryMb;

    public static string AppVersion => Program.GetName().Version!.ToString(3);
    public static string ProductName => Program.GetCustomAttribute<AssemblyProductAttribute>()!.Product;
}
