/*
 * Makes a square depth texture and a framebuffer that draws only into it. `WorldRenderer` draws
 * casters through `Framebuffer`, then binds `Texture` for the world shader's look-ups. The size is
 * fixed, so a new size needs a new object. The constructor leaves its framebuffer bound; the
 * caller must bind another.
 */
using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The sun's depth picture; sampled with hardware comparison so that each tap is already a soft 2×2 test.</summary>
sealed unsafe class ShadowMap : IDisposable
{
    readonly GL gl;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // Null reserves storage without filling it, so the depth is undefined until a clear or a
        // blit writes it.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        // A look-up passes when its reference depth is at most the stored one: against 0.5, 0.4
        // gives 1 and 0.6 gives 0.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        gl.BindTexture(TextureTarget.Texture2D, 0);

        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        // With no colour attachment, OpenGL 3.3 calls the framebuffer incomplete unless both
        // buffers are none.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new GraphicsUnavailableException($"the shadow map ({size}×{size}) is not usable on this driver: {status}");
    }

    public int Size { get; }
    public uint Texture { get; }
    public uint Framebuffer { get; }

    /// <summary>
    /// Needs the GL context current.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
