/*
 * Opens a hidden window with an OpenGL context and gives it a fixed-size framebuffer whose picture
 * can be read back. The constructor first sets up SDL's video, the window and the context, then
 * the GL objects; a failure caught in the first stage goes to Release, an unusable framebuffer to
 * Dispose. Callers draw through Gl, then use ReadPixels or SavePng, which bind this context again
 * themselves. Call Bind before drawing whenever another context or framebuffer may have been bound
 * in between.
 */
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// An OpenGL 3.3 core context on a hidden window, drawing into a framebuffer of its own with depth
/// and stencil, for tests and tools that render without showing anything. Needs a display (Xvfb will do).
/// </summary>
public sealed unsafe class OffscreenGl : IDisposable
{
    /// <summary>
    /// Null here, as for the context, means not made or already destroyed, which lets Release clean
    /// up after a constructor that stopped halfway.
    /// </summary>
    SDL_Window* window;
    SDL_GLContextState* context;
    readonly uint framebuffer;
    readonly uint color;
    readonly uint depthStencil;
    bool disposed;

    public OffscreenGl(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height} is no size for a picture");
        Width = width;
        Height = height;

        // SDL counts these starts, and Release gives back exactly one. A failed start throws
        // before the try, so nothing is given back that was not taken.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new GraphicsUnavailableException($"no display to open OpenGL on ({SDL_GetError()})");
        try
        {
            // The attributes are shared by the whole process and are read when a window and
            // context are created. They are reset so that settings left by another window do not
            // leak in, and set before SDL_CreateWindow so that they count.
            SDL_GL_ResetAttributes();
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            window = SDL_CreateWindow("Tarnwick offscreen", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            if (window == null) throw new GraphicsUnavailableException($"no window for OpenGL ({SDL_GetError()})");
            context = SDL_GL_CreateContext(window);
            if (context == null) throw new GraphicsUnavailableException($"no OpenGL 3.3 core context ({SDL_GetError()})");
            if (!SDL_GL_MakeCurrent(window, context)) throw new GraphicsUnavailableException($"the OpenGL context will not become current ({SDL_GetError()})");
            // Comes after the context is made current, because on some platforms function
            // addresses can only be looked up with a current context.
            Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        }
        catch
        {
            // A caller gets no object from a constructor that throws, so nobody else could release
            // the window and context.
            Release();
            throw;
        }

        // A hidden window's own buffer may never be drawn; a framebuffer object always is.
        framebuffer = Gl.GenFramebuffer();
        color = Gl.GenRenderbuffer();
        depthStencil = Gl.GenRenderbuffer();
        // Renderbuffers are enough here, since the picture is read back and never sampled as a
        // texture.
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
        Gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthStencil);
        Gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthStencil);
        var status = Gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            // Gl is set by now, so Dispose deletes the three GL objects as well as the context and
            // window.
            Dispose();
            throw new GraphicsUnavailableException($"the offscreen framebuffer is not usable ({status})");
        }
        // Also sets the viewport to the whole picture, so a caller can draw straight after
        // construction.
        Bind();
    }

    /// <summary>
    /// A constructor that fails before setting this throws, so callers never see it null.
    /// </summary>
    public GL Gl { get; } = null!;
    public int Width { get; }
    public int Height { get; }

    /// <summary>Makes this context current and its framebuffer the target of drawing and reading.</summary>
    public void Bind()
    {
        // ReadPixels and SavePng go through here too, so they are refused after Dispose in the
        // same way.
        ObjectDisposedException.ThrowIf(disposed, this);
        SDL_GL_MakeCurrent(window, context);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>What was drawn, top row first.</summary>
    public SKBitmap ReadPixels()
    {
        Bind();
        Gl.Finish();
        return FramebufferCapture.Read(Gl, 0, 0, Width, Height);
    }

    public void SavePng(string path)
    {
        // ReadPixels hands over a new bitmap, which its caller has to dispose.
        using var bitmap = ReadPixels();
        FramebufferCapture.SavePng(bitmap, path);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (context != null && Gl != null)
        {
            // Object names are plain numbers that belong to a context; with another one current,
            // the deletes could hit that context's objects instead.
            SDL_GL_MakeCurrent(window, context);
            Gl.DeleteFramebuffer(framebuffer);
            Gl.DeleteRenderbuffer(color);
            Gl.DeleteRenderbuffer(depthStencil);
        }
        Release();
    }

    /// <summary>
    /// Undoes the setup in reverse: context, window, then video. The null checks do not cover the
    /// last step, so this must run once for each successful SDL_InitSubSystem; the constructor's
    /// catch or the disposed flag sees to that.
    /// </summary>
    void Release()
    {
        if (context != null)
        {
            SDL_GL_DestroyContext(context);
            context = null;
        }
        if (window != null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
