using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>Hangs the six tools in the player's hand, low and to the right, and gives each its motion.</summary>
public static class HandTools
{
    private static readonly Material BareBristles = new() { Color = Palette.Straw };

    /// <summary>The tools in the order of their keys.</summary>
    public static IReadOnlyList<(string Name, string Caption, Mesh Model)> All { get; } =
    [
        (ToolNames.Mop, "Mop", ToolModels.Mop),
        (ToolNames.DustBin, "Dust Bin", ToolModels.DustBin),
        (ToolNames.Hammer, "Hammer", ToolModels.Hammer),
        (ToolNames.PaintBrush, "Paint Brush", ToolModels.PaintBrush),
        (ToolNames.SellMachine, "Sell Machine", ToolModels.SellMachine),
        (ToolNames.WaterCan, "Water Can", ToolModels.WaterCan),
    ];

    /// <summary>Metres that the watering can adds to the reach of bare hands; a seed box reaches a plot as far.</summary>
    public const float WaterCanReach = 1.5f;

    /// <summary>Fills the holder with the tools, all put away, and returns their manager for the caller to attach.</summary>
    public static ToolsManager Build(WorldObject holder)
    {
        AddMop(holder);
        AddDustBin(holder);
        AddHammer(holder);
        AddPaintBrush(holder);
        AddSellMachine(holder);
        AddWaterCan(holder);
        return new ToolsManager
        {
            toolsDistance =
            [
                new(ToolNames.Mop, 1),
                new(ToolNames.Hammer, 0.5f),
                new(ToolNames.WaterCan, WaterCanReach),
            ],
        };
    }

    /// <summary>The broom that is swung at thieves; it is seen only during a swing.</summary>
    public static PlayerWeaponsInteraction AddBroom(WorldObject holder)
    {
        var broom = holder.AddModel("Broom", ToolModels.Broom, new(0.3f, -0.35f, 0.35f), castsShadow: false);
        broom.SetActive(false);
        broom.Add(new SoundSource { Clip = Sounds.Thump });
        broom
            .Add(new Animator())
            .Still(Grip.Rest)
            .Once(
                "Swing",
                PlayerWeaponsInteraction.SwingSeconds,
                t =>
                    broom.LocalEulerAngles = Vector3.Lerp(
                        new(-60, 35, 0),
                        new(25, -55, 0),
                        Maths.SmoothStep(0, 1, t * 1.3f)
                    )
            )
            .WhenBool(PlayerWeaponsInteraction.HitParameter, true, "Swing");
        return holder.Add(new PlayerWeaponsInteraction { Broom = broom });
    }

    private static void AddMop(WorldObject holder)
    {
        var mop = new Grip(holder, ToolNames.Mop, new(0.36f, -0.3f, 0.42f), new(6, -6, 0));
        mop.Stroke(
            "PlayBrush",
            0.6f,
            t =>
                mop.Pose(
                    new(-0.12f * Swell(t), -0.04f * Swell(t), 0.1f * Swell(t)),
                    new(10 * Swell(t), 16 * Swell(t) * MathF.Sin(t * 2 * MathF.Tau), 0)
                )
        );
        mop.Tool.Add(new BrushTool { toolSound = Sounds.Mop });
    }

    private static void AddDustBin(WorldObject holder)
    {
        var bin = new Grip(holder, ToolNames.DustBin, new(0.42f, -0.24f, 0.66f), new(-8, 8, 0));
        bin.Stroke(
            "DustBinHit",
            0.5f,
            t => bin.Pose(new Vector3(-0.16f, -0.08f, 0.22f) * Swell(t), new Vector3(55, -15, 0) * Swell(t))
        );
        bin.Tool.Add(new DustBinTool { toolSound = Sounds.Bin });
    }

    private static void AddHammer(WorldObject holder)
    {
        var hammer = new Grip(holder, ToolNames.Hammer, new(0.36f, -0.36f, 0.6f), new(14, -38, 0));

        // A quick blow and a slower recovery.
        static float Blow(float t) => t < 0.25f ? t * t * 16 : Maths.SmoothStep(1, 0, (t - 0.25f) / 0.75f);
        hammer.Stroke(
            "PlayHammer",
            0.38f,
            t => hammer.Pose(new Vector3(-0.08f, 0.1f, 0.12f) * Blow(t), new Vector3(58, 10, 0) * Blow(t))
        );
        hammer.Tool.Add(new HammerTool { toolSound = Sounds.Hammer });
    }

