using SDL;
using Silk.NET.OpenGL;
using Tarnwick.Engine.Hosting;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// An SDL window with an OpenGL 3.3 core context (depth and stencil). Visible for play, hidden for the
/// tools and tests that render offscreen.
/// </summary>
public sealed unsafe class GlWindow : IDisposable
{
    SDL_Window* window;
    SDL_GLContextState* context;

    GlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        Renderer = gl.GetStringS(StringName.Renderer) ?? "";
        Version = gl.GetStringS(StringName.Version) ?? "";
    }

    public GL Gl { get; }

    /// <summary>GL_RENDERER, which tells a software rasteriser from a graphics card.</summary>
    public string Renderer { get; }
    public string Version { get; }
    internal SDL_Window* Handle => window;
    public SDL_WindowID Id => SDL_GetWindowID(window);

    public bool IsSoftwareRenderer =>
        Renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Opens the window. A visible window is portrait and as large as fits the display unless a size
    /// (in window points) is given. Throws <see cref="HostStartException"/> with a one-line reason.
    /// </summary>
    public static GlWindow Open(string title, bool visible, (int Width, int Height)? size = null)
    {
        // The game ends cleanly on SIGTERM through its own handler, not SDL's.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // The text field draws what the input method is composing; the system shows only the candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // A click that brings the window forward is a tap too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        var offscreen = !visible && !HasDisplay();
        if (offscreen) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");

        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        if (offscreen) SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (!started)
            throw new HostStartException($"no display to open the window on ({SDL_GetError()})");

        try
        {
            return OpenWithVideo(title, visible, size);
        }
        catch
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw;
        }
    }

    static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static GlWindow OpenWithVideo(string title, bool visible, (int Width, int Height)? size)
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var (w, h) = size ?? FitPrimaryDisplay();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (!visible) flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, w, h, flags);
        if (window == null)
            throw new HostStartException($"no display to open the window on ({SDL_GetError()})");

        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            var reason = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new HostStartException($"this machine has no OpenGL 3.3 ({reason})");
        }
        SDL_GL_MakeCurrent(window, context);
        // The frame loop paces itself, so the monitor's refresh rate doesn't set the game's.
        SDL_GL_SetSwapInterval(0);

        var gl = GL.GetApi(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var major = gl.GetInteger(GetPName.MajorVersion);
        var minor = gl.GetInteger(GetPName.MinorVersion);
        if (major * 10 + minor < 33)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            throw new HostStartException($"this machine has OpenGL {major}.{minor}; the game needs 3.3");
        }
        if (visible)
        {
            SDL_SetWindowMinimumSize(window, DesignSpace.Width / 4, DesignSpace.Height / 4);
            SDL_ShowWindow(window);
        }
        return new GlWindow(window, context, gl);
    }

    static (int, int) FitPrimaryDisplay()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable))
            return (DesignSpace.Width / 2, DesignSpace.Height / 2);
        return DesignSpace.FitWindow(usable.w, usable.h);
    }

    /// <summary>The drawable size in pixels, which is larger than the window's size on dense displays.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The window's size in points, the units its mouse events use.</summary>
    public (int Width, int Height) PointSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (window == null) return;
        if (context != null) SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        context = null;
        window = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
