using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Farm;

/// <summary>Celebrates each harvest: a burst, swelling plants, a fountain of crop icons, a notice and a chime.</summary>
public sealed class HarvestJuice : Component
{
    /// <summary>Metres a second squared, pulling the thrown icons down.</summary>
    private const float Gravity = 9.8f;

    // The thrown icons vary by these factors of their size and life; they fly out at 0.8 to 2 and up at 3.5 to 5.5
    // metres a second, spin at up to 120 degrees a second either way, and fade over the last share of their life.
    private const float LeastIconSize = 0.8f;
    private const float MostIconSize = 1.15f;
    private const float LeastIconLife = 0.85f;
    private const float MostIconLife = 1.15f;
    private const float LeastOutwardSpeed = 0.8f;
    private const float MostOutwardSpeed = 2;
    private const float LeastUpwardSpeed = 3.5f;
    private const float MostUpwardSpeed = 5.5f;
    private const float MostSpin = 120;
    private const float FadingShareOfLife = 0.3f;

    // The notice in canvas units: its corners, and the icon's place at its left, a square inside these margins; it
    // pops and settles in seconds.
    private const float NoticeRadius = 14;
    private const float IconLeft = 8;
    private const float IconMargin = 6;
    private const float NoticePopSeconds = 0.18f;
    private const float NoticeSettleSeconds = 0.12f;

    // The chime: two bright notes, the second a moment later, over a soft thud, each dying away at its own rate a
    // second; it swells in over a 300th of a second and lasts 0.45 seconds.
    private const float ChimeSeconds = 0.45f;
    private const float ChimeFadeIn = 300;
    private const float LowNoteHertz = 784;
    private const float ThudHertz = 200;
    private const float HighNoteHertz = 1175;
    private const float NoteDecay = 9;
    private const float ThudDecay = 45;
    private const float HighNoteDelay = 0.07f;

    public bool useBurst = true;
    public bool usePlantPop = true;
    public bool useIconFountain = true;
    public bool usePopup = true;
    public bool useHaptic = true;
    public bool useSound = true;

    /// <summary>The burst, its height above the plot in metres, its scale and its life in seconds.</summary>
    public Template? harvestFxPrefab;
    public float fxHeight = 0.5f;
    public float fxScale = 1;
    public float fxLifetime = 4;

    /// <summary>The share by which a plant swells, and for how many seconds.</summary>
    public float popAmount = 0.2f;
    public float popDuration = 0.2f;

    /// <summary>The icons thrown, their longer side in metres and their life in seconds; both vary a little.</summary>
    public int iconCount = 6;
    public float iconSize = 0.7f;
    public float iconLife = 1.1f;

    /// <summary>The notice; {0} is the crop's name.</summary>
    public string popupText = "{0} Harvested!";
    public float popupHeightAboveField = 1.6f;
    public float popupRise = 1.8f;
    public float popupDuration = 1.7f;
    public float popupCanvasScale = 0.012f;
    public Vector2 popupSize = new(280, 64);
    public float popupFontMax = 28;
    public float popupFontMin = 8;
    public Color popupBackground = new(0, 0, 0, 0.6f);
    public Color popupTextColor = new(1, 0.92f, 0.45f);

    /// <summary>Played in place of the chime.</summary>
    public SoundClip? customSound;

    /// <summary>The chime's loudness.</summary>
    public float soundVolume = 0.6f;

    private readonly List<Track> tracks = [];
    private SoundClip? chime;

    /// <summary>Two bright notes over a soft thud.</summary>
    public static float[] ChimeSamples(float volume)
    {
        var samples = new float[(int)MathF.Round(SoundClip.SampleRate * ChimeSeconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)SoundClip.SampleRate;
            var sum =
                0.45f * Note(LowNoteHertz, NoteDecay, time)
                + 0.5f * Note(ThudHertz, ThudDecay, time)
                + 0.35f * Note(HighNoteHertz, NoteDecay, time - HighNoteDelay);
            samples[i] = MathF.Min(1, ChimeFadeIn * time) * sum * volume;
        }

        return samples;

        static float Note(float hertz, float decay, float age) =>
            age > 0 ? MathF.Sin(MathF.Tau * hertz * age) * MathF.Exp(-decay * age) : 0;
    }

    protected override void OnFirstFrame()
    {
        foreach (var land in World.FindAll<Land>(includeHidden: true))
            tracks.Add(new Track(land));
        if (useSound && customSound is null)
            chime = SoundClip.FromSamples("HarvestChime", ChimeSamples(soundVolume));
    }

