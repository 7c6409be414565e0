/*
 * Open creates the GL context and the renderer, Render fills one framebuffer, and Read or SavePng
 * copies that framebuffer out, so a picture shows whatever the latest Render left there. The GL
 * objects all belong to the window's context, which has to be current on the calling thread. Width
 * and Height are fixed at construction, because the framebuffer's storage is allocated once to
 * that size. Dispose ends the renderer, the framebuffer and the window together.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Tarnwick.Desktop.Compositing;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Desktop.Capture;

/// <summary>
/// Renders frames offscreen through the same world pass and compositor as the window, into a
/// framebuffer of a chosen size, and reads them back as pictures. The tools and tests draw with it.
/// </summary>
public sealed unsafe class FrameCapture : IDisposable
{
    readonly GlWindow window;
    /// <summary>
    /// GL names made in the constructor and deleted in Dispose; the two renderbuffers are the
    /// framebuffer's only attachments.
    /// </summary>
    readonly uint framebuffer, colour, depthStencil;

    FrameCapture(GlWindow window, FrameRenderer renderer, int width, int height)
    {
        this.window = window;
        Renderer = renderer;
        Width = width;
        Height = height;
        var gl = window.Gl;
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        colour = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
        // Four bytes a pixel, the same layout that Read asks for and sizes its rows by.
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
        depthStencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthStencil);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthStencil);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
        // The check looks at whichever framebuffer is bound, so it comes before the unbinding; the
        // throw waits until the default framebuffer is bound again.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"capture framebuffer incomplete: {status}");
    }

    public FrameRenderer Renderer { get; }
    public int Width { get; }
    public int Height { get; }
    public GL Gl => window.Gl;
    public string GlRenderer => window.Renderer;

    /// <summary>Opens a hidden GL context; without a display it asks SDL for its offscreen driver.</summary>
    public static FrameCapture Open(WorldPassFactory worldPass, string contentDirectory, int width = Engine.Hosting.DesignSpace.Width,
        int height = Engine.Hosting.DesignSpace.Height, CompositorMode mode = CompositorMode.Auto)
    {
        // The window's 64 by 64 has no bearing on the picture, whose size comes from width and
        // height through the renderbuffers.
        var window = GlWindow.Open("Tarnwick capture", visible: false, (64, 64));
        try
        {
            var compositor = new ScreenCompositor(window.Gl, window.IsSoftwareRenderer, mode);
            var renderer = new FrameRenderer(window.Gl, worldPass(window.Gl, contentDirectory), compositor);
            // The tools play the game through this context, so their crash reports name its device.
            DeviceInfo.Graphics = GraphicsDeviceProbe.Describe(window);
            return new FrameCapture(window, renderer, width, height);
        }
        catch
        {
            // No caller holds the window yet, so it is closed here before the exception goes on.
            window.Dispose();
            throw;
        }
    }

    /// <summary>Draws the runtime's current frame and waits for the GPU to finish it.</summary>
    public void Render(Runtime runtime)
    {
        Renderer.Render(runtime, framebuffer, Width, Height);
        Gl.Finish();
    }

    /// <summary>The last rendered frame, top row first.</summary>
    public SKBitmap Read()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var rowBytes = Width * 4;
        var pixels = (byte*)bitmap.GetPixels();
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        // A row is Width * 4 bytes, already a multiple of four, so GL adds no padding and the rows
        // lie exactly rowBytes apart, as the flip below expects.
        Gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        // GL reads bottom row first.
        var row = new byte[rowBytes];
        fixed (byte* tmp = row)
        {
            // Swaps rows from both ends inwards through the one spare row. With a height of 5 it
            // swaps 0 with 4 and 1 with 3, and row 2 stays where it is.
            for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
            {
                System.Buffer.MemoryCopy(pixels + top * rowBytes, tmp, rowBytes, rowBytes);
                System.Buffer.MemoryCopy(pixels + bottom * rowBytes, pixels + top * rowBytes, rowBytes, rowBytes);
                System.Buffer.MemoryCopy(tmp, pixels + bottom * rowBytes, rowBytes, rowBytes);
            }
        }
        // The pixels were written through a raw pointer, which Skia cannot notice by itself.
        bitmap.NotifyPixelsChanged();
        // The caller owns the bitmap and disposes it.
        return bitmap;
    }

    public void SavePng(string path)
    {
        using var bitmap = Read();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives a bare file name a directory too; the result is null only for a
        // root. Missing directories are created, and an existing file is overwritten.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        // GL deletes act on the current context, so this one is made current first, and the window
        // that holds it goes last.
        window.MakeCurrent();
        Renderer.Dispose();
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteRenderbuffer(colour);
        Gl.DeleteRenderbuffer(depthStencil);
        window.Dispose();
    }
}
