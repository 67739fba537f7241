using Silk.NET.OpenGL;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Draws the meshes in view, lit and shadowed.</summary>
internal sealed class MeshPass(GL gl, MeshDrawer drawer, SceneTextures textures, ShadowMap shadows, View view)
{
    private const int TrianglesPerFlush = 30_000;

    private readonly Dictionary<(bool Textured, bool Lamps, int Quality), ShaderProgram> shaders = [];
    private readonly DrawList list = new();
    private PointLight? nearestLight;
    private PointLight? secondLight;
    private ShaderProgram? shader;
    private Look? shown;
    private int waitingTriangles;

    public int TriangleCount => list.TriangleCount;
    public int BatchCount => list.Batches.Count;

    /// <summary>Gathers what is in view, and the lamps that light it, for the next drawing. Touches no driver state.</summary>
    public void Prepare()
    {
        list.Gather(view);
        FindLights();
    }

    public void DrawSolids()
    {
        Begin();
        Draw(Pass.Solid);

        // Held things first push the depth behind them all the way back, and so come out in front of everything.
        gl.ColorMask(false, false, false, false);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthRange(1.0, 1.0);
        Draw(Pass.Foreground);
        gl.DepthRange(0.0, 1.0);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ColorMask(true, true, true, true);
        Draw(Pass.Foreground);
    }

    /// <summary>Pictures and glass. Blending must be on and depth writing off.</summary>
    public void DrawSeeThrough()
    {
        Begin();
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-1f, -2f);
        Draw(Pass.Pictures);
        gl.Disable(EnableCap.PolygonOffsetFill);
        Draw(Pass.SeeThrough);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private void Begin()
    {
        (shader, shown) = (null, null);
        drawer.Load(list);
        gl.Enable(EnableCap.CullFace);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadows.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void Draw(Pass pass)
    {
        for (int i = 0; i < list.Batches.Count; i++)
        {
            var look = list.Batches[i].Look;
            if (look.Pass != pass)
                continue;
            Show(look);
            if (look.Material is { Cover: > 0f, Color.A: < 1f })
                DrawDepthOnly(i);
            drawer.Draw(i);
            StartPixelsNowAndThen(list.Batches[i]);
        }
    }

    /// <summary>
    /// A software driver sorts triangles on this thread and fills pixels on all the others, but only once it is told to
    /// begin. Telling it early lets the two go on side by side; telling it too often costs this thread the waking of
    /// all the others each time.
    /// </summary>
    private void StartPixelsNowAndThen(Batch drawn)
    {
        waitingTriangles += drawn.Look.IndexCount / 3 * drawn.Instances.Count;
        if (waitingTriangles < TrianglesPerFlush)
            return;
        waitingTriangles = 0;
        gl.Flush();
    }

    /// <summary>A ghost shows only its outer skin, not the jumble of parts inside.</summary>
    private void DrawDepthOnly(int batch)
    {
        gl.ColorMask(false, false, false, false);
        gl.DepthMask(true);
        drawer.Draw(batch);
        gl.DepthMask(false);
        gl.ColorMask(true, true, true, true);
    }

    private void Show(in Look look)
    {
        if (shown is { } last && look with { Geometry = last.Geometry, IndexCount = last.IndexCount } == last)
            return;
        shown = look;
        var program = Use(look.Texture != null);
        var material = look.Material;
        gl.FrontFace(look.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.Set("paint", new Vector4(Rgb(material.Color), material.Color.A));
        program.Set("blends", look.Pass >= Pass.Pictures ? 1f : 0f);
        program.Set("coverAndGlow", new Vector2(material.Cover, material.Glow));
        if (look.Texture == null)
            return;
        textures.Bind(look.Texture, repeats: !look.IsPicture);
        var drift = -material.Scroll * Time.Now / material.TileSize;
        program.Set(
            "tiling",
            look.IsPicture ? Vector3.UnitZ : new Vector3(drift.X % 1f, drift.Y % 1f, 1f / material.TileSize)
        );
    }

    private ShaderProgram Use(bool textured)
    {
        var kind = (textured, Lamps: nearestLight != null, Quality.Level);
        if (!shaders.TryGetValue(kind, out var program))
        {
            string[] switches =
            [
                $"TEXTURED {(textured ? 1 : 0)}",
                $"LAMPS {(kind.Lamps ? 1 : 0)}",
                $"QUALITY {kind.Level}",
            ];
            shaders[kind] = program = new ShaderProgram(gl, "Mesh", switches);
        }
        if (program == shader)
            return program;
        shader = program;
        program.Use();
        program.Set("worldToClip", view.WorldToClip);
        program.Set("worldToShadow", shadows.WorldToMap);
        program.Set("shadowGrain", shadows.Grain);
        program.Set("shadowMap", 1);
        program.Set("eye", view.Eye);
        program.Set("toSun", Daylight.ToSun);
        program.Set("haze", Rgb(SkyPass.Haze));
        SetLamp(program, "lampPlace[0]", "lampColor[0]", nearestLight);
        SetLamp(program, "lampPlace[1]", "lampColor[1]", secondLight);
        return program;
    }

    private static void SetLamp(ShaderProgram program, string place, string color, PointLight? light)
    {
        program.Set(place, light == null ? Vector4.Zero : new Vector4(light.Owner.Position, 1f / light.Range));
        program.Set(color, light == null ? Vector3.Zero : Rgb(light.Color) * light.Intensity);
    }

    private void FindLights()
    {
        (nearestLight, secondLight) = (null, null);
        foreach (var light in Engine.Current.Scenery.Lights)
        {
            if (light.Intensity <= 0f || !view.Sees(Bounds.Around(light.Owner.Position, new Vector3(light.Range * 2f))))
                continue;
            if (DistanceTo(light) < DistanceTo(nearestLight))
                (nearestLight, secondLight) = (light, nearestLight);
            else if (DistanceTo(light) < DistanceTo(secondLight))
                secondLight = light;
        }
    }

    private float DistanceTo(PointLight? light) =>
        light == null ? float.MaxValue : Vector3.Distance(light.Owner.Position, view.Eye);
}
