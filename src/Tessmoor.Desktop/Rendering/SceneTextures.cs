/*
 * Uploads a texture's pixels the first time it is bound and again whenever its version changes;
 * otherwise Bind is just a lookup and a driver call. Each upload goes through one shared buffer
 * for premultiplying, then gets its mipmaps and sampling. SetSampling also serves other classes
 * that make textures.
 */
using Silk.NET.OpenGL;
using Texture = Tessmoor.Platform.Graphics.Texture;

namespace Tessmoor.Desktop.Rendering;

/// <summary>The textures of the world as the driver holds them: premultiplied, so that their small copies have no fringes.</summary>
internal sealed class SceneTextures(GL gl)
{
    private readonly UploadCache<Texture, Uploaded> uploads = new(
        _ => new Uploaded(gl.GenTexture()),
        uploaded => gl.DeleteTexture(uploaded.Handle)
    );

    /// <summary>Where each picture is premultiplied on its way to the driver, kept so that no upload leaves garbage.</summary>
    private byte[] premultiplied = [];

    /// <summary>
    /// Acts on whichever texture is bound to the active unit, so bind it first.
    /// </summary>
    public static void SetSampling(GL gl, GLEnum shrinking, GLEnum wrap = GLEnum.ClampToEdge)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    public void Bind(Texture texture, bool repeats = false)
    {
        var uploaded = uploads[texture];
        gl.BindTexture(TextureTarget.Texture2D, uploaded.Handle);
        if (uploaded.Version == texture.Version)
            return;
        uploaded.Version = texture.Version;
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            Premultiplied(texture.Pixels)
        );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        // Wrapping is set along with the pixels, so the call that uploads decides it until the
        // version next changes. The shrinking filter relies on the mipmaps made just before.
        SetSampling(gl, GLEnum.LinearMipmapNearest, repeats || texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        texture.LetGo();
    }

    private ReadOnlySpan<byte> Premultiplied(byte[] straight)
    {
        // The buffer only grows, so it may be longer than this picture; the span is cut to fit.
        // The result holds until the next call overwrites it.
        if (premultiplied.Length < straight.Length)
            premultiplied = new byte[straight.Length];
        var rgba = premultiplied.AsSpan(0, straight.Length);
        straight.CopyTo(rgba);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // Adding 127 rounds to the nearest: 200 at alpha 128 gives 25727 / 255, or 100. Alpha
            // 255 leaves a channel unchanged and alpha 0 makes it 0.
            for (int channel = i; channel < i + 3; channel++)
                rgba[channel] = (byte)((rgba[channel] * rgba[i + 3] + 127) / 255);
        }
        return rgba;
    }

    private sealed class Uploaded(uint handle)
    {
        public uint Handle { get; } = handle;
        /// <summary>
        /// Starts at -1 so that a texture at version 0 is uploaded on its first Bind.
        /// </summary>
        public int Version { get; set; } = -1;
    }
}
