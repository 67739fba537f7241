namespace Tessmoor.Platform.Audio;

public enum HapticStrength
{
    Light,
    Medium,
    Hard,
}

/// <summary>Touch feedback. A mouse and keyboard have nothing to shake, so on a desktop it does nothing.</summary>
public static class Haptics
{
    public static void Pulse(HapticStrength strength) { }
}
