namespace Tessmoor.Playtest.Piloting;

/// <summary>The pilot could not do what it was asked, or the game logged an error while it played.</summary>
public sealed class PilotException(string message) : Exception(message);
