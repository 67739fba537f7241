using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

/// <summary>The board that stands before everything that can be bought, read from its -Z side.</summary>
/// <param name="Root">Stands on the ground and carries the collider; the interactable goes here.</param>
/// <param name="Plate">Takes <see cref="LockedPlate"/> or <see cref="ForSalePlate"/>.</param>
/// <param name="Price">The level that is needed, or the price.</param>
public sealed record LockSign(WorldObject Root, Image Plate, Label Price)
{
    private const float BoardHeight = 1.55f;

    public static readonly Color LockedInk = Theme.Light;
    public static readonly Color ForSaleInk = Color.Hex(0xFFF6C8);

    public static readonly Sprite LockedPlate = PlateWith("#66748A", "#4B576B", Icons.PadlockArt);
    public static readonly Sprite ForSalePlate = PlateWith("#3BA14A", "#2A7A37", Icons.CashArt);

    private static readonly Mesh Board = Mesh.Build(b =>
    {
        b.Box(new Vector3(0, BoardHeight, 0), new Vector3(1.7f, 1.06f, 0.09f), Palette.Wood, 0.03f);
        b.Box(new Vector3(0, BoardHeight + 0.56f, 0), new Vector3(1.86f, 0.07f, 0.2f), Palette.Orange, 0.025f);
        b.MirrorX(() =>
        {
            b.Box(new Vector3(0.62f, 1, 0.09f), new Vector3(0.1f, 2, 0.1f), Palette.DarkWood);
            b.Box(new Vector3(0.62f, 0.04f, 0.09f), new Vector3(0.22f, 0.08f, 0.42f), Palette.DarkWood);
        });
    });

    /// <summary>
    /// Adds a sign 1.9 m wide and 2.15 m high. Scale its root for a smaller one. Indoors, under a roof that lets the
    /// sun through for the sake of light, a sign's sharp shadow would give the roof away, so there it casts none.
    /// </summary>
    public static LockSign Build(
        WorldObject parent,
        string title,
        Vector3 position,
        float yaw = 0,
        bool castsShadow = true
    )
    {
        var root = parent.AddChild($"{title} lock sign", position);
        root.LocalEulerAngles = new Vector3(0, yaw, 0);
        root.Add(new MeshRenderer(Board) { CastsShadow = castsShadow });
        root.Add(new Outline { Enabled = false });
        root.Add(new BoxCollider { Center = new Vector3(0, 1.07f, 0.04f), Size = new Vector3(1.7f, 2.14f, 0.2f) });

        var face = root.AddWorldCanvas("Face", new Vector3(0, BoardHeight, -0.055f), new Vector2(320, 190), 1.58f);
        face.ViewDistance = 50;
        face.AddImage(Theme.Rounded, Theme.Paper).Fill();
        face.AddText(title, TextStyle.Huge.Sized(38)).AcrossTop(12, 60, 14);
        var plate = face.AddImage(LockedPlate).At(Anchor.Bottom, 0, 14).Sized(288, 96);
        var price = plate.AddLabel("", TextStyle.Huge.In(LockedInk)).Fill(88, 0, 14, 6);
        return new LockSign(root, plate, price);
    }

    private static VectorSprite PlateWith(string face, string edge, string art) =>
        new(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="288" height="96">
              <rect width="288" height="96" rx="18" fill="{edge}"/><rect width="288" height="89" rx="18" fill="{face}"/>
              <g transform="translate(16 12) scale(2.7)" stroke-linecap="round" stroke-linejoin="round">{art}</g>
            </svg>
            """
        );
}
