using Silk.NET.OpenGL;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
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

    /// <summary>The finished picture.</summary>
    private RenderTarget picture = null!;

    /// <summary>Holds the world before its edges are smoothed, and later the outlines' masks.</summary>
    private RenderTarget scratch = null!;

    private RenderTarget? multisampled;

    internal FrameRenderer(GL gl)
    {
        this.gl = gl;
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

    /// <summary>Off for pictures of the world alone.</summary>
    public bool ShowsScreens { get; set; } = true;

    /// <summary>Triangles of the meshes in the last picture.</summary>
    public int TriangleCount => meshes.TriangleCount;

    /// <summary>Calls that drew them.</summary>
    public int BatchCount => meshes.BatchCount;

    /// <summary>Draws one frame, of the size of <see cref="Screen"/>, into the window's back buffer.</summary>
    public void Draw()
    {
        FitTargets();
        if (Camera.Shown is { } camera)
        {
            DrawWorld(camera);
        }
        else
        {
            picture.Bind();
            gl.ClearColor(0.1f, 0.12f, 0.16f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        if (ShowsScreens)
            canvases.DrawScreen();
        gl.Disable(EnableCap.ScissorTest);
        picture.CopyTo(0);
    }

    /// <summary>The last frame drawn.</summary>
    public Texture Capture()
    {
        int stride = (int)picture.Width * 4;
        var bottomUp = new byte[stride * picture.Height];
        picture.Bind();
        gl.ReadPixels(0, 0, picture.Width, picture.Height, GLEnum.Rgba, GLEnum.UnsignedByte, bottomUp.AsSpan());
        var rgba = new byte[bottomUp.Length];
        for (int start = 0; start < rgba.Length; start += stride)
            Array.Copy(bottomUp, start, rgba, rgba.Length - stride - start, stride);
        for (int alpha = 3; alpha < rgba.Length; alpha += 4)
            rgba[alpha] = 255;
        return Texture.FromPixels((int)picture.Width, (int)picture.Height, rgba);
    }

    private void FitTargets()
    {
        if (picture?.Width != Screen.Width || picture.Height != Screen.Height)
        {
            picture?.Dispose();
            scratch?.Dispose();
            multisampled?.Dispose();
            picture = new RenderTarget(gl, Screen.Width, Screen.Height);
            scratch = new RenderTarget(gl, Screen.Width, Screen.Height, sharedDepth: picture);
            multisampled = null;
        }
        if (Quality.Level == Quality.High)
            multisampled ??= new RenderTarget(gl, Screen.Width, Screen.Height, samples: 4);
    }

    private void DrawWorld(Camera camera)
    {
        view.LookThrough(camera);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        shadows.Update(view);

        var target = Quality.Level switch
        {
            Quality.Low => picture,
            Quality.Medium => scratch,
            _ => multisampled!,
        };
        target.Bind();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        meshes.DrawSolids();
        sky.Draw();

        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        meshes.DrawSeeThrough();
        gl.Disable(EnableCap.CullFace);
        if (target == scratch)
            SmoothEdges();
        sprites.Draw();
        canvases.DrawWorld(view.WorldToClip, view.Eye);

        gl.Disable(EnableCap.ScissorTest);
        if (target == multisampled)
            target.CopyTo(picture.Handle);
        picture.Bind();
        gl.Disable(EnableCap.DepthTest);
        outlines.Draw(picture, scratch);
    }

    /// <summary>Runs before sprites and text are added, which are smooth already and would only blur.</summary>
    private void SmoothEdges()
    {
        picture.Bind();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        smoothing.Use();
        smoothing.Set("pixel", scratch.PixelSize);
        gl.BindTexture(TextureTarget.Texture2D, scratch.Texture);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
    }
}
