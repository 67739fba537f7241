namespace Tessmoor.Game.Frame.Levels;

/// <summary>The reward for reaching one level.</summary>
public sealed record LevelData(int level, int cashReward, int blitzReward);
