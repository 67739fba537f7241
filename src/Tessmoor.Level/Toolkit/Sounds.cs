using Tessmoor.Platform.Audio;
using static Tessmoor.Platform.Audio.Synth;

namespace Tessmoor.Level.Toolkit;

/// <summary>Every sound effect. They stand together so that their peaks can be levelled against each other.</summary>
// csharpier-ignore
public static class Sounds
{
    // The interface
    public static readonly SoundClip Click = Sound(
        "Click",
        0.07f,
        0.22f,
        s => s.Tone(0, 0.06f, 900, glideTo: 620).Noise(0, 0.015f, 2000, 6000, 0.2f)
    );
    public static readonly SoundClip Refuse = Sound(
        "Refuse",
        0.3f,
        0.25f,
        s => s.Run(0, 0.11f, 0.16f, Timbre.Reed, 52, 48)
    );
    public static readonly SoundClip Coins = Sound(
        "Coins",
        0.6f,
        0.3f,
        s => s.Run(0, 0.06f, 0.35f, Timbre.Bell, 91, 95, 93, 98)
    );
    public static readonly SoundClip Success = Sound(
        "Success",
        0.9f,
        0.35f,
        s => s.Run(0, 0.09f, 0.6f, Timbre.Mallet, 72, 76, 79, 84)
    );
    public static readonly SoundClip Fanfare = Sound(
        "Fanfare",
        1.8f,
        0.42f,
        s =>
            s.Run(0, 0.12f, 0.25f, Timbre.Reed, 60, 64, 67, 72)
                .Run(0.52f, 0, 1.2f, Timbre.Reed, 64, 67, 72, 76)
                .Run(0.52f, 0.07f, 0.8f, Timbre.Bell, 84, 88, 91, 96)
    );

    // The player
    public static readonly SoundClip StepLeft = Step("Left step", 95);
    public static readonly SoundClip StepRight = Step("Right step", 110);
    public static readonly SoundClip Pick = Sound(
        "Pick",
        0.16f,
        0.3f,
        s => s.Tone(0, 0.14f, 240, glideTo: 460).Noise(0, 0.08f, 400, 2200, 0.5f)
    );
    public static readonly SoundClip Throw = Sound(
        "Throw",
        0.3f,
        0.25f,
        s => s.Noise(0, 0.3f, 500, 2600, attack: 0.08f, sweep: 0.3f)
    );
    public static readonly SoundClip Place = Sound(
        "Place",
        0.4f,
        0.42f,
        s =>
            s.Tone(0, 0.25f, 130, glideTo: 60)
                .Noise(0, 0.09f, 150, 1400, 0.6f)
                .Tone(0.07f, 0.3f, 784, 0.2f, Timbre.Mallet)
    );
    public static readonly SoundClip Pop = Sound("Pop", 0.1f, 0.24f, s => s.Tone(0, 0.09f, 420, glideTo: 760));
    public static readonly SoundClip Delivery = Sound(
        "Delivery",
        0.9f,
        0.3f,
        s => s.Run(0, 0.18f, 0.7f, Timbre.Bell, 76, 72).Tone(0, 0.15f, 110, glideTo: 60)
    );

    // Tools and rides
    public static readonly SoundClip Hammer = Sound(
        "Hammer",
        0.35f,
        0.42f,
        s => s.Tone(0, 0.3f, 930, 0.6f, Timbre.Bell).Tone(0, 0.09f, 190, glideTo: 90).Noise(0, 0.03f, 1500, 7000)
    );
    public static readonly SoundClip Mop = Sound(
        "Mop",
        0.55f,
        0.24f,
        s => s.Noise(0, 0.25f, 900, 3500, attack: 0.09f).Noise(0.26f, 0.27f, 700, 2800, attack: 0.09f)
    );
    public static readonly SoundClip Bin = Sound(
        "Bin",
        0.4f,
        0.32f,
        s => s.Noise(0, 0.18f, 1200, 5000, 0.6f, 0.03f).Tone(0.14f, 0.24f, 210, timbre: Timbre.Bell)
    );
    public static readonly SoundClip Zap = Sound(
        "Zap",
        0.7f,
        0.28f,
        s =>
            s.Tone(0, 0.5f, 300, timbre: Timbre.Flute, glideTo: 1500, attack: 0.1f)
                .Run(0.35f, 0.06f, 0.25f, Timbre.Bell, 91, 96)
    );
    public static readonly SoundClip Water = Sound("Water", 1.6f, 0.26f, Pour);
    public static readonly SoundClip TrolleyRoll = Hum("Trolley", 55, 0.14f, hiss: 0.9f);
    public static readonly SoundClip HoverHum = Hum("Hover-board", 165, 0.12f, hiss: 0.15f);

