/*
 * Bends a tween's linear progress into a curve: Tween.Advance passes elapsed time over duration to
 * At and applies the result.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Animation;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near progress 0.42, and OutBack, its mirror image, peak near
    /// 1.1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the curve, which may swing beyond both ends.</summary>
    public static float At(this Ease ease, float progress)
    {
        var t = Maths.Clamp01(progress);
        // Keeps both ends exact; at 1 the OutElastic formula alone would give about 1.0005.
        if (t is 0 or 1)
            return t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3) + 1,
            _ => t,
        };
    }
}
