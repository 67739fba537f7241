using Silk.NET.OpenGL;

namespace Tessmoor.Desktop.Rendering;

/// <summary>An off-screen picture, with or without depth.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint ownDepth;
    private readonly uint sampledColor;

    /// <param name="samples">Above 1 the picture has smooth edges, but must be copied before it can be read.</param>
    /// <param name="sharedDepth">A target whose depth this one uses as well.</param>
    public unsafe RenderTarget(GL gl, int width, int height, uint samples = 1, RenderTarget? sharedDepth = null)
    {
        (this.gl, Width, Height) = (gl, (uint)width, (uint)height);
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        if (sharedDepth == null)
            ownDepth = NewBuffer(InternalFormat.DepthComponent24, samples);
        Attach(FramebufferAttachment.DepthAttachment, sharedDepth?.ownDepth ?? ownDepth);
        if (samples > 1)
        {
            sampledColor = NewBuffer(InternalFormat.Rgba8, samples);
            Attach(FramebufferAttachment.ColorAttachment0, sampledColor);
            return;
        }

        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        SceneTextures.SetSampling(gl, GLEnum.Linear);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);
    }

    public uint Handle { get; }
    public uint Texture { get; }
    public uint Width { get; }
    public uint Height { get; }
    public Vector2 PixelSize => new(1f / Width, 1f / Height);

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Copies the colours into another framebuffer of the same size; 0 is the window.</summary>
    public void CopyTo(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        var (width, height) = ((int)Width, (int)Height);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffers([ownDepth, sampledColor]);
    }

    private uint NewBuffer(InternalFormat format, uint samples)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples > 1 ? samples : 0, format, Width, Height);
        return buffer;
    }

    private void Attach(FramebufferAttachment place, uint buffer) =>
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
}
