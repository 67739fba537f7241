/*
 * Photographs the farm in four stops that do not depend on each other. Three of them start a game
 * from a prepared save and drive it through a pilot, which is disposed of when the stop ends. The
 * crops stop starts no game and hands meshes straight to the photographer's studio.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Level.Farm;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The crops, and a plot from sowing to harvest.</summary>
public sealed class FarmTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [
            new("farm-crops", ShowCrops),
            new("farm-locked", ShowLocked),
            new("farm-plot", ShowCycle),
            new("farm-ripe", ShowRipe),
        ];

    private static void ShowLocked(Photographer photo)
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialDone().WithObjectivesDone().Write);
        photo.TakeFrom(
            "from-start",
            SitePlan.PlayerStart + new Vector3(0, 1.7f, 0),
            SitePlan.FarmGate.Center + new Vector3(0, 2, 0)
        );
        pilot.WalkTo(SitePlan.FarmGate.Outside(4.5f));
        pilot.LookAt(SitePlan.FarmGate.Center + new Vector3(0, 1.8f, 0));
        photo.Take();
    }

    /// <summary>
    /// The steps must stay in this order, since each acts on what the last one left: the seeds in
    /// hand are sown, the sown plot asks for water, and the watered plot ripens.
    /// </summary>
    private static void ShowCycle(Photographer photo)
    {
        using var pilot = Pilot.Play(
            PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(10).WithBox("Tomato Seeds").Write
        );
        var plot = pilot.Plot();
        pilot.Fetch("Tomato Seeds");
        StandBack();
        photo.Take("1-seed-box");
        pilot.Tap(plot.Owner);
        pilot.Wait(1.5f);
        photo.Take("2-sowing");
        StandBack();
        pilot.WaitFor(plot, CropLandState.WaterRequired);
        pilot.Wait(1.5f);
        photo.Take("3-thirsty");
        pilot.Water(plot);
        StandBack();
        // This wait has to end before the crop is ripe, or the picture would show the same as the
        // next one.
        pilot.Wait(17);
        photo.Take("4-growing");
        // Harvested is the state of a ripe plot that still waits for its harvest; the tap below is
        // what brings the crop in.
        pilot.WaitFor(plot, CropLandState.Harvested);
        photo.Take("5-ripe");
        pilot.Tap(plot.Owner);
        pilot.Wait(0.45f);
        photo.Take("6-harvest");
        // The boxes land in front of the plot's corner on the gate's side.
        pilot.WalkTo(plot.Top.Flat() + new Vector3(1.5f, 0, -5.2f));
        // Aims six tenths of the way from the plot to the point where its boxes spawn, to get both
        // into the picture.
        pilot.LookAt(Vector3.Lerp(plot.Top, plot.boxSpawnPoints.Position, 0.6f));
        pilot.Wait(7);
        photo.Take("7-boxes");

        // Goes back to one fixed spot beside the plot, so that the pictures taken from it can be
        // compared.
        void StandBack()
        {
            pilot.WalkTo(plot.Top.Flat() + new Vector3(-1, 0, -4.6f));
            pilot.LookAt(plot.Top + Vector3.UnitY * 0.7f);
        }
    }

    private static void ShowRipe(Photographer photo)
    {
        // The save sets the plots ripe from the start, so nothing has to be sown or waited for.
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithEveryPlot(CropLandState.Harvested).Write);
        var farm = SitePlan.Farm;
        pilot.Wait(5);
        photo.TakeFrom("from-above", farm.At(17, -7) + new Vector3(0, 9, 0), farm.At(10, 9));

        // Through the player's own eyes, since the plots' labels make way for each other as the player sees them.
        pilot.WalkTo(farm.At(16, 1.5f));
        pilot.LookAt(farm.At(10, 12) + Vector3.UnitY);
        photo.Take("from-gate");
        pilot.WalkTo(farm.At(7, 16));
        pilot.LookAt(farm.At(13, 2) + Vector3.UnitY);
        photo.Take("from-barn");
    }

    private static void ShowCrops(Photographer photo)
    {
        var seeds = ItemCatalogue.OfKind(ItemKind.Seeds).ToList();
        // The ripe and seedling sheets both follow this list, so a crop has the same place on
        // each. The packets follow the catalogue's order instead.
        var plants = Crops.All.Select(crop => CropPlants.Of(crop.Name)).ToList();
        photo.Studio(
            "ripe",
            plants.Select(plant =>
                Mesh.Build(b =>
                {
                    b.Add(plant.Foliage);
                    b.Add(plant.Produce);
                })
            ),
            columns: 4
        );
        photo.Studio("seedlings", plants.Select(plant => plant.Seedling), columns: 4);
        // Every seed item needs a sprite here, as its texture is the whole picture.
        photo.Studio(
            "packets",
            seeds.Select(item => Mesh.Build(b => b.Picture(default, 1, 1, item.itemSprite!.Texture).Glow())),
            yaw: 0,
            columns: 4
        );
    }
}
