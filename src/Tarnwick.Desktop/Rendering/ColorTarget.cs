/*
 * Keeps a framebuffer and the texture it draws into together, so that a later pass can sample what
 * an earlier one drew. The constructor only makes the names; EnsureSize gives them storage, joins
 * them and checks the result, so it has to run before the first drawing. A resize keeps the same
 * names but loses the picture. The GL context must be current for all of this, Dispose included.
 */
using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>A framebuffer with one RGBA colour texture and, if asked, a depth and stencil buffer; resized on demand.</summary>
sealed unsafe class ColorTarget : IDisposable
{
    readonly GL gl;
    readonly bool withDepth;
    /// <summary>
    /// Zero until EnsureSize first needs it, and for good when no depth was asked for; Dispose goes
    /// by that.
    /// </summary>
    uint depth;

    public ColorTarget(GL gl, bool withDepth, string name)
    {
        this.gl = gl;
        this.withDepth = withDepth;
        Name = name;
        Framebuffer = gl.GenFramebuffer();
        Texture = gl.GenTexture();
    }

    public string Name { get; }
    public uint Framebuffer { get; }
    public uint Texture { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public long LastUsedFrame { get; set; }

    /// <summary>
    /// A call that allocates leaves this framebuffer bound, while one at an unchanged size touches
    /// no binding, so callers must bind their target themselves afterwards.
    /// </summary>
    public void EnsureSize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // The null pointer reserves storage without filling it, so the contents are undefined
        // until something is drawn or cleared.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // The texture has only level 0, and GL's default minifying filter expects mipmaps; without
        // this line it would be incomplete and could not be sampled properly.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        // Clamping keeps linear samples at a border from mixing in the opposite edge.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.BindTexture(TextureTarget.Texture2D, 0);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        if (withDepth)
        {
            // The renderbuffer is made once; later resizes only replace its storage.
            if (depth == 0) depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        }
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new GraphicsUnavailableException($"render target {Name} ({width}×{height}) is not usable on this driver: {status}");
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        if (depth != 0) gl.DeleteRenderbuffer(depth);
    }
}
