namespace Tessmoor.Platform.Graphics;

public enum ParticleShape
{
    Cloud,
    Drop,
    Star,
    Flake,
}

/// <summary>One kind of particle of an effect. Directions are in the frame of the effect's object.</summary>
public sealed record ParticleStyle
{
    public ParticleShape Shape { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Particles in one burst or, for a looping effect, in the air at one time.</summary>
    public int Count { get; init; } = 12;

    /// <summary>Seconds that a particle lasts at most.</summary>
    public float Life { get; init; } = 1f;

    /// <summary>Seconds over which a burst's particles set off.</summary>
    public float Stagger { get; init; }

    /// <summary>Metres across at birth.</summary>
    public float StartSize { get; init; } = 0.1f;

    /// <summary>Metres across at the end.</summary>
    public float EndSize { get; init; } = 0.1f;

    /// <summary>The box in which particles are born, in metres.</summary>
    public Vector3 Area { get; init; }

    /// <summary>Metres a second, shared by all particles.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>Metres a second in a direction of each particle's own.</summary>
    public float Scatter { get; init; }

    /// <summary>Metres a second squared, straight down in the world; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second at most, either way.</summary>
    public float Spin { get; init; }
}

/// <summary>One particle as it is to be drawn now. The angle is in radians.</summary>
public readonly record struct Particle(Vector3 Position, float Size, float Angle, Color Color, ParticleShape Shape);
