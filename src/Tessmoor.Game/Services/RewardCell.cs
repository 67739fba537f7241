using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services;

/// <summary>The parts of a cell of the reward panel.</summary>
public sealed class RewardCell : Component
{
    public required Image picture;
    public required Label caption;

    /// <summary>Marks a reward that is kept for good.</summary>
    public required WorldObject permanentTag;
}
