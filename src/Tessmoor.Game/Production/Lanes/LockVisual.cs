using System.Globalization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Game.Production.Lanes.LanePictures;

namespace Tessmoor.Game.Production.Lanes;

/// <summary>The padlock that floats over an unfinished lane, and the shade on that lane's floor.</summary>
internal sealed class LockVisual
{
    private const float BodyY = 1.8f;
    private const float ShackleBaseY = 0.5f;
    private const float LabelY = 0.55f;
    private const float LabelWidth = 3.6f;
    private const float FadePerSecond = 2.5f;
    private const float TopFadePixels = 40;

    // The pill's half height over the root's scale, as laid out below.
    private const float LabelHalfHeight = 0.5f;

    // The unlock shakes the padlock, springs its shackle, and lets it float away; these shares of it part the three.
    private const float ShakeEnd = 0.27f;
    private const float SpringEnd = 0.5f;

    // The padlock's parts in metres before its scale: the round plate behind it, and the pill behind the label, which
    // is half as high as it is wide and so takes twice the scale to lie behind both lines of text.
    private const float PlateY = 0.25f;
    private const float PlateSize = 1.9f;
    private const float LabelPlateHeight = 2.1f;
    private const float PlatesAlpha = 0.5f;

    // The label's canvas, in canvas units and metres for each, and the range its text may shrink through.
    private static readonly Vector2 SignSize = new(340, 95);
    private const float SignScale = 0.01f;
    private const float SignFontSize = 36;
    private const float SignLeastFontSize = 8;

    /// <summary>The shade lies this high over the floor, and reaches half a metre past both ends of the lane.</summary>
    private const float DimHeight = 0.012f;
    private const float DimOverhang = 0.5f;

    // A locked padlock bobs by this many metres at this many radians a second; showing, it grows from this share of
    // its size to the whole.
    private const float Bob = 0.06f;
    private const float BobRate = 2;
    private const float LeastShowingSize = 0.75f;

    // The unlock shakes by this many degrees at this many radians a second; the shackle rises this far and turns this
    // many degrees as it springs; floating away, the padlock grows by this share and rises this far; the shade fades
    // from this second of the unlock over the next.
    private const float ShakeDegrees = 12;
    private const float ShakeRate = 70;
    private const float ShackleRise = 0.22f;
    private const float ShackleTurn = -28;
    private const float FloatGrowth = 0.35f;
    private const float FloatRise = 0.8f;
    private const float DimFadeStart = 0.35f;
    private const float DimFadeSeconds = 0.8f;

    private readonly LaneCompleteCelebration settings;
    private readonly string laneName;
    private readonly float bobPhase;
    private readonly Vector3 basePos;
    private readonly WorldObject root;
    private readonly WorldObject pivot;
    private readonly SpriteRenderer plate;
    private readonly SpriteRenderer shackle;
    private readonly SpriteRenderer body;
    private readonly SpriteRenderer labelPlate;
    private readonly SpriteRenderer dim;
    private readonly Label label;

    private Mode mode;
    private float vis;
    private float prominence = 1;
    private float animStart;
    private (int Placed, int Total)? shownProgress;

    public LockVisual(LaneCompleteCelebration settings, string laneName, LaneArea area, int laneIndex)
    {
        (this.settings, this.laneName, bobPhase) = (settings, laneName, laneIndex);
        basePos = area.AboveSurface(settings.lockHeight);

        root = settings.Owner.AddChild("LaneLock_" + laneName);
        pivot = root.AddChild("Pivot", new Vector3(0, BodyY, 0));
        plate = NewSprite(pivot.AddChild("Plate", new Vector3(0, PlateY, 0)), CircleSprite, 19);
        plate.Owner.LocalScale = new Vector3(PlateSize);
        shackle = NewSprite(pivot.AddChild("Shackle"), ShackleSprite, 20);
        body = NewSprite(pivot.AddChild("Body"), BodySprite, 21);

        labelPlate = NewSprite(root.AddChild("LabelPlate", new Vector3(0, LabelY, 0)), PillSprite, 19);
        labelPlate.Owner.LocalScale = new Vector3(LabelWidth, LabelPlateHeight, 1);
        var sign = root.AddChild(WorldPanel.Create("Sign", SignSize, order: 22, facesCamera: false));
        (sign.LocalPosition, sign.LocalScale) = (new Vector3(0, LabelY, 0), new Vector3(SignScale));
        label = sign.AddText(SignFontSize, SignLeastFontSize);

        dim = NewSprite(settings.Owner.AddChild("LaneDim_" + laneName), SoftRectSprite, 1);
        dim.Owner.SetPose(area.AboveFloor(DimHeight), area.FloorRotation);
        dim.Owner.LocalScale = new Vector3(area.length + 2 * DimOverhang, area.width * settings.dimWidthMultiplier, 1);
        Hide();
    }

    private enum Mode
    {
        Hidden,
        Locked,
        Unlocking,
        Hiding,
    }

    public bool IsLocked => mode == Mode.Locked;

    /// <summary>Whether this padlock hangs in front of the other as seen from the camera, so that their labels would mix.</summary>
    public bool Covers(LockVisual other)
    {
        if (!root.IsActive || Camera.Main?.Owner.Position is not { } eye)
            return false;
        var (near, far) = ((basePos - eye).Flat(), (other.basePos - eye).Flat());
        if (near.LengthSquared() >= far.LengthSquared())
            return false;

        var apart = MathF.Acos(Math.Clamp(Vector3.Dot(near.Normalized(), far.Normalized()), -1, 1));
        return apart < HalfAngle(near.Length()) + other.HalfAngle(far.Length());
    }