    // Doors and vehicles
    public static readonly SoundClip GateOpen = Sound(
        "Gate opens",
        0.6f,
        0.16f,
        s => s.Tone(0, 0.05f, 420, timbre: Timbre.Mallet).Tone(0.06f, 0.5f, 520, 0.4f, Timbre.Reed, 700, 0.15f)
    );
    public static readonly SoundClip GateClose = Sound(
        "Gate closes",
        0.6f,
        0.2f,
        s => s.Tone(0, 0.4f, 660, 0.3f, Timbre.Reed, 500, 0.12f).Tone(0.4f, 0.12f, 200, timbre: Timbre.Mallet)
    );
    public static readonly SoundClip Engine = Hum("Engine", 48, 0.22f, hiss: 0.3f);
    public static readonly SoundClip Horn = Sound(
        "Horn",
        0.6f,
        0.26f,
        s => s.Run(0, 0, 0.2f, Timbre.Reed, 65, 69).Run(0.22f, 0, 0.35f, Timbre.Reed, 65, 69)
    );
    public static readonly SoundClip Drone = Hum("Drone", 220, 0.1f, hiss: 0.4f);
    public static readonly SoundClip Machine = Hum("Machine", 82, 0.07f, hiss: 0.5f);

    // The shop
    public static readonly SoundClip Scanner = Sound(
        "Scanner",
        0.14f,
        0.2f,
        s => s.Tone(0, 0.14f, 1860, attack: 0.01f)
    );
    public static readonly SoundClip CardAccepted = Sound(
        "Card",
        0.4f,
        0.24f,
        s => s.Run(0, 0.1f, 0.2f, Timbre.Sine, 88, 93)
    );
    public static readonly SoundClip Till = Sound(
        "Till",
        1,
        0.36f,
        s => s.Noise(0, 0.14f, 600, 4000, 0.7f).Tone(0, 0.08f, 160).Run(0.13f, 0.05f, 0.8f, Timbre.Bell, 93, 100)
    );
    public static readonly SoundClip Banknote = Sound(
        "Banknote",
        0.16f,
        0.2f,
        s => s.Noise(0, 0.07f, 2000, 7000).Noise(0.06f, 0.1f, 1500, 5000, 0.7f, 0.02f)
    );
    public static readonly SoundClip Bell = Sound(
        "Bell",
        1.4f,
        0.3f,
        s => s.Tone(0, 1.4f, Key(96), timbre: Timbre.Bell)
    );

    // Raids
    public static readonly SoundClip Alarm = Sound(
        "Alarm",
        2,
        0.28f,
        s => s.Run(0, 0.25f, 0.3f, Timbre.Reed, 81, 76, 81, 76, 81, 76, 81)
    );
    public static readonly SoundClip Thump = Sound(
        "Thump",
        0.25f,
        0.42f,
        s => s.Tone(0, 0.22f, 170, glideTo: 55).Noise(0, 0.06f, 300, 2500, 0.7f)
    );
    public static readonly SoundClip Tumble = Sound(
        "Tumble",
        0.9f,
        0.3f,
        s => s.Tone(0, 0.7f, 700, 0.6f, Timbre.Flute, 160).Tone(0.62f, 0.25f, 110, glideTo: 50)
    );

    private static SoundClip Step(string name, float hertz) =>
        Sound(
            name,
            0.11f,
            0.11f,
            s => s.Tone(0, 0.08f, hertz, glideTo: hertz * 0.6f).Noise(0, 0.1f, 250, 1300, 0.6f, 0.008f)
        );

    /// <summary>A steady drone for looping, made of swells that overlap.</summary>
    private static SoundClip Hum(string name, float hertz, float peak, float hiss) =>
        Loop(
            name,
            2,
            peak,
            s =>
            {
                for (var start = 0f; start < 2; start += 0.25f)
                    s.Tone(start, 1, MathF.Round(hertz / 4) * 4, timbre: Timbre.Reed, attack: 0.25f)
                        .Noise(start, 1, hertz, hertz * 8, hiss * 3, 0.25f);
            }
        );

    private static void Pour(Synth synth)
    {
        synth.Noise(0, 1.6f, 1200, 5000, attack: 0.25f);
        for (var drop = 0; drop < 16; drop++)
        {
            var hertz = 600 + drop * 7 % 5 * 170;
            synth.Tone(0.1f + drop * 0.08f, 0.05f, hertz, 0.3f, glideTo: hertz * 1.5f);
        }
    }
}
