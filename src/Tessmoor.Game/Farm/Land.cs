using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Game.Farm.CropLandState;

namespace Tessmoor.Game.Farm;

/// <summary>One plot and its crop cycle: seeded, thirsty, growing, ripe, and empty again after the harvest.</summary>
public sealed partial class Land : Component, IUnitRack
{
    /// <summary>The plot's place in the farm's list.</summary>
    public required int LandIndex;

    /// <summary>Its children are the seed points.</summary>
    public required WorldObject placersContainer;

    /// <summary>Where the harvest's boxes appear.</summary>
    public required WorldObject boxSpawnPoints;

    /// <summary>Shown while the plot needs water.</summary>
    public required WorldObject waterVfx;
    public Material? WetMud;
    public Material? DryMud;

    /// <summary>Seconds after each seedling is swapped for a ripe plant.</summary>
    public float replacePlantDelay = 0.25f;

    /// <summary>None until the farm has been restored; the plot is idle until then.</summary>
    public LandSavableData? landSavableData;

    /// <summary>The crop: the catalogue item of the seeds.</summary>
    public ItemData? item;

    /// <summary>The seedlings or ripe plants, in planting order.</summary>
    public readonly List<WorldObject> placedItem = [];

    private readonly List<SeedItemPlacers> rackItemPlacers = [];
    private MeshRenderer? renderer;
    private bool isReplacingPlants;

    public CropLandState State => landSavableData?.landState ?? EmptyLand;

    /// <summary>Seconds spent in the present timed state. It is not saved.</summary>
    public float seedTimer { get; private set; }

    public float seedToWaterRequiredTime => IsBeingTaught ? 2 : 20;

    public float growTime => IsBeingTaught ? 4 : 30;

    /// <summary>The middle of the plot's upper face.</summary>
    public Vector3 Top =>
        Owner.Get<MeshRenderer>()?.Bounds is { } box ? box.Center with { Y = box.Max.Y } : Owner.Position;

    private static bool IsBeingTaught => !GameTutorialManager.instance.IsAreaTutorialComplete(FarmManager.TutorialArea);

    public void ChangeLandState(CropLandState newState) => landSavableData?.landState = newState;

    public int GetEmptyPlacerPointIndex() => rackItemPlacers.FindIndex(static placer => !placer.isOccupied);

    public WorldObject? GetRackItemPlacerPoint(int index) =>
        index >= 0 && index < rackItemPlacers.Count ? rackItemPlacers[index].itemPlacerPoint : null;

    public void AddItemToRack(int rackPlacerIndex, WorldObject itemRef, ItemData? item)
    {
        if (GetRackItemPlacerPoint(rackPlacerIndex) is null)
        {
            Log.Error("Invalid Placer index Given");
            return;
        }

        rackItemPlacers[rackPlacerIndex].isOccupied = true;
        placedItem.Add(itemRef);
    }

    /// <summary>Takes the saved record and replants its crop. A ripe plot swaps its plants in once more.</summary>
    public void Restore(LandSavableData record)
    {
        landSavableData = record;
        if (State == EmptyLand)
            return;
        item = GameManager.instance.GetItem((CategoryName)record.mainCat, record.subCat, record.itemId);
        if (item is null)
        {
            record.Clear();
            return;
        }

        if (State == Harvested)
            ChangeLandState(CropReady);
        if ((State == CropReady ? item.ReadyPlant : item.singleItemPrefab) is not { } plant)
            return;
        for (var i = 0; i < Math.Min(item.itemquantity, rackItemPlacers.Count); i++)
            AddItemToRack(i, plant.Spawn(rackItemPlacers[i].itemPlacerPoint), item);
    }

    public void ClearLandData()
    {
        if (item is not null)
            FarmManager.instance.ItemInFarm.Remove(item);
        FarmManager.instance.waterRequiredLandIds.Remove(LandIndex);
        item = null;
        seedTimer = 0;
        landSavableData?.Clear();
        waterVfx.SetActive(false);
        StartRoutine(RemovePlants());
    }

    protected override void OnCreate()
    {
        renderer = Owner.Get<MeshRenderer>();
        foreach (var point in placersContainer.Children)
            rackItemPlacers.Add(new SeedItemPlacers(point));
        waterVfx.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (landSavableData is null || State == Watered)
            return;
        if ((State >= Growing ? WetMud : DryMud) is { } mud && renderer is not null && renderer.Material != mud)
            renderer.Material = mud;
        if (State is EmptyLand or Harvested)
            return;

        var farm = FarmManager.instance;
        if (item is not null)
            farm.ItemInFarm.Add(item);
        waterVfx.SetActive(State == WaterRequired);
        if (State == WaterRequired)
            farm.waterRequiredLandIds.Add(LandIndex);
        else
            farm.waterRequiredLandIds.Remove(LandIndex);

        if (State == SeedAdded)
            CountUpTo(seedToWaterRequiredTime, then: WaterRequired);
        else if (State == Growing)
            CountUpTo(growTime, then: CropReady);
        else if (State == CropReady && !isReplacingPlants)
            StartRoutine(SwapInRipePlants());
    }

    /// <summary>The sparkle of a ripe plant, shown as it ripens and as it is picked; a seedling has none.</summary>
    private static WorldObject? EffectOf(WorldObject plant) =>
        plant.GetInChildren<ParticleEffect>(includeHidden: true)?.Owner;

    private void CountUpTo(float seconds, CropLandState then)
    {
        seedTimer += Time.Delta;
        if (seedTimer < seconds)
            return;
        seedTimer = 0;
        ChangeLandState(then);
    }

    private IEnumerable<Wait> SwapInRipePlants()
    {
        isReplacingPlants = true;
        for (var i = 0; item?.ReadyPlant is { } ripePlant && i < placedItem.Count; i++)
        {
            var seedling = placedItem[i];
            if (seedling.IsNone())
                continue;
            var plant = ripePlant.Spawn(seedling.Position, seedling.Rotation, seedling.Parent);
            plant.LocalScale = seedling.LocalScale;
            placedItem[i] = plant;
            seedling.Destroy();
            EffectOf(plant)?.SetActive(true);
            yield return Wait.Seconds(replacePlantDelay);
        }

        isReplacingPlants = false;
        ChangeLandState(Harvested);
    }

    private IEnumerable<Wait> RemovePlants()
    {
        var isAfterEffect = false;
        for (var i = placedItem.Count - 1; i >= 0; i--)
        {
            var plant = placedItem[i];
            if (plant.Exists() && EffectOf(plant) is { } effect)
            {
                effect.SetActive(true);
                effect.Get<ParticleEffect>()?.Play();
                yield return Wait.Seconds(0.3f);
                plant.Destroy();
                isAfterEffect = true;
                continue;
            }

            // A plant that is already gone costs no time straight after one that sparkled.
            var isGone = plant.IsNone();
            plant.Destroy();
            if (!(isGone && isAfterEffect))
                yield return Wait.Seconds(0.2f);
            isAfterEffect = false;
        }

        placedItem.Clear();
        foreach (var placer in rackItemPlacers)
            placer.isOccupied = false;
    }

    private sealed class SeedItemPlacers(WorldObject point)
    {
        public readonly WorldObject itemPlacerPoint = point;
        public bool isOccupied;
    }
}