    protected override void OnLateFrame()
    {
        foreach (var track in tracks)
        {
            if (track.land.landSavableData is null)
                continue;
            var state = track.land.State;
            if (state == CropLandState.EmptyLand && track.initialised && track.last >= CropLandState.CropReady)
                Celebrate(track.land, track.item);
            if (state == CropLandState.EmptyLand)
                track.item = null;
            else if (track.land.item is { } crop)
                track.item = crop;
            track.last = state;
            track.initialised = true;
        }
    }

    private void Celebrate(Land land, ItemData? crop)
    {
        var top = land.Top;
        var icon = crop?.cropFinalResult?.itemSprite ?? crop?.itemSprite;
        if (useBurst && harvestFxPrefab is not null)
        {
            var burst = harvestFxPrefab.Spawn(top + Vector3.UnitY * fxHeight, Quaternion.Identity);
            burst.LocalScale *= fxScale;
            burst.DestroyAfter(fxLifetime);
        }

        if (usePlantPop)
            land.placedItem.ForEach(plant => StartRoutine(Swell(plant)));
        for (var i = 0; useIconFountain && icon is not null && i < iconCount; i++)
            StartRoutine(ThrowIcon(icon, top + Vector3.UnitY));
        if (usePopup)
            ShowNotice(NameOf(crop), icon, top + Vector3.UnitY * popupHeightAboveField);
        if (useHaptic)
            Haptics.Pulse(HapticStrength.Light);
        if (useSound && (customSound ?? chime) is { } sound)
            SoundController.instance.PlayInGameSound(sound);
    }

    private static string NameOf(ItemData? crop) =>
        crop switch
        {
            { finalProductName: { Length: > 0 } name } => name,
            { cropFinalResult.itemName: { Length: > 0 } name } => name,
            _ => "Crop",
        };

    private IEnumerable<Wait> Swell(WorldObject plant)
    {
        var scale = plant.LocalScale;
        for (var elapsed = 0f; elapsed < popDuration && plant.Exists(); elapsed += Time.Delta)
        {
            plant.LocalScale = scale * (1 + popAmount * MathF.Sin(MathF.PI * elapsed / popDuration));
            yield return Wait.Frame;
        }

        if (plant.Exists())
            plant.LocalScale = scale;
    }

    private IEnumerable<Wait> ThrowIcon(Sprite sprite, Vector3 start)
    {
        var icon = new WorldObject("HarvestIcon") { Position = start };
        var renderer = icon.Add(new SpriteRenderer { Sprite = sprite });
        var longerSide = MathF.Max(MathF.Max(sprite.Size.X, sprite.Size.Y), 0.0001f);
        icon.LocalScale = new Vector3(iconSize / longerSide * Dice.Range(LeastIconSize, MostIconSize));
        icon.Enter();

        var heading = Dice.InsideCircle;
        var velocity =
            new Vector3(heading.X, 0, heading.Y).Normalized() * Dice.Range(LeastOutwardSpeed, MostOutwardSpeed);
        velocity.Y = Dice.Range(LeastUpwardSpeed, MostUpwardSpeed);
        var life = iconLife * Dice.Range(LeastIconLife, MostIconLife);
        var spin = Dice.Range(-MostSpin, MostSpin);
        for (var elapsed = 0f; elapsed < life; elapsed += Time.Delta)
        {
            velocity.Y -= Gravity * Time.Delta;
            icon.Position += velocity * Time.Delta;
            if (Camera.Main is { } camera)
                icon.Rotation = camera.Owner.Rotation * Rotations.FromEuler(0, 0, spin * elapsed);
            renderer.Color = Color.White.WithAlpha(Maths.Clamp01((life - elapsed) / (FadingShareOfLife * life)));
            yield return Wait.Frame;
        }

        icon.Destroy();
    }

    private void ShowNotice(string cropName, Sprite? icon, Vector3 start)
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
        var side = popupSize.Y - 2 * IconMargin;
        RisingNotice.Raise(
            "HarvestPopup",
            start,
            look,
            popupText.Replace("{0}", cropName, StringComparison.Ordinal),
            popupTextColor,
            new Insets(icon is null ? 10 : popupSize.Y + 4, 4, 10, 4),
            notice =>
            {
                if (icon is not null)
                    notice
                        .AddPart("Icon", new Insets(IconLeft, IconMargin, popupSize.X - IconLeft - side, IconMargin))
                        .Add(new Image { Sprite = icon });
            }
        );
    }

    /// <summary>A plot as it was last seen: by the time it is empty, it has forgotten its crop.</summary>
    private sealed class Track(Land plot)
    {
        public readonly Land land = plot;
        public CropLandState last;
        public ItemData? item;

        /// <summary>False until the plot has been seen once, so that no plot celebrates as the farm is restored.</summary>
        public bool initialised;
    }
}
