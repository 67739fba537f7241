using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// A burst or a steady stream of particles. Where a particle is follows from its number and the time alone, so an effect
/// keeps no particles and costs nothing unless it is drawn.
/// </summary>
public sealed class ParticleEffect(params ParticleStyle[] styles) : Visual
{
    private readonly float duration = styles.Select(style => style.Life + style.Stagger).DefaultIfEmpty().Max();
    private float startedAt = float.NegativeInfinity;
    private float stoppedAt = float.NegativeInfinity;

    /// <summary>Streams until stopped, instead of bursting once.</summary>
    public bool Loops { get; set; }

    public bool PlayOnShow { get; set; }

    /// <summary>Stretches the box in which particles are born.</summary>
    public Vector3 ShapeScale { get; set; } = Vector3.One;

    /// <summary>A stream that has not been stopped, or a burst that has not died away.</summary>
    public bool IsPlaying => Time.Now < stoppedAt;

    /// <summary>Starts a burst afresh; a stream that is running just goes on.</summary>
    public void Play()
    {
        if (Loops && IsPlaying)
            return;
        startedAt = Time.Now;
        stoppedAt = Loops ? float.PositiveInfinity : startedAt + duration;
    }

    /// <summary>Lets no more particles be born; those in the air live on.</summary>
    public void Stop() => stoppedAt = MathF.Min(stoppedAt, Time.Now);

    /// <summary>Removes the particles in the air. A running stream starts over.</summary>
    public void Clear()
    {
        bool goesOn = Loops && IsPlaying;
        startedAt = stoppedAt = float.NegativeInfinity;
        if (goesOn)
            Play();
    }

    /// <summary>Adds the particles that are in the air now.</summary>
    public void Collect(List<Particle> particles)
    {
        if (Time.Now > stoppedAt + duration)
            return;
        float elapsed = Time.Now - startedAt;
        uint seed = (uint)(startedAt * 997f);
        foreach (var style in styles)
        {
            for (int i = 0; i < style.Count; i++)
            {
                float age = elapsed - (Loops ? style.Life : style.Stagger) * i / style.Count;
                uint round = Loops && age > 0f ? (uint)(age / style.Life) : 0;
                age -= round * style.Life;
                var chance = new Chance(++seed * 7919u + round * 104729u);
                float life = style.Life * chance.Between(0.7f, 1f);
                if (age >= 0f && age < life && Time.Now - age <= stoppedAt)
                    particles.Add(Place(style, age, age / life, ref chance));
            }
        }
    }

    protected override void OnShow()
    {
        Engine.Current.Scenery.Effects.Add(this);
        if (PlayOnShow)
            Play();
    }

    protected override void OnHide()
    {
        Engine.Current.Scenery.Effects.Remove(this);
        Stop();
        Clear();
    }

    private Particle Place(ParticleStyle style, float age, float progress, ref Chance chance)
    {
        var birthplace = chance.InCube() / 2f * style.Area * ShapeScale;
        var velocity = style.Velocity + chance.InCube().Normalized() * style.Scatter * chance.Between(0.4f, 1f);
        float travel = style.Drag > 0f ? (1f - MathF.Exp(-style.Drag * age)) / style.Drag : age;
        float scale = Owner.WorldScale.Y;
        var position = Owner.ToWorld(birthplace + velocity * travel);
        position.Y -= style.Gravity * age * age / 2f * scale;

        float size = float.Lerp(style.StartSize, style.EndSize, progress) * chance.Between(0.7f, 1.2f) * scale;
        float angle = (chance.Between(0f, 360f) + chance.Between(-1f, 1f) * style.Spin * age) * Maths.DegreesToRadians;
        var color = style.Colors[(int)chance.Between(0f, style.Colors.Length)];
        float fade = MathF.Min(1f, MathF.Min(progress * 12f, (1f - progress) * 2.5f));
        return new Particle(position, size, angle, color.WithAlpha(color.A * fade), style.Shape);
    }

    /// <summary>Random numbers of a particle's own, so that drawing never draws on the game's dice.</summary>
    private struct Chance(uint state)
    {
        public float Between(float low, float high)
        {
            state = state * 747796405u + 2891336453u;
            uint word = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737u;
            return low + (high - low) * (((word >> 22) ^ word) >> 12) / (1 << 20);
        }

        public Vector3 InCube() => new(Between(-1f, 1f), Between(-1f, 1f), Between(-1f, 1f));
    }
}
