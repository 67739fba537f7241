using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Lanes;

// The celebration's effects. Each has its own switch and ends by itself. Lengths are metres, durations seconds.
public sealed partial class LaneCompleteCelebration
{
    /// <summary>The fanfare's length, and how fast each note swells in: over a 300th of a second.</summary>
    private const float FanfareSeconds = 1.1f;
    private const float NoteFadeIn = 300;

    // The glow reaches this far past both ends of the lane, flickers by this share at this many radians a second, and
    // swells in over its first seconds, fading along a curve of this power.
    private const float GlowOverhang = 0.75f;
    private const float GlowFlicker = 0.15f;
    private const float GlowFlickerRate = 28;
    private const float GlowAttack = 0.2f;
    private const float GlowFadePower = 1.4f;

    /// <summary>The shortest band that sweeps the lane, and how far past the lane's ends, in band lengths, it starts and ends.</summary>
    private const float ShortestBand = 2.5f;
    private const float BandOverrun = 0.25f;

    // The light takes on this much white over the lane's colour, reaches over this share of the lane or at least the
    // least range, and swells in over its first seconds.
    private const float LightWhiteness = 0.4f;
    private const float LightReachShare = 0.55f;
    private const float LeastLightRange = 8;
    private const float LightAttack = 0.25f;

    private const float BurstHeight = 0.2f;

    // The notice in canvas units: its corners and the accent bar at its foot; its text takes on this much white over
    // the lane's colour; it pops and settles in seconds.
    private const float NoticeRadius = 3;
    private const float AccentBarHeight = 6;
    private const float NoticeTextWhiteness = 0.55f;
    private const float NoticePopSeconds = 0.2f;
    private const float NoticeSettleSeconds = 0.15f;

    /// <summary>A rising C major arpeggio whose last note rings on.</summary>
    private static readonly (float Hertz, float Start, float Amplitude, float Decay)[] FanfareNotes =
    [
        (523.25f, 0, 0.35f, 9),
        (659.25f, 0.09f, 0.35f, 9),
        (783.99f, 0.18f, 0.35f, 9),
        (1046.5f, 0.27f, 0.5f, 3.5f),
    ];

    /// <summary>A flickering glow on the floor; its width is in lane widths.</summary>
    public bool useFloorGlow;
    public float glowDuration = 1.8f;
    public float glowAlpha = 0.45f;
    public float glowWidthMultiplier = 2.2f;

    /// <summary>A band of light that runs down the lane; its length is a share of the lane's.</summary>
    public bool useSweep;
    public float sweepDuration = 1.2f;
    public float sweepAlpha = 0.8f;
    public float sweepWidthMultiplier = 2.6f;
    public float sweepBandFraction = 0.25f;

    /// <summary>The height of the glow and the band above the floor.</summary>
    public float floorOffset = 0.03f;

    /// <summary>A pulse of light above the lane.</summary>
    public bool useLight;
    public float lightIntensity = 3;
    public float lightHeight = 3.2f;
    public float lightDuration = 1.8f;

    /// <summary>Bursts spread along the lane while the band runs.</summary>
    public bool useBurst;
    public Template? burstPrefab;
    public int burstCount = 3;
    public float burstScale = 1;
    public float burstLifetime = 4;

    /// <summary>A rising notice; {0} is the lane's name.</summary>
    public bool usePopup = true;
    public string popupText = "{0} Lane Complete!";
    public float popupHeight = 3.4f;
    public float popupRise = 1.6f;
    public float popupDuration = 2.2f;
    public float popupCanvasScale = 0.014f;
    public Vector2 popupSize = new(340, 70);
    public float popupFontMax = 30;
    public float popupFontMin = 8;
    public Color popupBackground = new(0, 0, 0, 0.65f);

    public bool useHaptic;

    /// <summary>The fanfare at this volume, or a sound of the level's own.</summary>
    public bool useSound;
    public float soundVolume = 0.6f;
    public SoundClip? customSound;

    /// <summary>The lane that <see cref="TestCelebration"/> plays.</summary>
    public int testLane;

    private SoundClip? fanfare;

    /// <summary>Plays one lane's celebration, for tuning it.</summary>
    public void TestCelebration()
    {
        if (watches.Length == 0)
            Log.Info("The game must be running to test a lane's celebration.");
        else
            Celebrate(Math.Clamp(testLane, 0, watches.Length - 1));
    }

    private static SoundClip BuildFanfare(float volume)
    {
        var samples = new float[(int)MathF.Round(SoundClip.SampleRate * FanfareSeconds)];
        foreach (var (hertz, start, amplitude, decay) in FanfareNotes)
        {
            for (var i = Maths.CeilToInt(start * SoundClip.SampleRate); i < samples.Length; i++)
            {
                var age = i / (float)SoundClip.SampleRate - start;
                var envelope = MathF.Min(1, NoteFadeIn * age) * MathF.Exp(-decay * age);
                samples[i] += volume * amplitude * envelope * MathF.Sin(MathF.Tau * hertz * age);
            }
        }

        return SoundClip.FromSamples("LaneFanfare", samples);
    }

