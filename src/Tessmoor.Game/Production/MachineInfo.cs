using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>What a machine means to each line that it can join. A machine without it is never filed under a line.</summary>
public sealed class MachineInfo : Component
{
    public required List<MachineLineObjective> lineObjectives;
}

/// <summary>One line that a machine can join.</summary>
public sealed class MachineLineObjective
{
    public MachinesType lineType;

    /// <summary>The objective task reported when the machine joins the line; may be empty.</summary>
    public string objectiveId = "";

    /// <summary>Whether the wear of an accepted order may break the machine.</summary>
    public bool isDamageable;
}
