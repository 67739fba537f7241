namespace Tessmoor.Platform.Kits;

/// <summary>One showing of a poster for the game's own products.</summary>
public sealed class HouseAd
{
    /// <summary>Real seconds that a rewarded ad lasts.</summary>
    public const float RewardedSeconds = 3;

    private readonly Action close;

    internal HouseAd(AdKind kind, int number, Action close)
    {
        this.close = close;
        IsRewarded = kind == AdKind.Rewarded;
        Number = number;
        SecondsLeft = IsRewarded ? RewardedSeconds : 0;
    }

    public bool IsRewarded { get; }

    /// <summary>How many ads were shown before this one, so that posters can take turns.</summary>
    public int Number { get; }

    public float SecondsLeft { get; internal set; }

    /// <summary>A rewarded ad cannot be closed before its reward.</summary>
    public bool CanClose => SecondsLeft <= 0;

    public void Close()
    {
        if (CanClose)
            close();
    }
}
