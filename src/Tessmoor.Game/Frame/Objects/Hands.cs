using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>Questions about what the player holds.</summary>
public static class Hands
{
    public static bool HoldItem => GameController.instance.currentPicketItem.Exists();

    public static bool HoldTool => GameController.instance.currentPickedTool.Exists();

    /// <summary>Neither an object nor a tool.</summary>
    public static bool AreEmpty => !HoldItem && !HoldTool;

    /// <summary>Empty, and not on a trolley's handle either.</summary>
    public static bool AreFree => AreEmpty && !GameController.instance.isMountedOnTrolley;

    /// <summary>The object name of the tool in hand.</summary>
    public static string? ToolName => HoldTool ? GameController.instance.currentPickedTool!.Name : null;

    /// <summary>That component of the carried object, if there is one.</summary>
    public static T? Holding<T>()
        where T : class => HoldItem ? GameController.instance.currentPicketItem!.Get<T>() : null;

    /// <summary>That component of the tool in hand, if there is one.</summary>
    public static T? Using<T>()
        where T : class => HoldTool ? GameController.instance.currentPickedTool!.Get<T>() : null;
}
