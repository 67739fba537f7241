using Tessmoor.Game.Player.Clearing;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>A corner of the plaza with work for the mop, the dust bin and the hammer.</summary>
public static class LitterCorner
{
    public static void Build(Scene scene)
    {
        var lot = SitePlan.LitterCorner;
        var corner = scene.Add("Litter corner");
        corner
            .AddModel("Skip", LitterModels.Skip, lot.At(2, 1.2f))
            .Add(new BoxCollider { Center = new(0, 0.65f, 0), Size = new(3.2f, 1.3f, 1.7f) });

        Drop(corner, "Dust", LitterModels.DustHeap, lot.At(8.6f, 6.4f), new RemovableDust());
        Drop(corner, "Dust", LitterModels.DustHeap, lot.At(1.2f, 6.6f), new RemovableDust());
        Drop(corner, "Stain", LitterModels.Stain, lot.At(5.2f, 6.8f), new MopTrash());
        Drop(corner, "Sacks", LitterModels.Sacks, lot.At(4.9f, 1.2f), new RemovableTrash());
        Drop(corner, "Rubbish", LitterModels.Rubbish, lot.At(6.2f, 4), new DustBinTrash());
        Drop(
            corner,
            "Planks",
            LitterModels.Planks,
            lot.At(8.4f, 1.6f),
            new RemovableWoods { itemName = "Loose Planks" }
        );
        Drop(
            corner,
            "Crate",
            LitterModels.BrokenCrate,
            lot.At(2.6f, 4.2f),
            new HammerTrash { itemName = "Broken Crate" }
        );
    }

    private static void Drop(WorldObject corner, string name, Mesh mesh, Vector3 place, Removable rule)
    {
        var litter = corner.AddModel(name, mesh, place, yaw: place.X * 57);
        var bounds = mesh.Bounds;

        // What is flat is walked through, and given some height so that it is easy to point at.
        var isFlat = bounds.Max.Y < CharacterMotor.StepHeight;
        bounds = bounds.Including(Vector3.UnitY * 0.3f);
        litter.Add(
            new BoxCollider
            {
                Center = bounds.Center,
                Size = bounds.Size,
                IsTrigger = isFlat,
            }
        );
        litter.Add(new Outline { Enabled = false });
        litter.Add(rule);
    }
}
