using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Animation;

/// <summary>A value that changes over game time. It goes on while its object is hidden and lapses when that is destroyed.</summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private readonly Action? onComplete;
    private readonly float duration;
    private readonly Ease ease;
    private float elapsed;

    private Tween(WorldObject owner, float duration, Ease ease, Action<float> apply, Action? onComplete)
    {
        Owner = owner;
        (this.duration, this.ease, this.apply, this.onComplete) = (duration, ease, apply, onComplete);
        Engine.Current.Animation.Tweens.Add(this);
    }

    public bool IsFinished { get; private set; }

    internal WorldObject Owner { get; }

    public static Tween Value(
        WorldObject owner,
        float from,
        float to,
        float seconds,
        Action<float> apply,
        Ease ease = Ease.Linear,
        Action? onComplete = null
    ) => new(owner, seconds, ease, t => apply(float.Lerp(from, to, t)), onComplete);

    /// <summary>Grows or shrinks an object from its present scale to another.</summary>
    public static Tween Scale(
        WorldObject target,
        Vector3 to,
        float seconds,
        Ease ease = Ease.Linear,
        Action? onComplete = null
    )
    {
        var from = target.LocalScale;
        return new(target, seconds, ease, t => target.LocalScale = Vector3.Lerp(from, to, t), onComplete);
    }

    /// <summary>Stops all tweens of an object where they are, without their completion calls.</summary>
    public static void Cancel(WorldObject owner)
    {
        foreach (var tween in Engine.Current.Animation.Tweens)
            tween.IsFinished |= tween.Owner == owner;
    }

    public void Cancel() => IsFinished = true;

    internal void Advance(float seconds)
    {
        IsFinished |= Owner.IsDestroyed;
        if (IsFinished)
            return;
        elapsed += seconds;
        IsFinished = elapsed >= duration;
        apply(IsFinished ? 1 : ease.At(elapsed / duration));
        if (IsFinished)
            onComplete?.Invoke();
    }
}
