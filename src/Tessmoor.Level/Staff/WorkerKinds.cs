/*
 * Turns the staff roles into hiring data and spawnable workers. When All is initialised, Describe
 * runs once per role and takes the portrait at once, while Build waits inside the role's template.
 * Build dresses a figure, then adds motions, collider, agent and duty display, and last the worker
 * component, which needs the display and the carry point made before it. The role's type picks the
 * outfit, the icon and the component in three separate switches that have to be kept in step.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>The six kinds of worker: their dress, their portraits and their templates.</summary>
public static class WorkerKinds
{
    private static readonly Motion Walk = Motions.Walk with { Seconds = 0.52f };
    private static readonly Motion Carry = Motions.Carry with { Seconds = 0.52f };
    private static readonly Motion Strike = Motions.Strike with { Seconds = 0.5f };

    /// <summary>In the order of <see cref="EmployeeType"/>.</summary>
    public static IReadOnlyList<EmployeeData> All { get; } = [.. StaffRole.All.Select(Describe)];

    /// <summary>
    /// A type without a case of its own is dressed as a cashier instead of failing, and IconOf and
    /// NewWorker fall back in the same way. A new EmployeeType therefore needs a case in each.
    /// </summary>
    public static Outfit OutfitOf(EmployeeType type) =>
        type switch
        {
            EmployeeType.LoadingHelper => Outfits.LoadingHelper(),
            EmployeeType.Technician => Outfits.Technician(),
            EmployeeType.MachineRestoker => Outfits.Restocker(),
            EmployeeType.ProductionSupplier => Outfits.Supplier(),
            EmployeeType.SecurityGuard => Outfits.Guard(),
            _ => Outfits.Cashier(),
        };

    public static Sprite IconOf(EmployeeType type) =>
        type switch
        {
            EmployeeType.LoadingHelper => Icons.Van,
            EmployeeType.Technician => Icons.Tools,
            EmployeeType.MachineRestoker => Icons.Machine,
            EmployeeType.ProductionSupplier => Icons.Box,
            EmployeeType.SecurityGuard => Icons.Shield,
            _ => Icons.Card,
        };

    /// <summary>A picture of somebody in an outfit, seen from the front.</summary>
    public static Sprite Portrait(Outfit outfit, Pose pose) =>
        ModelPicture.Of(
            () =>
            {
                // A bare figure held in one pose. It gets no collider, agent or worker component,
                // since a picture needs none of them.
                var sitter = new WorldObject("Sitter");
                new Figure(sitter, outfit).Show(pose);
                return sitter;
            },
            size: 512,
            yaw: 160,
            pitch: 6
        );

    /// <summary>What the hover ray meets of a person, and what doors notice.</summary>
    public static void AddPersonCollider(WorldObject person) =>
        person.Add(
            new CapsuleCollider
            {
                Center = new(0, 0.92f, 0),
                Radius = 0.34f,
                Height = 1.8f,
            }
        );

    /// <summary>
    /// The daily price becomes the single hiring cost, in cash. The template's lambda holds on to
    /// the role, so a spawned worker is built from the same role as this data.
    /// </summary>
    private static EmployeeData Describe(StaffRole role) =>
        new()
        {
            employeeType = role.Type,
            hiringCosts = [new HiringCost(CostType.Cash, role.PricePerDay)],
            unlockLevel = role.Level,
            employeeTag = role.Tag,
            empDescription = role.Description,
            tagSprite = IconOf(role.Type),
            displayImg = Portrait(OutfitOf(role.Type), Motions.Greet.At(0.4f)),
            servingTime = role.ServingSeconds,
            managerCommunicationDelay = role.ContactSeconds,
            workerTemplate = new Template(role.Name, () => Build(role)),
        };

    private static WorldObject Build(StaffRole role)
    {
        var isGuard = role.Type == EmployeeType.SecurityGuard;
        var worker = new WorldObject(role.Name) { Tag = Tags.Employee };
        var figure = new Figure(worker, OutfitOf(role.Type));
        Animate(figure, isGuard);
        AddPersonCollider(worker);
        // The agent starts switched off, so the worker cannot walk until something enables it. A
        // guard may stop 0.3 short of his target; the others have no such margin.
        worker.Add(new Agent { Enabled = false, StoppingDistance = isGuard ? 0.3f : 0 });
        worker.Add(NewWorker(role, AddDutyDisplay(worker), figure.CarryPoint));
        return worker;
    }

    /// <summary>
    /// Guards share the motion parameter but give two of its values another look: Working makes
    /// them run and Carrying makes them strike. Clips and conditions both come from this one table,
    /// so a condition cannot name a motion that was not registered.
    /// </summary>
    private static void Animate(Figure figure, bool isGuard)
    {
        (WorkerMotion Value, Motion Motion)[] motions =
        [
            (WorkerMotion.Idle, Motions.Idle),
            (WorkerMotion.Walking, Walk),
            (WorkerMotion.Working, isGuard ? Motions.Run : Motions.Work),
            (WorkerMotion.Carrying, isGuard ? Strike : Carry),
            (WorkerMotion.Holding, Motions.Hold),
        ];
        var animator = figure.Animate([.. motions.Select(entry => entry.Motion)]);
        foreach (var (value, motion) in motions)
            animator.WhenInteger(Employee.MotionParameter, (int)value, motion.Name);
    }

    /// <summary>
    /// Returns the label alone, inside a canvas that starts hidden; NewWorker finds the canvas
    /// again through the label.
    /// </summary>
    private static Label AddDutyDisplay(WorldObject worker)
    {
        var display = worker.AddWorldCanvas("Duty display", new(0, 2.16f, 0), new(200, 44), 0.9f).Hidden();
        display.FacesCamera = true;
        display.ViewDistance = 14;
        display.AddImage(Theme.Pill, Theme.Night).Fill();
        display.AddIcon(Icons.Clock, 26, Theme.Gold).At(Anchor.Left, 10);
        // The icon ends at 10 + 26 = 36, so an inset of 40 keeps the text clear of it.
        return display.AddLabel("", TextStyle.Heading.Light).Fill(40, 0, 12, 0);
    }

    // csharpier-ignore
    private static Employee NewWorker(StaffRole role, Label clock, WorldObject hands)
    {
        // Works because the label is a direct child of the canvas. With a panel between the two,
        // the worker would receive that panel as its timerCanvas.
        var display = clock.Owner.Parent!;
        // Only the helper, the restocker and the supplier receive a hand hold point.
        // MachineRestoker takes its employeeName from a literal, so a change to the role's name
        // does not reach it.
        return role.Type switch
        {
            EmployeeType.LoadingHelper => new ServiceOfficer
                { employeeName = role.Name, timerCanvas = display, remaningutyTimeText = clock, handHoldPoint = hands },
            EmployeeType.Technician => new Technician
                { employeeName = role.Name, timerCanvas = display, remaningutyTimeText = clock },
            EmployeeType.MachineRestoker => new MachineRestoker
                { employeeName = "Machine Restoker", timerCanvas = display, remaningutyTimeText = clock, handHoldPoint = hands },
            EmployeeType.ProductionSupplier => new ProductionSupplier
                { employeeName = role.Name, timerCanvas = display, remaningutyTimeText = clock, handHoldPoint = hands },
            EmployeeType.SecurityGuard => new GuardController
                { employeeName = role.Name, timerCanvas = display, remaningutyTimeText = clock },
            _ => new Cashier
                { employeeName = role.Name, timerCanvas = display, remaningutyTimeText = clock },
        };
    }
}
