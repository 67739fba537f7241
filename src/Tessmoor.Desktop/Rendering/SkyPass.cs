/*
 * Draws a sky dome and 22 clouds that follow the eye, so the player never gets nearer to them. The
 * meshes are built once in model space around the origin. Each Draw empties the shared list, adds
 * the clouds in view and then the dome, moved to the eye, and hands the list to the drawer under
 * the sky shader.
 */
using Silk.NET.OpenGL;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Fills what the world leaves open with a blue dome and slowly wheeling clouds, both centred on the eye.</summary>
internal sealed class SkyPass(GL gl, MeshDrawer drawer, View view)
{
    /// <summary>The colour of the horizon, which far things fade into.</summary>
    public static readonly Color Haze = Color.Hex(0xD5EAF4);

    private const float DomeRadius = Camera.Horizon * 0.97f;
    private const float CloudDistance = 850f;
    /// <summary>
    /// A full turn takes 360 / 0.12 = 3000 seconds of real time, or 50 minutes.
    /// </summary>
    private const float DegreesPerSecond = 0.12f;

    private readonly ShaderProgram shader = new(gl, "Sky");
    private readonly Mesh dome = Mesh.Build(BuildDome);
    private readonly Mesh[] clouds = [.. Enumerable.Range(0, 22).Select(BuildCloud)];
    private readonly DrawList list = new();

    public void Draw()
    {
        var centred = Matrix4x4.CreateTranslation(view.Eye);
        // The turn comes before the move, so the clouds wheel about the eye; the other way round
        // they would circle the world's origin.
        var wheeled = Matrix4x4.CreateRotationY(float.DegreesToRadians(Time.RealNow * DegreesPerSecond)) * centred;
        list.Clear();
        foreach (var cloud in clouds)
        {
            if (view.Sees(cloud.Bounds.Transformed(wheeled)))
                Add(cloud, wheeled);
        }
        Add(dome, centred);

        shader.Use();
        shader.Set("worldToClip", view.WorldToClip);
        shader.Set("haze", new Vector3(Haze.R, Haze.G, Haze.B));
        gl.FrontFace(FrontFaceDirection.CW);
        drawer.DrawAll(list);
    }

    private static void BuildDome(MeshBuilder b)
    {
        (float Degrees, Color Color)[] bands =
        [
            (-90f, Haze),
            (1f, Haze),
            (9f, Color.Hex(0xAFDAF7)),
            (24f, Color.Hex(0x82C2F5)),
            (50f, Color.Hex(0x60A9EE)),
            (90f, Color.Hex(0x549EEA)),
        ];
        // Six bands make five rings, each fading from its lower band's colour to its upper one's.
        // The first ring runs from straight down to 1 degree in plain haze.
        for (int i = 1; i < bands.Length; i++)
        {
            // Going down the profile turns the surface inwards.
            b.Lathe(Vector3.Zero, bands[i - 1].Color, 16, OnDome(bands[i].Degrees), OnDome(bands[i - 1].Degrees))
                .FadeTo(bands[i].Color)
                .Glow();
        }

        static Vector2 OnDome(float degrees) =>
            new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f)) * DomeRadius;
    }

    private static Mesh BuildCloud(int number) =>
        Mesh.Build(b =>
        {
            // The seed hangs on the number alone, so a cloud has the same shape in each run.
            // Adding or reordering random calls below reshapes the clouds.
            var random = new Random(number * 31 + 5);
            // Degrees above the horizon, from 9 to 49: number 3 gives 21 % 11 = 10, and 9 + 10 * 4
            // = 49.
            float height = 9f + number * 7 % 11 * (number % 3 == 0 ? 4f : 1.9f);
            var place = Rotations.FromEuler(-height, number * 137.5f, 0f).Rotate(Vector3.UnitZ) * CloudDistance;
            int puffs = 4 + number % 3;
            using var frame = b.At(place, new Vector3(0f, number * 137.5f, 0f), 20f + height * 0.45f);
            for (int i = 0; i < puffs; i++)
            {
                // Centres the row of puffs: four lie at -1.5, -0.5, 0.5 and 1.5, and the outer
                // ones come out smaller.
                float along = i - (puffs - 1) / 2f;
                float radius = 1.5f - MathF.Abs(along) * 0.36f + random.NextSingle() * 0.4f;
                var at = new Vector3(along * 1.15f, radius * 0.3f, random.NextSingle() * 1.2f);
                b.Ellipsoid(at, new Vector3(radius, radius * 0.62f, radius), Color.White, sides: 12);
            }
        });

    private void Add(Mesh mesh, in Matrix4x4 pose)
    {
        foreach (var section in mesh.Sections)
            list.AddShape(section, pose, 0f, Finish.Fine);
    }
}
