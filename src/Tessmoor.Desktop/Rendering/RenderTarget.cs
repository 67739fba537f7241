/*
 * Wraps an OpenGL framebuffer in one of three forms: a texture that can be sampled, multisampled
 * buffers that CopyTo resolves into another target, or the window itself. Bind directs drawing to
 * it and sets the viewport to match. Dispose frees whatever the form in question created.
 */
using Silk.NET.OpenGL;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Something to draw into: the window, or an off-screen picture with or without depth.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// This and sampledColor stay 0 where the form has no such buffer.
    /// </summary>
    private readonly uint ownDepth;
    private readonly uint sampledColor;

    /// <param name="samples">Above 1 the picture has smooth edges, but must be copied before it can be read.</param>
    public unsafe RenderTarget(GL gl, int width, int height, uint samples = 1, bool hasDepth = true)
    {
        (this.gl, Width, Height) = (gl, (uint)width, (uint)height);
        Handle = gl.GenFramebuffer();
        // Attachments go to the framebuffer that is bound, so this comes before them; the new
        // target is still bound when the constructor ends.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        if (hasDepth)
            Attach(
                FramebufferAttachment.DepthAttachment,
                ownDepth = NewBuffer(InternalFormat.DepthComponent24, samples)
            );
        if (samples > 1)
        {
            sampledColor = NewBuffer(InternalFormat.Rgba8, samples);
            Attach(FramebufferAttachment.ColorAttachment0, sampledColor);
            // A multisampled target has no texture, so Texture stays 0.
            return;
        }

        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            InternalFormat.Rgba8,
            Width,
            Height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            null
        );
        // The driver's default filter expects mipmaps, and without them the texture would count as
        // incomplete.
        SceneTextures.SetSampling(gl, GLEnum.Linear);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);
    }

    /// <summary>
    /// Leaves Handle at 0, which OpenGL takes to be the window's own framebuffer.
    /// </summary>
    private RenderTarget(GL gl, uint width, uint height) => (this.gl, Width, Height) = (gl, width, height);

    public uint Handle { get; }
    public uint Texture { get; }
    public uint Width { get; }
    public uint Height { get; }
    public Vector2 PixelSize => new(1f / Width, 1f / Height);

    public static RenderTarget Window(GL gl, int width, int height) => new(gl, (uint)width, (uint)height);

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        // The viewport isn't stored with the framebuffer, so it must be set at each change of
        // target.
        gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Copies the colours into another target of the same size.</summary>
    public void CopyTo(RenderTarget other)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Handle);
        var (width, height) = ((int)Width, (int)Height);
        // Blitting from a multisampled target merges its samples, which OpenGL allows only between
        // rectangles of equal size. Reading and drawing are left bound to different targets, so
        // call Bind before drawing again.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    public void Dispose()
    {
        // OpenGL ignores the name 0 in these deletions, so parts that were never created need no
        // check.
        gl.DeleteFramebuffer(Handle);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffers([ownDepth, sampledColor]);
    }

    private uint NewBuffer(InternalFormat format, uint samples)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // One sample is passed as 0, which gives plain storage. Colour and depth must have equal
        // counts for the framebuffer to be complete.
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            samples > 1 ? samples : 0,
            format,
            Width,
            Height
        );
        return buffer;
    }

    private void Attach(FramebufferAttachment place, uint buffer) =>
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
}
