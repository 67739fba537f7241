/*
 * Builds the moving scenery behind the menu: the site, one production line for each entry of
 * Lines, two workers and a swaying camera. A line is a lane holding machines, their moving parts
 * and a group of goods, all posed by one looping animator from the elapsed seconds. Nothing is
 * really produced: the goods slide forward by one spacing and jump back, which looks like a steady
 * stream.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Menu;

/// <summary>The hall as it may one day be, behind the menu: lines that only look busy, and a few of the staff.</summary>
internal static class MenuBackdrop
{
    private const int GoodsPerMachine = 4;
    private const float SecondsPerGood = 0.8f;

    /// <summary>All the machines' motions come round together after this many seconds.</summary>
    private const float CycleSeconds = 120;

    private static readonly (MachinesType Line, string Crop)[] Lines =
    [
        (MachinesType.JuiceLine, "Orange"),
        (MachinesType.SaladLine, "Tomato"),
        (MachinesType.ChipsLine, "Carrot"),
        (MachinesType.PulpLine, "Mango"),
    ];

    public static void Build(Scene scene)
    {
        SiteScenery.Build(scene);
        // Index counts from 0 and the lanes from 1, so Orange stands at lane 1 and Mango at lane
        // 4.
        foreach (var (lane, (line, crop)) in Lines.Index())
            AddLine(scene.Add(crop, SitePlan.LaneHead(lane + 1)), Product.Of(line, Crops.Named(crop)));

        AddWorker(scene, new Vector3(9.2f, 0, 7), -125, Outfits.Supplier(), Motions.Greet);
        AddWorker(scene, new Vector3(14.6f, 0, 11.2f), 0, Outfits.Technician(), Motions.Work);

        var view = scene.Add("Menu camera");
        view.Add(new Camera { IsMain = true, FieldOfView = 44 });
        view.Add(new Animator())
            .Loop(
                "Sway",
                36,
                turn =>
                {
                    // A full sine wave begins and ends at 0, so the 36-second loop closes without
                    // a jump. Over it, x swings between 3.1 and 4.1 and z between 3.4 and 2.6,
                    // while the camera keeps facing one fixed point.
                    var sway = MathF.Sin(turn * MathF.Tau);
                    view.Position = new Vector3(3.6f + 0.5f * sway, 2.9f, 3 - 0.4f * sway);
                    view.LookAt(new Vector3(8.4f, 1.2f, 11));
                }
            );
    }

    private static void AddLine(WorldObject lane, Product product)
    {
        var moving = new List<(MovingPart Part, WorldObject Piece)>();
        var goods = lane.AddChild("Goods");
        var count = product.Recipe.Machines.Count;
        foreach (var (slot, step) in product.Recipe.Machines.Index())
        {
            var model = Machine.Of(step.Kind).Model;
            // Centres each machine in its module: slot 0 at half a pitch, slot 1 at one and a
            // half.
            var middle = Module.Pitch * (slot + 0.5f);
            var machine = lane.AddModel("Machine", model.Intact, Vector3.UnitX * middle);
            // The projection adds a model as a side effect. AddRange runs through it at once, so
            // each part gets one piece, kept beside it for the animation below.
            moving.AddRange(model.Parts.Select(part => (part, machine.AddModel("Part", part.Mesh, part.At))));

            // What leaves this machine rides as far as the middle of the next, where it changes out of sight.
            var mesh = slot < count / 2 ? product.Crop.Whole : product.Pack;
            // The last machine passes nothing on, so it gets no goods. With 3 machines, count / 2
            // is 1: slot 0 sends out whole crops, slot 1 packs, and slot 2 nothing.
            for (var i = 0; i < GoodsPerMachine && slot < count - 1; i++)
                goods.AddModel("Good", mesh, Module.OnBelt(middle + i * Module.Pitch / GoodsPerMachine));
        }

        lane.Add(new Animator())
            .Loop(
                "Run",
                CycleSeconds,
                turn =>
                {
                    var seconds = turn * CycleSeconds;
                    // The group moves one spacing, a quarter of the pitch, in 0.8 seconds and
                    // starts over just when each good has reached its neighbour's place. At 2
                    // seconds, 2 / 0.8 is 2.5, the remainder 0.5, so the goods are half a spacing
                    // along. The cycle of 120 seconds holds 150 whole steps; a length that is no
                    // multiple of 0.8 would show a jump at its end.
                    goods.LocalPosition =
                        Vector3.UnitX * (seconds / SecondsPerGood % 1 * Module.Pitch / GoodsPerMachine);
                    foreach (var (part, piece) in moving)
                        part.Pose(piece, seconds);
                }
            );
    }

    private static void AddWorker(Scene scene, Vector3 place, float yaw, Outfit outfit, Motion motion)
    {
        var worker = scene.Add("Worker", place);
        worker.LocalEulerAngles = new Vector3(0, yaw, 0);
        new Figure(worker, outfit).Animate(motion);
    }
}
