/*
 * Gives a seed item what can be seen of it. Dress looks up the crop the item grows into and that
 * crop's plant, then sets the item's picture and three templates, whose functions build their
 * objects through Seedling, RipePlant and Box. Box fills its tray with a grid of Seedling objects
 * and hands their container to Seeds. The item needs its cropFinalResult before Dress is called,
 * and its quantity and ids before a box is built.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Player;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Farm;

/// <summary>The templates of the catalogue's seeds: the tray of seedlings that is carried, one seedling, and the ripe plant.</summary>
public static class SeedBoxes
{
    private const float ScaleInTray = 0.3f;
    private const float SoilLevel = 0.1f;

    private static readonly Vector3 Size = new(0.54f, 0.14f, 0.42f);

    public static void Dress(ItemData item)
    {
        var crop = Crops.Named(item.cropFinalResult!.itemName);
        var plant = CropPlants.Of(crop.Name);
        // Built once and captured, so that the boxes from this item's template share one mesh; the
        // seedlings standing in them are separate objects.
        var tray = Mesh.Build(b => BuildTray(b, crop));
        item.itemSprite = ModelPicture.Of(Mesh.Build(b => BuildPacket(b, crop, plant)), yaw: -14, pitch: 10);
        item.singleItemPrefab = new Template($"{crop.Name} seedling", () => Seedling(plant));
        item.ReadyPlant = new Template($"{crop.Name} plant", () => RipePlant(plant, crop));
        item.itemPrefab = new Template(item.itemName, () => Box(item, tray));
    }

    private static WorldObject Seedling(CropPlant plant)
    {
        var seedling = new WorldObject("Seedling");
        seedling.Add(new MeshRenderer(plant.Seedling));
        return seedling;
    }

    private static WorldObject RipePlant(CropPlant plant, Crop crop)
    {
        var ripe = new WorldObject("Plant");
        ripe.AddModel("Foliage", plant.Foliage);
        ripe.AddModel("Produce", plant.Produce);

        // The plot looks for the effect at the third place, and shows it when the plant ripens and when it is picked.
        var effect = ripe.AddChild("Sparkle", new(0, 0.55f, 0));
        effect.LocalScale = new(0.5f);
        effect.Add(Effects.Sparkle(crop.Skin.Lighter(0.4f))).PlayOnShow = true;
        effect.SetActive(false);

        // Lets the player point at the plant, not only at the soil under it, and still walk through the rows.
        float height = plant.Foliage.Bounds.Max.Y;
        // The size comes from this plant's own foliage, and the lift of 0.05 keeps the box off the
        // soil: foliage 0.8 high gives a box from 0.05 to 0.85.
        ripe.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, height / 2 + 0.05f, 0),
                Size = new(0.6f, height, 0.6f),
            }
        );
        return ripe;
    }

    private static WorldObject Box(ItemData item, Mesh tray)
    {
        var box = new WorldObject(item.itemName);
        box.Add(new MeshRenderer(tray));
        var seedlings = box.AddChild("Seedlings");
        for (int i = 0; i < item.itemquantity; i++)
        {
            var seedling = seedlings.AddChild(Seedling(CropPlants.Of(item.cropFinalResult!.itemName)));
            // The plot's own grid at a step of 0.115, so seedling 0 lands at (-0.1725, 0.1,
            // 0.115). The grid has Plot.SeedPoints places: a thirteenth seedling would get z
            // -0.23, beyond the tray's edge at -0.21.
            seedling.LocalPosition = (Plot.GridPlace(i) * 0.115f) with { Y = SoilLevel };
            seedling.LocalEulerAngles = new(0, i * 67, 0);
            seedling.LocalScale = new(ScaleInTray);
        }

        var seeds = new Seeds
        {
            mainCat = item.mainCatID,
            SubCatId = item.subCatID,
            itemId = item.itemID,
            itemName = item.itemName,
            itemData = item,
            sowingReach = HandTools.WaterCanReach,
            productsContaienr = seedlings,
            placeItemSound = Sounds.Pop,
        };
        box.Add(seeds).Carried(Size);
        return box;
    }

    private static void BuildTray(MeshBuilder b, Crop crop)
    {
        // The soil is 0.03 smaller than the tray both ways, so its sides end within the walls and
        // leave no gap, and its top at 0.1 lies below the rim at 0.14.
        b.Block(new(0, SoilLevel / 2, 0), new(Size.X - 0.03f, SoilLevel, Size.Z - 0.03f), Palette.WetSoil);
        b.MirrorX(() =>
            b.Box(new(Size.X / 2 - 0.012f, Size.Y / 2, 0), new(0.024f, Size.Y, Size.Z), Palette.Wood, 0.006f)
        );
        // A half turn builds the second long side, so the crop's picture is not reversed there as
        // a mirror would leave it. The slats are 0.056 high at a step of 0.064, which leaves a gap
        // of 0.008.
        b.Around(
            2,
            _ =>
            {
                float front = -Size.Z / 2;
                b.Repeat(
                    2,
                    new(0, 0.064f, 0),
                    _ =>
                        b.Box(
                            new(0, 0.03f, front + 0.01f),
                            new(Size.X - 0.04f, 0.056f, 0.02f),
                            Palette.PaleWood,
                            0.005f
                        )
                );
                b.Box(new(0, 0.066f, front - 0.003f), new(0.15f, 0.115f, 0.008f), Palette.White);
                b.Picture(new(0, 0.066f, front - 0.009f), 0.11f, 0.11f, crop.Picture.Texture);
            }
        );
    }

    /// <summary>A seed packet: it tells the crops apart in the store and on the delivery box better than a tray could.</summary>
    private static void BuildPacket(MeshBuilder b, Crop crop, CropPlant plant)
    {
        b.Box(new(0, 0.25f, 0), new(0.38f, 0.5f, 0.04f), Palette.Green, 0.012f);
        b.Box(new(0, 0.47f, 0), new(0.39f, 0.07f, 0.05f), Palette.DarkLeaf, 0.008f);
        // The layers step towards the viewer: the packet's face is at -0.02, the disc at -0.023
        // and the picture at -0.026, so that they do not flicker through one another.
        b.Disc(new(0, 0.235f, -0.023f), 0.168f, Palette.Cream, sides: 24).Glow(0.7f);
        b.Picture(new(0, 0.235f, -0.026f), 0.28f, 0.28f, crop.Picture.Texture).Glow();
        b.Dome(new(0.19f, 0, -0.1f), 0.1f, Palette.WetSoil).Scale(1, 0.5f, 0.8f);
        b.Add(plant.Seedling, new(0.19f, 0.04f, -0.1f), new(0, 70, 0), 0.45f);
    }
}
