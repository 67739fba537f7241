using System.Globalization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Farm;

/// <summary>A label above each planted plot that tells its state, with a bar for the time that the state has run.</summary>
public sealed class FieldProgressIndicators : Component
{
    // The panel in canvas units: its corners, and the bar along its foot with the margin round it.
    private const float PanelRadius = 10;
    private const float BarRadius = 6;
    private const float BarHeight = 12;
    private const float BarMargin = 6;
    private const float BarTrackAlpha = 0.2f;

    /// <summary>The text keeps clear of the bar.</summary>
    private static readonly Insets TextMargins = new(4, 2, 4, BarHeight + BarMargin + 2);

    /// <summary>
    /// Pixels by which a label hidden under the display must be clear before it shows again, so that the bob of a walk
    /// along a button's edge doesn't make it flicker.
    /// </summary>
    private const float UnderDisplayMargin = 8;

    /// <summary>The smallest change of the bar, as a share of its length, that is worth setting.</summary>
    private const float LeastFillChange = 0.002f;

    /// <summary>A thirsty plot's bar pulses from this alpha up to full, at this many radians a second.</summary>
    private const float ThirstyLeastAlpha = 0.65f;
    private const float ThirstyPulse = 6;

    /// <summary>A text key is the state's number times this, plus the whole seconds left while growing.</summary>
    private const int KeyPerState = 100_000;

    /// <summary>Room for a growing plot's text with its seconds written in.</summary>
    private const int MostLetters = 96;

    /// <summary>Metres from the camera up to which a label shows.</summary>
    public float showDistance = 30;
    public float heightAboveField = 2.2f;

    /// <summary>Metres for each canvas unit.</summary>
    public float canvasScale = 0.014f;
    public Vector2 panelSize = new(150, 50);
    public float fontSize = 24;
    public float minFontSize = 12;
    public Color panelColor = new(0, 0, 0, 0.5f);
    public Color seededColor = new(0.86f, 0.7f, 0.35f);
    public Color waterColor = new(0.3f, 0.65f, 1);
    public Color growingColor = new(0.4f, 0.85f, 0.35f);
    public Color readyColor = new(1, 0.82f, 0.2f);
    public string seededText = "Seeded";
    public string needsWaterText = "Needs Water";

    /// <summary>{0} is the whole seconds left.</summary>
    public string growingText = "Growing  {0}s";
    public string readyText = "Ready!";

    private readonly List<Entry> entries = [];

    /// <summary>This frame's buttons and cards of the display, in pixels.</summary>
    private readonly List<Rect> covers = [];

    /// <summary>Whether the labels are made at all.</summary>
    public static new bool Enabled { get; set; } = true;

    /// <summary>Called once as the game starts; from then on every scene with a plot gets its labels.</summary>
    public static void WatchScenes()
    {
        World.SceneLoaded += _ => TryCreate();
        TryCreate();
    }

    protected override void OnFirstFrame()
    {
        foreach (var land in World.FindAll<Land>(includeHidden: true))
            entries.Add(CreateEntry(land));
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
        {
            foreach (var entry in entries)
                entry.root.SetActive(false);
            return;
        }

        var isAnyOnScreen = false;
        foreach (var entry in entries)
        {
            entry.isWanted =
                entry.land.IsRunning
                && entry.land.State is not (CropLandState.EmptyLand or CropLandState.Watered)
                && Vector3.DistanceSquared(camera.Owner.Position, entry.root.Position) <= showDistance * showDistance;
            if (entry.isWanted)
                entry.Aim(camera, panelSize * canvasScale / 2);
            isAnyOnScreen |= entry.isWanted && IsOnScreen(entry);
        }

        // The display lies on the screen, so only a label that reaches the screen can be under it; walking the whole
        // display for its covers is left for the frames in which one does.
        covers.Clear();
        if (isAnyOnScreen)
            Gui.FindCovers(covers);
        foreach (var entry in entries)
            entry.isUnderTheDisplay = entry.isWanted && IsUnderTheDisplay(entry);

        foreach (var entry in entries)
        {
            var isVisible = entry.isWanted && !entry.isUnderTheDisplay && !IsCovered(entry);
            entry.root.SetActive(isVisible);
            if (isVisible)
                Refresh(entry);
        }
    }

