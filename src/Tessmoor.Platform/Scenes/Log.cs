namespace Tessmoor.Platform.Scenes;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The debug log. The host decides where it goes; nothing is written to a file.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    /// <summary>Something outside the program went wrong, such as a file or a connection.</summary>
    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    /// <summary>A fault in the program or the level. It fails any test during which it is logged.</summary>
    public static void Error(string message, Exception? cause = null) =>
        Written?.Invoke(LogLevel.Error, cause is null ? message : $"{message}: {cause}");

    /// <summary>Runs a callback so that its failure is logged and does not end the caller's loop.</summary>
    public static void Guard(Action callback, object owner)
    {
        try
        {
            callback();
        }
        catch (Exception exception) when (Contained($"A call of {owner} failed", exception))
        {
            // Logged, and the loop goes on.
        }
    }

    /// <summary>
    /// For an exception filter round one component's work: logs the failure as an error, and in a release build
    /// catches it, so that one broken object does not end the frame or the program. A debug build lets it surface.
    /// </summary>
    public static bool Contained(string message, Exception exception)
    {
        Error(message, exception);
#if DEBUG
        return false;
#else
        return true;
#endif
    }
}
