namespace Tessmoor.Desktop;

/// <summary>This machine can't run the game. The message is one sentence for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
