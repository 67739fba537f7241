using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>A unit that travels a line, and what the stations turn it into.</summary>
public sealed class ProcessingItems : Component
{
    /// <summary>The hand-off flag: each conveyor takes one value and leaves the other.</summary>
    public bool isBeingProcessed;

    /// <summary>The pack that the can packer makes of these cans.</summary>
    public Template? SpawnedPet;

    /// <summary>What the slicer, unpacker, roaster, grinder or juicer makes of this unit.</summary>
    public Template? slicedObject;

    /// <summary>What the pulp filler makes of this unit.</summary>
    public Template? pulpJar;

    /// <summary>What the pickler makes of this unit.</summary>
    public Template? jar;

    /// <summary>Units that fill one container; below 1, the share of a unit that does.</summary>
    public float maxFruitInCan;

    /// <summary>The starter or conveyor that has the unit in its charge; none while it lies loose.</summary>
    public Component? Carrier { get; set; }

    /// <summary>Forgets a former life, for a unit that its template hands out again.</summary>
    public void Reset()
    {
        (isBeingProcessed, SpawnedPet, slicedObject, pulpJar, jar) = (false, null, null, null, null);
        (maxFruitInCan, Carrier) = (0, null);
    }
}
