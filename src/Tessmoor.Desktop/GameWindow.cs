using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using Tessmoor.Desktop.Rendering;
using Tessmoor.Platform.Graphics;
using static SDL.SDL3;

namespace Tessmoor.Desktop;

/// <summary>The window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_GLContextState* context;

    /// <summary>Whether a picture has been sent off that is not on the screen yet.</summary>
    private bool isPainting;

    private bool hasShown;

    /// <param name="fitsDisplay">
    /// Whether a window larger than its display is made smaller. A window for pictures keeps the size asked, as it
    /// draws whole also where it is off the screen. A full-screen window always takes the display's size.
    /// </param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowSize size, bool fullscreen = false, bool waitsForDisplay = true, bool fitsDisplay = false)
    {
        KeepFreedMemory();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Tessmoor needs a desktop to open its window on, and found no display.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        var opened = fullscreen || fitsDisplay ? OnPrimaryDisplay(size, fullscreen) : size;
        Handle = SDL_CreateWindow("Tessmoor"u8, opened.Width, opened.Height, flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
            throw new StartupException(
                $"Tessmoor needs OpenGL 3.3, which this display doesn't offer ({SDL_GetError()})."
            );

        SDL_SetWindowMinimumSize(Handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer = new FrameRenderer(gl);
    }

    public FrameRenderer Renderer { get; }

    internal SDL_Window* Handle { get; }

    /// <summary>Tells the running engine how many pixels the window has.</summary>
    public void ReportSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Screen.Resize(width, height);
    }

    /// <summary>
    /// Shows the picture sent off by the last call, and sends off one of the running engine, to be shown by the next.
    /// A software driver paints a picture on other threads after it is sent; the game's next step, and working out
    /// the next picture, run meanwhile instead of waiting for it. The very first picture is shown at once.
    /// </summary>
    public void Present()
    {
        Renderer.Prepare();
        if (isPainting)
            SDL_GL_SwapWindow(Handle);
        Renderer.Draw();
        if (hasShown)
        {
            isPainting = true;
            return;
        }
        SDL_GL_SwapWindow(Handle);
        hasShown = true;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>The size for the display that a new window opens on; without one known, the size asked.</summary>
    private static WindowSize OnPrimaryDisplay(WindowSize size, bool fullscreen)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable,
            whole;
        if (!SDL_GetDisplayUsableBounds(display, &usable) || !SDL_GetDisplayBounds(display, &whole))
            return size;
        return size.OnDisplay(new WindowSize(usable.w, usable.h), new WindowSize(whole.w, whole.h), fullscreen);
    }

    /// <summary>
    /// A software driver takes and frees many megabytes in every frame. Left to itself the C library hands them back to
    /// the system each time, which can double the frame time.
    /// </summary>
    private static void KeepFreedMemory()
    {
        const int TrimThreshold = -1;
        const int MapThreshold = -3;
        if (
            !NativeLibrary.TryLoad("libc.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out nint export)
        )
            return;
        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 512 << 20);
        setOption(MapThreshold, 32 << 20);
    }
}
