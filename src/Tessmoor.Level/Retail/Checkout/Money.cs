/*
 * Pairs the cash values of CashCounterManager with colours and turns each pair into a
 * Denomination, which draws its own mesh and builds its own loose piece on first use. The index in
 * All is the cash key's number: Till makes its keys from it and TillModels fills the drawer by it,
 * so the order must follow KeyValues. Zip stops at the shorter list, so a value added there needs
 * a colour here too.
 */
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;
using static System.FormattableString;

namespace Tessmoor.Level.Retail.Checkout;

/// <summary>The notes and coins of the tills, and the card and cash that shoppers hold out. All are larger than life.</summary>
public static class Money
{
    /// <summary>
    /// Width and height in metres. Static initialisers run from top to bottom, so this has to stand
    /// above the meshes that read it.
    /// </summary>
    private static readonly Vector2 NoteSize = new(0.22f, 0.11f);

    /// <summary>In the order of the cash keys.</summary>
    public static IReadOnlyList<Denomination> All { get; } =
    [
        .. CashCounterManager.KeyValues.Zip(
            [0x8E6BC9, 0x4C9F5A, 0xE0893A, 0x4A8FD6, 0x8C9A5B, 0xD9A92E, 0x9BA8B8, 0xAEB8C4, 0xC98B52, 0xB96A3C],
            (value, color) => new Denomination(value, Color.Hex((uint)color))
        ),
    ];

    /// <summary>Faces -Z.</summary>
    public static Mesh Card { get; } =
        Mesh.Build(b =>
        {
            b.Box(default, new(0.22f, 0.14f, 0.012f), Palette.Blue, bevel: 0.005f).Glow(0.35f);
            b.Panel(new(-0.06f, 0.015f, -0.008f), 0.042f, 0.032f, Palette.Gold).Glow(0.5f);
            b.Repeat(
                4,
                new(0.046f, 0, 0),
                _ => b.Panel(new(-0.069f, -0.03f, -0.008f), 0.034f, 0.012f, Palette.White).Glow()
            );
            b.Sheet(new(0.072f, 0.033f, -0.008f), Palette.White, Profiles.Star(5, 0.024f, 0.011f)).Glow();
        });

    /// <summary>One note of the fan that a shopper holds; faces -Z.</summary>
    public static Mesh HeldNote { get; } = Mesh.Build(b => Note(b, All[1].Color));

    private static void Note(MeshBuilder b, Color ink)
    {
        // The paper is 0.8 mm thick, so its face lies at z -0.0004. The panel and the discs follow
        // at -0.0006 and -0.0008, each a little nearer the viewer, so that the layers do not
        // flicker through each other.
        b.Block(default, new(NoteSize, 0.0008f), ink).Glow(0.3f);
        b.Panel(new(0, 0, -0.0006f), NoteSize.X - 0.02f, NoteSize.Y - 0.02f, ink.Lighter(0.65f)).Glow(0.3f);
        b.Disc(new(0, 0, -0.0008f), 0.04f, ink, sides: 12).Glow(0.3f);
        b.MirrorX(() => b.Disc(new(0.075f, 0, -0.0008f), 0.012f, ink, sides: 6).Glow(0.3f));
    }

    /// <summary>One kind of note or coin.</summary>
    public sealed class Denomination(double value, Color color)
    {
        public double Value => value;
        public Color Color => color;
        public bool IsCoin => value < 1;

        /// <summary>"$20" or "25¢".</summary>
        public string Caption => IsCoin ? $"{Figure}¢" : $"${Figure}";

        /// <summary>Lies flat, and reads from -Z.</summary>
        public Mesh Mesh => field ??= Mesh.Build(Describe);

        public Template Template => field ??= new Template(Caption, Build);

        /// <summary>
        /// Coins count in cents: 0.25 gives "25", and 20 gives "20". The format rounds away the
        /// error of the multiplication.
        /// </summary>
        private string Figure => Invariant($"{(IsCoin ? value * 100 : value):0}");

        /// <summary>
        /// Grows with the root of the value, so small coins stay visible: 0.25 gives 0.026 + 0.018
        /// * 0.5 = 0.035.
        /// </summary>
        private float CoinRadius => 0.026f + 0.018f * MathF.Sqrt((float)value);

        private void Describe(MeshBuilder b)
        {
            if (IsCoin)
            {
                b.Cylinder(new(0, 0.003f, 0), CoinRadius, 0.006f, color, sides: 14).Shiny();
                return;
            }

            // The quarter turn about X lays the note down with its -Z face upwards.
            using (b.At(default, new(90, 0, 0)))
                Note(b, color);
        }

        private WorldObject Build()
        {
            var piece = new WorldObject(Caption);
            var face = piece.AddModel("Face", Mesh, yaw: Dice.Range(-25f, 25f), castsShadow: false);
            // Just above the surface: a coin is 0.006 high, and a note's top disc lies at 0.0008.
            var figure = face.AddWorldLabel(Figure, new(0, IsCoin ? 0.0065f : 0.001f, 0), 0.05f, 0.045f, Palette.White);
            figure.Owner.Parent!.LocalEulerAngles = new(90, 0, 0);
            piece.Add(new Animatecurrancy { speed = 10 });
            return piece;
        }
    }
}
