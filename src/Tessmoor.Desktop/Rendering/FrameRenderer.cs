using Silk.NET.OpenGL;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Interface;
using Texture = Tessmoor.Platform.Graphics.Texture;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Draws the running engine: shadows, solids, sky, glass, sprites, outlines and the interface, in that order.</summary>
public sealed class FrameRenderer
{
    private readonly GL gl;
    private readonly View view = new();
    private readonly ShadowMap shadows;
    private readonly MeshPass meshes;
    private readonly SkyPass sky;
    private readonly SpritePass sprites;
    private readonly OutlinePass outlines;
    private readonly InterfacePass canvases;
    private readonly ShaderProgram smoothing;
    private readonly uint noVertices;

    private RenderTarget window = null!;

    /// <summary>Holds the world before its edges are smoothed.</summary>
    private RenderTarget rough = null!;

    private RenderTarget outlineMask = null!;
    private RenderTarget? multisampled;

    /// <summary>The camera whose view the prepared frame shows, if any.</summary>
    private Camera? seen;

    private bool isPrepared;

    internal FrameRenderer(GL gl)
    {
        this.gl = gl;
        Clock = new PassClock(gl);
        var drawer = new MeshDrawer(gl);
        var textures = new SceneTextures(gl);
        shadows = new ShadowMap(gl, drawer);
        meshes = new MeshPass(gl, drawer, textures, shadows, view);
        sky = new SkyPass(gl, drawer, view);
        sprites = new SpritePass(gl, textures, view);
        outlines = new OutlinePass(gl, drawer, view);
        canvases = new InterfacePass(gl);
        smoothing = new ShaderProgram(gl, "Smoothing");
        noVertices = gl.GenVertexArray();
    }

    /// <summary>Times the passes, when asked to: the walls that hide things, the sun's shadows, gathering the meshes in view, and each pass that draws.</summary>
    public PassClock Clock { get; }

    /// <summary>Off for pictures of the world alone.</summary>
    public bool ShowsScreens { get; set; } = true;

    /// <summary>Triangles of the meshes in the last picture.</summary>
    public int TriangleCount => meshes.TriangleCount;

    /// <summary>Calls that drew them.</summary>
    public int BatchCount => meshes.BatchCount;

    /// <summary>
    /// Works out what the next <see cref="Draw"/> shows, from the game as it stands: what is in view, the sprites,
    /// the labels and the screens. It touches no driver state, so it can run while the driver still paints the frame
    /// before.
    /// </summary>
    public void Prepare()
    {
        Clock.Start();
        // Behind a loading poster nothing of the world shows, and the first frames of a scene, which pay for all
        // that is drawn for the first time, would only keep the poster from the screen.
        seen = Camera.Shown is { } camera && !Gui.HidesWorld ? camera : null;
        if (seen != null)
        {
            view.LookThrough(seen);
            Clock.Mark("walls");
            meshes.Prepare();
            Clock.Mark("gather");
            sprites.Prepare();
            canvases.PrepareWorld(view.WorldToClip, view.Eye);
        }
        if (ShowsScreens)
            canvases.PrepareScreen();
        Clock.Mark("sprites_and_labels");
        isPrepared = true;
    }

    /// <summary>Draws one frame, of the size of <see cref="Screen"/>, into the window's back buffer.</summary>
    public void Draw()
    {
        if (!isPrepared)
            Prepare();
        isPrepared = false;
        FitTargets();
        Clock.Start();
        if (seen != null)
        {
            DrawWorld();
        }
        else
        {
            window.Bind();
            gl.ClearColor(0.1f, 0.12f, 0.16f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        canvases.DrawScreen();

        // The picture is shown only once the next one has been worked out. Sent off now, it is painted meanwhile.
        gl.Flush();
        Clock.Mark("screen");
    }

    /// <summary>The frame just drawn; showing it discards it.</summary>
    public Texture Capture()
    {
        int stride = (int)window.Width * 4;
        var bottomUp = new byte[stride * window.Height];
        window.Bind();
        gl.ReadPixels(0, 0, window.Width, window.Height, GLEnum.Rgba, GLEnum.UnsignedByte, bottomUp.AsSpan());
        var rgba = new byte[bottomUp.Length];
        for (int start = 0; start < rgba.Length; start += stride)
            Array.Copy(bottomUp, start, rgba, rgba.Length - stride - start, stride);
        for (int alpha = 3; alpha < rgba.Length; alpha += 4)
            rgba[alpha] = 255;
        return Texture.FromPixels((int)window.Width, (int)window.Height, rgba);
    }

    private void FitTargets()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        if (window?.Width != width || window.Height != height)
        {
            rough?.Dispose();
            outlineMask?.Dispose();
            multisampled?.Dispose();
            window = RenderTarget.Window(gl, width, height);
            rough = new RenderTarget(gl, width, height);
            outlineMask = new RenderTarget(gl, width, height, hasDepth: false);
            multisampled = null;
        }
        if (Quality.Level == Quality.High)
            multisampled ??= new RenderTarget(gl, width, height, samples: 4);
    }

    private void DrawWorld()
    {
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        shadows.Update(view);
        Clock.Mark("shadows");

        var target = Quality.Level switch
        {
            Quality.Low => window,
            Quality.Medium => rough,
            _ => multisampled!,
        };
        target.Bind();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        meshes.DrawSolids();
        Clock.Mark("solids");
        sky.Draw();

        // The sky fills every pixel the world left open. Sent off now, it is painted while this thread works out the
        // sprites and labels, instead of holding up the smoothing, which must wait for the whole picture.
        gl.Flush();
        Clock.Mark("sky");

        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        meshes.DrawSeeThrough();
        Clock.Mark("see_through");
        gl.Disable(EnableCap.CullFace);
        sprites.Draw();
        Clock.Mark("sprites");
        canvases.DrawWorld();
        Clock.Mark("labels");
        outlines.Draw(target, outlineMask);
        Clock.Mark("outlines");

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        if (target == rough)
            SmoothEdges();
        else if (target == multisampled)
            Resolve(multisampled);
        Clock.Mark("smoothing");
    }

    /// <summary>Samples may only be averaged into a picture of the same format, which the window's need not be.</summary>
    private void Resolve(RenderTarget samples)
    {
        samples.CopyTo(rough);
        rough.CopyTo(window);
        window.Bind();
    }

    private void SmoothEdges()
    {
        window.Bind();
        smoothing.Use();
        smoothing.Set("pixel", rough.PixelSize);
        gl.BindTexture(TextureTarget.Texture2D, rough.Texture);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
