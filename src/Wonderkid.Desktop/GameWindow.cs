using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Wonderkid.Desktop;

/// <summary>The resizable portrait window: it feeds the player's input to the engine and shows the pictures.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfMonitor = 0.9f;
    const int IconSize = 128;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly Painter painter;
    readonly SDL_Cursor* hand;

    // The icon is painted while the window and its graphics are made; reading its drawing also readies the drawing
    // code, which the first picture needs anyway.
    readonly Task<SKBitmap> icon = Task.Run(PaintIcon);

    /// <param name="size">In the desktop's units; by default the window is fitted to the monitor.</param>
    /// <param name="vsync">Whether showing a picture waits for the monitor.</param>
    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(SKSizeI? size = null, bool vsync = true)
    {
        NativeHeap.KeepDrawBuffersInHeap();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException(
                $"Wonderkid needs a display, and cannot open one ({SDL_GetError()}): it takes a desktop with X11 or Wayland."
            );
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new WindowException("Wonderkid needs a display, and found none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, Painter.StencilBits);
        var (width, height) = size is { } wanted ? (wanted.Width, wanted.Height) : FitToMonitor();
        window = SDL_CreateWindow(
            "Wonderkid",
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new WindowException($"Wonderkid needs OpenGL 3.3, which is not available: {SDL_GetError()}");

        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        SDL_SetWindowMinimumSize(window, 270, 480);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        painter = new Painter(name => SDL_GL_GetProcAddress(name));
        Viewport.IsShown = true;
        SetIcon();
        FitViewport();
    }

    public bool CloseRequested { get; private set; }
    public bool IsMinimised => SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>
    /// The bytes that drawing the widgets holds: their picture, its textures, and the 3D pictures read back for them.
    /// </summary>
    public long DrawingBytes => painter.Bytes;

    /// <summary>The pixels of the widgets' picture sent to the card for the last picture.</summary>
    public long PixelsSent => painter.PixelsSent;

    SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    public static void OpenWebPage(Uri address)
    {
        if (address.Scheme is "http" or "https")
            SDL_OpenURL(address.AbsoluteUri);
    }

    /// <summary>Hands the waiting input to the engine.</summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT)
                CloseRequested = true;
            else if (next.Type is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                FitViewport();
            else if (SdlInput.Translate(next, ToCanvas) is { } input)
                Input.Enqueue(input);
        }
    }

    public void Resize(SKSizeI size)
    {
        SDL_SetWindowSize(window, size.Width, size.Height);
        SDL_SyncWindow(window);
        FitViewport();
    }

    /// <summary>Draws the game as it is now and puts the picture on the screen.</summary>
    public void Show()
    {
        painter.Draw(PixelSize, repeats: true);
        SDL_GL_SwapWindow(window);
        FollowPointerAndFocus();
    }

    /// <summary>Draws the game as it is now and answers the picture.</summary>
    /// <param name="repeats">Whether the picture may be made from the last one, as a shown picture is.</param>
    public SKImage Capture(bool repeats = false)
    {
        painter.Draw(PixelSize, repeats);
        return painter.Snapshot();
    }

    /// <summary>A copy of the widgets' picture as it was last laid over the window.</summary>
    internal SKImage Widgets() => painter.Widgets();

    public void Dispose()
    {
        Viewport.IsShown = false;
        painter.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static (int Width, int Height) FitToMonitor()
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? usable.h * ShareOfMonitor : 960;
        return ((int)(height * Viewport.MinWidth / Viewport.Height), (int)height);
    }

    void FitViewport()
    {
        var size = PixelSize;
        Viewport.Fit(size.Width, size.Height);
        Log.Info("WINDOW", $"{size.Width}x{size.Height} pixels");
    }

    Vector2 ToCanvas(float x, float y)
    {
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        return new Vector2(pixel.X - PixelSize.Width / 2f, PixelSize.Height / 2f - pixel.Y) / Viewport.PixelsPerUnit;
    }

    void FollowPointerAndFocus()
    {
        var cursor = Stage.WantsHandCursor ? hand : SDL_GetDefaultCursor();
        if (cursor != SDL_GetCursor())
            SDL_SetCursor(cursor);
        if (Stage.WantsTextInput != SDL_TextInputActive(window))
            _ = Stage.WantsTextInput ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    static SKBitmap PaintIcon()
    {
        using var svg = Svg.Skia.SKSvg.CreateFromSvg(Content.Text("art/AppIcon.svg"));
        var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }

    void SetIcon()
    {
        using var bitmap = icon.GetAwaiter().GetResult();
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