    /// <summary>
    /// Whether a nearer label hides this one on the screen: from the gate the far plots' labels line up behind and
    /// under the near ones, and their texts would run into each other.
    /// </summary>
    private bool IsCovered(Entry far)
    {
        // Pixels kept between two labels, so that a small far label just under a near one also counts as behind it.
        const float Gap = 12;
        foreach (var near in entries)
        {
            if (
                near == far
                || !near.isWanted
                || near.isUnderTheDisplay
                || near.distance <= 0
                || near.distance >= far.distance
            )
                continue;
            var apart = Vector2.Abs(near.onScreen - far.onScreen);
            var reach = near.halfSize + far.halfSize + new Vector2(Gap);
            if (apart.X < reach.X && apart.Y < reach.Y)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a button or a card of the display lies over this label: a near plot's label is large, and half of it
    /// under the side buttons or the goals card reads as a mistake. A narrow window brings those closer to the middle.
    /// </summary>
    private bool IsUnderTheDisplay(Entry entry)
    {
        if (entry.distance <= 0)
            return false;
        var label = new Rect(entry.onScreen - entry.halfSize, 2 * entry.halfSize);
        if (entry.isUnderTheDisplay)
            label = label.Grown(UnderDisplayMargin);
        foreach (var cover in covers)
        {
            if (cover.Overlaps(label))
                return true;
        }

        return false;
    }

    /// <summary>Whether the label, with the margin that keeps a hidden one hidden, reaches into the screen.</summary>
    private static bool IsOnScreen(Entry entry) =>
        entry.distance > 0
        && new Rect(entry.onScreen - entry.halfSize, 2 * entry.halfSize)
            .Grown(UnderDisplayMargin)
            .Overlaps(new Rect(default, Screen.Size));

    private static void TryCreate()
    {
        if (!Enabled || World.Find<FieldProgressIndicators>(true) is not null || World.Find<Land>(true) is null)
            return;
        new WorldObject(nameof(FieldProgressIndicators)).Enter().Add(new FieldProgressIndicators());
    }

    private Entry CreateEntry(Land land)
    {
        var root = WorldPanel.Create("FieldProgress_" + land.Owner.Name, panelSize, order: 0);
        root.Position = land.Top + Vector3.UnitY * heightAboveField;
        root.LocalScale = new Vector3(canvasScale);
        root.AddBox("Panel", panelColor, PanelRadius);
        var label = root.AddText(fontSize, minFontSize, TextMargins);
        var track = root.AddBox(
            "Track",
            Color.White.WithAlpha(BarTrackAlpha),
            BarRadius,
            new Insets(BarMargin, panelSize.Y - BarMargin - BarHeight, BarMargin, BarMargin)
        );
        var fill = track.Owner.AddBox("Fill", growingColor, BarRadius);
        root.SetActive(false);
        root.SetParent(Owner);
        return new Entry(land, root, label, fill);
    }

    private void Refresh(Entry entry)
    {
        var land = entry.land;
        var state = land.State;
        var secondsLeft = Math.Max(Maths.CeilToInt(land.growTime - land.seedTimer), 0);
        var (text, color, amount) = state switch
        {
            CropLandState.Growing => (growingText, growingColor, land.seedTimer / MathF.Max(land.growTime, 0.01f)),
            CropLandState.WaterRequired => (needsWaterText, waterColor, 1),
            CropLandState.SeedAdded => (
                seededText,
                seededColor,
                land.seedTimer / MathF.Max(land.seedToWaterRequiredTime, 0.01f)
            ),
            _ => (readyText, readyColor, 1),
        };
        var key = (int)state * KeyPerState + (state == CropLandState.Growing ? secondsLeft : 0);
        if (key != entry.lastKey)
        {
            // The seconds are written in only when they change, so that a growing plot makes no garbage each frame.
            entry.lastKey = key;
            if (state == CropLandState.Growing)
                entry.label.Write(WithNumber(text, secondsLeft, stackalloc char[MostLetters]));
            else
                entry.label.Text = text;
            entry.label.Color = color;
        }

        amount = Maths.Clamp01(amount);
        if (MathF.Abs(amount - entry.lastFill) > LeastFillChange)
        {
            entry.lastFill = amount;
            entry.fill.Fill = amount;
        }

        var isThirsty = state == CropLandState.WaterRequired;
        var pulse = ThirstyLeastAlpha + (1 - ThirstyLeastAlpha) * MathF.Sin(ThirstyPulse * Time.Now);
        entry.fill.Color = color.WithAlpha(isThirsty ? pulse : 1);
    }

    /// <summary>The pattern with its "{0}" replaced by the number.</summary>
    private static ReadOnlySpan<char> WithNumber(string pattern, int number, Span<char> room)
    {
        var at = pattern.IndexOf("{0}", StringComparison.Ordinal);
        if (at < 0)
            return pattern;
        var text = new Letters(room);
        text.Add(pattern.AsSpan(0, at));
        text.Add(number);
        text.Add(pattern.AsSpan(at + 3));
        return text.Written;
    }

    private sealed record Entry(Land land, WorldObject root, Label label, Image fill)
    {
        /// <summary>What the text was last written for: one number for each state, and for each second left.</summary>
        public int lastKey = -1;

        /// <summary>The bar's amount as last set.</summary>
        public float lastFill = -1;

        /// <summary>
        /// This frame: whether its plot asks for it, whether the display lies over it, its distance ahead, and its middle
        /// and half size in pixels.
        /// </summary>
        public bool isWanted;
        public bool isUnderTheDisplay;
        public float distance;
        public Vector2 onScreen;
        public Vector2 halfSize;

        public void Aim(Camera camera, Vector2 halfMetres)
        {
            var pixel = camera.ToScreen(root.Position);
            distance = pixel.Z;
            onScreen = new Vector2(pixel.X, pixel.Y);
            halfSize = pixel.Z > 0 ? halfMetres * (camera.PixelsPerMetre / pixel.Z) : Vector2.Zero;
        }
    }
}