    /// <summary>Rises from 0 to 1 in the first moments of an effect, and falls back over the rest of it.</summary>
    private static float Flash(float elapsed, float attack, float duration) =>
        Maths.Clamp01(
            elapsed < attack ? elapsed / attack : 1 - (elapsed - attack) / MathF.Max(duration - attack, 0.01f)
        );

    private static IEnumerable<Wait> Animate(WorldObject effect, float duration, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            show(elapsed);
            yield return Wait.Frame;
        }

        effect.Destroy();
    }

    private IEnumerable<Wait> CelebrateAfter(int lane, float delay)
    {
        yield return Wait.Seconds(delay);
        Celebrate(lane);
    }

    private void Celebrate(int lane)
    {
        var (area, color) = (watches[lane].area, lanes[lane].color);
        if (useFloorGlow)
            StartRoutine(FloorGlow(area, color));
        if (useSweep)
            StartRoutine(Sweep(area, color));
        if (useLight)
            StartRoutine(LightPulse(area, color));
        if (useBurst && burstPrefab is not null)
            StartRoutine(Bursts(area, burstPrefab));
        if (usePopup)
            Popup(area, lanes[lane].displayName, color);
        if (useHaptic)
            Haptics.Pulse(HapticStrength.Medium);
        if (useSound && (customSound ?? fanfare) is { } sound)
            SoundController.instance.PlayInGameSound(sound);
    }

    private SpriteRenderer NewFloorSprite(string name, Sprite picture, LaneArea area, float length, float laneWidths)
    {
        var holder = new WorldObject(name) { LocalScale = new Vector3(length, area.width * laneWidths, 1) };
        holder.SetPose(area.AboveFloor(floorOffset), area.FloorRotation);
        return LanePictures.NewSprite(holder.Enter(), picture, sortingOrder: 5);
    }

    private IEnumerable<Wait> FloorGlow(LaneArea area, Color color)
    {
        var glow = NewFloorSprite(
            "LaneGlow",
            LanePictures.SoftRectSprite,
            area,
            area.length + 2 * GlowOverhang,
            glowWidthMultiplier
        );
        return Animate(
            glow.Owner,
            glowDuration,
            elapsed =>
            {
                var flicker = 1 - GlowFlicker + GlowFlicker * MathF.Sin(GlowFlickerRate * elapsed);
                var swell = MathF.Pow(Flash(elapsed, GlowAttack, glowDuration), GlowFadePower);
                glow.Color = color.WithAlpha(flicker * swell * glowAlpha);
            }
        );
    }

    private IEnumerable<Wait> Sweep(LaneArea area, Color color)
    {
        var bandLength = MathF.Max(area.length * sweepBandFraction, ShortestBand);
        var band = NewFloorSprite("LaneSweep", LanePictures.BandSprite, area, bandLength, sweepWidthMultiplier);
        var middle = band.Owner.Position;
        var reach = area.Direction * (area.length / 2 + bandLength * BandOverrun);
        return Animate(
            band.Owner,
            sweepDuration,
            elapsed =>
            {
                var share = elapsed / sweepDuration;
                band.Owner.Position = Maths.Lerp(middle - reach, middle + reach, share);
                band.Color = color.WithAlpha(MathF.Sin(MathF.PI * share) * sweepAlpha);
            }
        );
    }

    private IEnumerable<Wait> LightPulse(LaneArea area, Color color)
    {
        var holder = new WorldObject("LaneLight") { Position = area.AboveFloor(lightHeight) }.Enter();
        var light = holder.Add(
            new PointLight
            {
                Color = Color.Lerp(color, Color.White, LightWhiteness),
                Range = MathF.Max(LightReachShare * area.length, LeastLightRange),
            }
        );
        return Animate(
            holder,
            lightDuration,
            elapsed => light.Intensity = Flash(elapsed, LightAttack, lightDuration) * lightIntensity
        );
    }

    private IEnumerable<Wait> Bursts(LaneArea area, Template effect)
    {
        var count = Math.Max(burstCount, 1);
        for (var i = 0; i < count; i++)
        {
            var along = area.Direction * (((i + 0.5f) / count - 0.5f) * area.length);
            var burst = effect.Spawn(area.AboveFloor(BurstHeight) + along, Quaternion.Identity);
            burst.LocalScale *= burstScale;
            burst.DestroyAfter(burstLifetime);
            yield return Wait.Seconds(sweepDuration / count);
        }
    }

    private void Popup(LaneArea area, string laneName, Color accent)
    {
        var look = new NoticeLook(
            popupSize,
            popupBackground,
            NoticeRadius,
            popupFontMax,
            popupFontMin,
            popupDuration,
            popupRise,
            popupCanvasScale,
            NoticePopSeconds,
            NoticeSettleSeconds
        );
        RisingNotice.Raise(
            "LanePopup",
            area.AboveFloor(popupHeight),
            look,
            popupText.Replace("{0}", laneName, StringComparison.Ordinal),
            Color.Lerp(accent, Color.White, NoticeTextWhiteness),
            new Insets(12, 4, 12, 10),
            notice =>
                notice.AddBox("AccentBar", accent, NoticeRadius, new Insets(0, popupSize.Y - AccentBarHeight, 0, 0))
        );
    }
}
