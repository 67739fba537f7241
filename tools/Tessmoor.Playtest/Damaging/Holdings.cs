using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Damaging;

/// <summary>What the player owns at the start of play, as far as a damaged file could give more of it.</summary>
public sealed record Holdings(int Cash, int Level, int Cartons, int Machines, int Staff, bool TutorialDone)
{
    public static Holdings Take() =>
        new(
            PlayerDataManager.instance.playerData.playerCash,
            PlayerDataManager.instance.playerData.playerLevel,
            World.FindAll<StoreItemDeliveryRack>(includeHidden: true).Count(),
            World.FindAll<ProcessingMachines>(includeHidden: true).Count(machine => machine.inUse),
            EmployeeManager.instance.spawnedEmployees.Count,
            GameTutorialManager.instance.isTutorialComplete
        );

    /// <summary>What there is more of now than here, and a tutorial begun again.</summary>
    public IEnumerable<string> Conjured(Holdings now)
    {
        if (now.Cash > Cash)
            yield return $"cash {Cash} became {now.Cash}";
        if (now.Level > Level)
            yield return $"level {Level} became {now.Level}";
        if (now.Cartons > Cartons)
            yield return $"{Cartons} cartons became {now.Cartons}";
        if (now.Machines > Machines)
            yield return $"{Machines} machines became {now.Machines}";
        if (now.Staff > Staff)
            yield return $"{Staff} workers became {now.Staff}";
        if (TutorialDone && !now.TutorialDone)
            yield return "the tutorial began again";
    }
}
