using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Notices;

/// <summary>Makes a world panel pop up, rise, fade out and disappear.</summary>
internal sealed class RisingNotice : Component
{
    public const int DrawingOrder = 50;
    private const float Overshoot = 1.15f;
    private const float FadingShare = 0.3f;

    /// <summary>Seconds on show.</summary>
    public required float duration;

    /// <summary>Metres risen in that time.</summary>
    public required float rise;

    /// <summary>Metres for each canvas unit at full size.</summary>
    public required float canvasScale;

    /// <summary>Seconds in which it grows past its size, and in which it then settles.</summary>
    public required float popSeconds;
    public required float settleSeconds;

    private Vector3 start;
    private Fader fader = null!;
    private float elapsed;

    /// <summary>
    /// Puts up a notice at a point: its background, whatever <paramref name="decorate"/> adds over it, and the text
    /// shrunk to fit between its margins. It pops up, rises, fades and goes by itself.
    /// </summary>
    public static void Raise(
        string name,
        Vector3 at,
        in NoticeLook look,
        string text,
        Color textColor,
        Insets textMargins,
        Action<WorldObject>? decorate = null
    )
    {
        var notice = WorldPanel.Create(name, look.Size, DrawingOrder);
        notice.Position = at;
        notice.AddBox("Background", look.Background, look.Radius);
        decorate?.Invoke(notice);
        var label = notice.AddText(look.FontMax, look.FontMin, textMargins);
        label.Text = text;
        label.Color = textColor;
        notice.Add(
            new RisingNotice
            {
                duration = look.Duration,
                rise = look.Rise,
                canvasScale = look.CanvasScale,
                popSeconds = look.PopSeconds,
                settleSeconds = look.SettleSeconds,
            }
        );
        notice.Enter();
    }

    protected override void OnCreate()
    {
        start = Owner.Position;
        fader = Owner.Add(new Fader());
        Owner.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (elapsed >= duration)
        {
            Owner.Destroy();
            return;
        }

        var left = 1 - elapsed / duration;
        var size =
            elapsed < popSeconds
                ? Overshoot * elapsed / popSeconds
                : Maths.Lerp(Overshoot, 1, (elapsed - popSeconds) / settleSeconds);
        Owner.Position = start + Vector3.UnitY * (rise * (1 - left * left));
        Owner.LocalScale = new Vector3(size * canvasScale);
        fader.Alpha = Maths.Clamp01(left / FadingShare);
        elapsed += Time.Delta;
    }
}

/// <summary>
/// How a rising notice looks and moves: its size in canvas units, background and corner radius, the range its text
/// may shrink through, and its life, rise and scale as <see cref="RisingNotice"/> takes them.
/// </summary>
internal readonly record struct NoticeLook(
    Vector2 Size,
    Color Background,
    float Radius,
    float FontMax,
    float FontMin,
    float Duration,
    float Rise,
    float CanvasScale,
    float PopSeconds,
    float SettleSeconds
);