    private static void AddPaintBrush(WorldObject holder)
    {
        var brush = new Grip(holder, ToolNames.PaintBrush, new(0.3f, -0.3f, 0.5f), new(24, -15, 12));
        brush
            .Animator.Loop(
                "Paint",
                0.7f,
                t => brush.Pose(new(-0.05f, 0.08f * Swell(t), 0.12f), new(45 - 35 * Swell(t), 0, 0))
            )
            .WhenBool("PaintHit", true, "Paint")
            .WhenBool("PaintHit", false, Grip.Rest, from: "Paint");
        var renderer = brush.Model.Require<MeshRenderer>();
        renderer.Materials = [Material.Default, BareBristles];
        brush.Tool.Add(new PaintBrushTool { brushMesh = renderer, defaultMaterial = BareBristles });
    }

    private static void AddSellMachine(WorldObject holder)
    {
        var scanner = new Grip(holder, ToolNames.SellMachine, new(0.26f, -0.27f, 0.46f), new(-3, -10, 0));
        scanner.Stroke(
            "Pressed",
            0.7f,
            t => scanner.Pose(new(0, 0.02f * Swell(t), 0.05f * Swell(t)), new(4 * MathF.Sin(t * 2 * MathF.Tau), 0, 0))
        );
        var rays = scanner.Model.AddModel("Rays", ToolModels.ScannerRays, ToolModels.ScannerLens, castsShadow: false);
        rays.SetActive(false);
        scanner.Tool.Add(new SellMachineTool { machineRays = rays, toolSound = Sounds.Zap });
    }

    private static void AddWaterCan(WorldObject holder)
    {
        var can = new Grip(holder, ToolNames.WaterCan, new(0.42f, -0.24f, 0.56f), new(0, -28, 0));
        can.Animator.Loop(
                "Pour",
                0.8f,
                t => can.Pose(new(-0.05f, 0.2f, 0.1f), new(42, 6 * MathF.Sin(t * MathF.Tau), 0))
            )
            .WhenBool("isWatering", true, "Pour")
            .WhenBool("isWatering", false, Grip.Rest, from: "Pour");
        var water = can.Model.AddChild("Water", ToolModels.Spout);
        water.Add(Effects.Spray(new(0, 1, 1.9f), new(0.05f, 0.05f, 0), life: 0.7f));
        water.Add(new GameSound { Clip = Sounds.Water });
        water.SetActive(false);
        can.Tool.Add(new WaterCanTool { waterVFX = water });
    }

    /// <summary>From 0 up to 1 and back, as progress goes from 0 to 1.</summary>
    private static float Swell(float progress) => MathF.Sin(progress * MathF.PI);

    /// <summary>One tool in the hand: it rises into view when taken out, and moves about its resting pose.</summary>
    private sealed class Grip
    {
        public const string Rest = "Rest";

        private readonly Vector3 angles;

        public Grip(WorldObject holder, string name, Vector3 position, Vector3 angles)
        {
            this.angles = angles;
            Tool = holder.AddChild(name, position);
            Tool.Tag = Tags.Tool;
            Tool.SetActive(false);
            Model = Tool.AddModel("Model", All.First(tool => tool.Name == name).Model, castsShadow: false);
            Animator = Tool.Add(new Animator())
                .Once("Raise", 0.22f, t => Pose(Vector3.UnitY * -0.3f * (1 - t) * (1 - t), Vector3.Zero), then: Rest)
                .Loop(Rest, 3, t => Pose(Vector3.UnitY * 0.004f * MathF.Sin(t * MathF.Tau), Vector3.Zero))
                .Blending([Model], 0.1f);
        }

        public WorldObject Tool { get; }
        public WorldObject Model { get; }
        public Animator Animator { get; }

        public void Pose(Vector3 shift, Vector3 turn)
        {
            Model.LocalPosition = shift;
            Model.LocalEulerAngles = angles + turn;
        }

        public void Stroke(string trigger, float seconds, Action<float> pose) =>
            Animator.Once("Stroke", seconds, pose, then: Rest).WhenTriggered(trigger, "Stroke");
    }

    /// <summary>Plays a clip each time its object is shown, unless sound is switched off.</summary>
    private sealed class GameSound : Component
    {
        public required SoundClip Clip { get; init; }

        protected override void OnShow() => SoundController.instance.OnPlayInteractionSound(Clip);
    }
}
