/*
 * Draws lists of interface triangles with OpenGL in two steps. The prepare methods store what the
 * painter makes of the world canvases and the screens; the draw methods send a stored list once
 * and drop it, so a draw with nothing newly prepared shows nothing. Both kinds of list share one
 * vertex buffer, two shaders and a cache of textures keyed by picture. DrawScreen also counts the
 * frames by which idle textures are freed, so it must run once per frame.
 */
using Silk.NET.OpenGL;
using Tessmoor.Platform.Interface.Drawing;
using Screen = Tessmoor.Platform.Graphics.Screen;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Draws the canvases: boxes from their distance field, so they are sharp at any size, and painted pictures.</summary>
internal sealed unsafe class InterfacePass
{
    /// <summary>A picture that was not drawn for this many frames gives its texture back.</summary>
    private const int IdleFrames = 240;

    private readonly GL gl;
    private readonly CanvasPainter painter = new();
    private readonly Dictionary<Picture, (uint Handle, int LastFrame)> textures = [];
    private readonly ShaderProgram boxes;
    private readonly ShaderProgram pictures;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private int frame;
    private DrawList? world;
    private DrawList? screen;

    public InterfacePass(GL gl)
    {
        this.gl = gl;
        boxes = new ShaderProgram(gl, "Interface");
        pictures = new ShaderProgram(gl, "Interface", "PICTURE");
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        // Each pointer keeps the buffer that is bound when it is set, so the buffer is bound
        // first. A vertex is read as four groups of four floats, at bytes 0, 16, 32 and 48, which
        // DrawVertex and the shader must match.
        for (uint slot = 0; slot < 4; slot++)
        {
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(
                slot,
                4,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(DrawVertex),
                (void*)(slot * sizeof(Vector4))
            );
        }
        gl.BindVertexArray(0);
    }

    /// <summary>Works out the world canvases that the next <see cref="DrawWorld"/> draws. Touches no driver state.</summary>
    public void PrepareWorld(Matrix4x4 worldToClip, Vector3 eye) => world = painter.PaintWorld(worldToClip, eye);

    /// <summary>Works out the screens that the next <see cref="DrawScreen"/> draws. Touches no driver state.</summary>
    public void PrepareScreen() => screen = painter.PaintScreen();

    /// <summary>Draws the world canvases against the depth of the scene just drawn.</summary>
    public void DrawWorld()
    {
        if (world != null)
            Draw(world);
        world = null;
    }

    public void DrawScreen()
    {
        if (screen != null)
            Draw(screen);
        screen = null;
        // Counted even when no screen was prepared, as the ages of the world canvases' pictures
        // depend on it too.
        if (++frame % IdleFrames == 0)
            FreeIdleTextures();
    }

    private void Draw(DrawList list)
    {
        if (list.Batches.IsEmpty)
            return;
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Enable(EnableCap.Blend);
        // Expects colours already multiplied by their alpha: white at half cover is (0.5, 0.5,
        // 0.5, 0.5).
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);

        foreach (var (state, first, count) in list.Batches)
        {
            Apply(state);
            gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
        }

        // Left on, the last batch's clip would also cut the draws and clears that follow.
        gl.Disable(EnableCap.ScissorTest);
    }

    private void Apply(DrawState state)
    {
        (state.Picture is null ? boxes : pictures).Use();
        if (state.Picture is { } picture)
            Bind(picture, state.IsMinified);
        Switch(EnableCap.DepthTest, state.TestsDepth);
        Switch(EnableCap.ScissorTest, state.Clip is not null);
        // The clip measures down from the top, OpenGL up from the bottom. On a screen 720 high, a
        // clip with its bottom at 100.25 starts at 720 - 101 = 619.
        if (state.Clip is { } clip)
            gl.Scissor(
                (int)clip.X,
                Screen.Height - (int)MathF.Ceiling(clip.Bottom),
                (uint)MathF.Ceiling(clip.Width),
                (uint)MathF.Ceiling(clip.Height)
            );
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    private void Bind(Picture picture, bool isMinified)
    {
        var isKnown = textures.TryGetValue(picture, out var texture);
        var handle = isKnown ? texture.Handle : gl.GenTexture();
        textures[picture] = (handle, frame);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (isKnown)
            return;

        const TextureTarget Target = TextureTarget.Texture2D;
        gl.TexImage2D<byte>(
            Target,
            0,
            InternalFormat.Rgba8,
            (uint)picture.Width,
            (uint)picture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Pixels
        );
        // TexImage2D has read the pixels by the time it returns, so the picture may let go of them
        // only from here on.
        picture.LetGo();
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(
            Target,
            TextureParameterName.TextureMinFilter,
            (int)(isMinified ? GLEnum.LinearMipmapLinear : GLEnum.Linear)
        );
        if (isMinified)
            gl.GenerateMipmap(Target);
    }

    /// <summary>
    /// Runs every 240 frames, so a texture goes between 241 and 480 frames after its last draw. One
    /// last drawn in frame 100 is kept at 240, when it is 140 old, and freed at 480.
    /// </summary>
    private void FreeIdleTextures()
    {
        foreach (var (picture, (handle, lastFrame)) in textures)
        {
            if (frame - lastFrame <= IdleFrames)
                continue;
            gl.DeleteTexture(handle);
            textures.Remove(picture);
        }
    }
}