    public void BeginUnlock()
    {
        (mode, vis, animStart) = (Mode.Unlocking, 1, Time.Now);
        label.Text = settings.unlockedText;
        shownProgress = null;
    }

    public void Hide()
    {
        (mode, vis) = (Mode.Hidden, 0);
        root.SetActive(false);
        dim.Owner.SetActive(false);
    }

    public void Destroy()
    {
        root.Destroy();
        dim.Owner.Destroy();
    }

    public void Update(bool isNeeded, bool isCovered, int placed, int total)
    {
        prominence = Maths.MoveTowards(prominence, isCovered ? 0 : 1, FadePerSecond * Time.Delta);
        if (isNeeded)
            mode = Mode.Locked;
        else if (IsLocked)
            mode = Mode.Hiding;

        if (mode == Mode.Unlocking)
            ShowUnlocking(Time.Now - animStart);
        else if (mode != Mode.Hidden)
            ShowLocked(placed, total);
    }

    private static float EaseOut(float share) => 1 - MathF.Pow(1 - Maths.Clamp01(share), 2);

    private float HalfAngle(float distance) => MathF.Atan2(LabelWidth / 2 * ScaleAt(distance), distance);

    /// <summary>It grows with distance, up to a bound, so that it can be read from across the hall.</summary>
    private float ScaleAt(float distance) =>
        settings.lockSize
        * Math.Clamp(
            distance / MathF.Max(settings.lockDistanceReference, 0.1f),
            1,
            MathF.Max(settings.lockMaxDistanceScale, 1)
        );

    private void ShowLocked(int placed, int total)
    {
        vis = Maths.MoveTowards(vis, IsLocked ? 1 : 0, FadePerSecond * Time.Delta);
        if (!IsLocked && vis <= 0.001f)
        {
            Hide();
            return;
        }

        var bob = IsLocked ? Bob * MathF.Sin(BobRate * Time.Now + bobPhase) : 0;
        ShowDim(vis);
        var size = LeastShowingSize + (1 - LeastShowingSize) * vis;
        ShowPadlock(alpha: vis * prominence, size, rise: bob, roll: 0, openness: 0);
        if (shownProgress == (placed, total))
            return;
        shownProgress = (placed, total);

        // Plain substitution: whatever else the template holds, braces included, is shown as it stands.
        label.Text = settings
            .lockedText.Replace("{0}", laneName, StringComparison.Ordinal)
            .Replace("{1}", placed.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{2}", total.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void ShowUnlocking(float elapsed)
    {
        var progress = elapsed / MathF.Max(settings.unlockDuration, 0.05f);
        if (progress >= 1)
        {
            Hide();
            return;
        }

        var shake = ShakeDegrees * MathF.Sin(ShakeRate * elapsed) * Maths.InverseLerp(ShakeEnd, 0, progress);
        var openness = EaseOut(Maths.InverseLerp(ShakeEnd, SpringEnd, progress));
        var gone = Maths.InverseLerp(SpringEnd, 1, progress);
        ShowDim(Maths.SmoothStep(1, 0, (elapsed - DimFadeStart) / DimFadeSeconds));
        ShowPadlock(alpha: 1 - gone, size: 1 + FloatGrowth * gone, rise: FloatRise * gone, shake, openness);
    }

    /// <summary>
    /// How much of the padlock may show so that its label stays below the band at the top of the screen where the
    /// display keeps its counters: seen from close by, or with the view lowered, a high label rises into it.
    /// </summary>
    private float ClearOfTheTop(Camera camera, float distance)
    {
        var label = camera.ToScreen(basePos + Vector3.UnitY * (LabelY * settings.lockSize * ScaleAt(distance)));
        if (label.Z <= 0)
            return 1;
        var halfHeight = LabelHalfHeight * settings.lockSize * ScaleAt(distance) * camera.PixelsPerMetre / label.Z;
        var top = label.Y - halfHeight;
        return Maths.SmoothStep(0, 1, (top - settings.lockClearTop * Screen.Height) / TopFadePixels);
    }

    private void ShowDim(float level)
    {
        dim.Owner.SetActive(settings.useDim);
        dim.Color = Color.Black.WithAlpha(level * settings.dimAlpha);
    }

    private void ShowPadlock(float alpha, float size, float rise, float roll, float openness)
    {
        var eye = Camera.Main?.Owner;
        var distance = eye is null ? float.MaxValue : Vector3.Distance(eye.Position, basePos);
        // The unlock is the moment to be seen, even over the counters.
        if (eye is not null && Camera.Main is { } camera && settings.lockClearTop > 0 && mode != Mode.Unlocking)
            alpha *= ClearOfTheTop(camera, distance);

        root.SetActive(settings.usePadlock && distance <= settings.lockShowDistance && alpha > 0.001f);
        if (eye is null || !root.IsActive)
            return;

        root.SetPose(basePos + Vector3.UnitY * rise, eye.Rotation);
        root.LocalScale = new Vector3(size * ScaleAt(distance));
        pivot.LocalRotation = Rotations.FromEuler(0, 0, roll);
        shackle.Owner.LocalPosition = new Vector3(0, ShackleBaseY + ShackleRise * openness, 0);
        shackle.Owner.LocalRotation = Rotations.FromEuler(0, 0, ShackleTurn * openness);

        body.Color = Color.Lerp(settings.lockedColor, settings.unlockedColor, openness).WithAlpha(alpha);
        shackle.Color = settings.shackleColor.WithAlpha(alpha);
        plate.Color = labelPlate.Color = Color.Black.WithAlpha(PlatesAlpha * alpha);
        label.Color = Color.Lerp(Color.White, settings.unlockedColor, openness).WithAlpha(alpha);
    }
}
