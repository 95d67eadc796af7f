using System.Diagnostics;
using System.Globalization;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wonderkid.Desktop.Rendering;

/// <summary>Draws every camera: into its render target, or into the window behind the widgets.</summary>
sealed class WorldRenderer(GL gl) : IDisposable
{
    // A picture in a widget is small and often a close-up, so it takes four samples to a pixel, unless it smooths its
    // edges. The window's picture is drawn once to a pixel and its edges are smoothed afterwards, at a fraction of the
    // cost; so is a widget's that asks for it, keeping what its camera leaves empty clear.
    const int TargetSamples = 4;
    const int PicturesPerTidying = 300;

    // A scene that has gone leaves the meshes and textures that static fields keep; those that the next scene has not
    // drawn within so many pictures are let go of too, and made again when a later scene draws them.
    const int PicturesBeforeForgetting = 30;

    // What a widget's picture that has gone drew alone waits so many frames, half a second, however many pictures the
    // window drew meanwhile: a playtest draws one picture in many frames, and would otherwise open the next page first.
    const int FramesBeforeForgettingAPicture = 30;

    // Each picture readies new parts of the world for so long, in a framebuffer that is drawn like the window's.
    const int TryoutSize = 8;
    static readonly TimeSpan PreparingTime = TimeSpan.FromMilliseconds(4);

    // A widget's picture waits at most a fifth of a second for its new figures to be readied, which paints their
    // textures over several pictures rather than in one that stalls the whole page; meanwhile it keeps its last.
    const int FramesWaitingForReadiness = 12;

    readonly ScenePass pass = new(gl);
    readonly EdgeSmoothing smoothing = new(gl);
    readonly Dictionary<RenderTarget, (FrameBuffer Drawn, FrameBuffer Shown)> targets = [];
    readonly Dictionary<RenderTarget, long> waiting = [];
    FrameBuffer? screen;
    int screenDrawn;
    FrameBuffer? tryout;
    int pictures;
    int unloadsSeen;
    int? unloadedBefore;

    // The picture before a widget's picture last went or came, and the frame then, while what the widgets no longer
    // show waits to be forgotten: each one that goes or comes starts the wait again, and all that none has drawn since
    // then goes together. Whether a new picture came, which also forgets what pages that are still there but unseen drew.
    (int Picture, long Frame, bool Came)? forgetting;

    // What the card held as the last scene went, for the line that tells what the next one holds once settled.
    long heldAtUnload;

    // The kinds of texture size whose mipmaps are still to be rehearsed, one a picture after the first, while the game
    // starts: whether the width and the height are powers of two.
    readonly Queue<(bool Width, bool Height)> rehearsals = new([
        (true, true),
        (true, false),
        (false, true),
        (false, false),
    ]);

    // Whether the smoothing of a picture smaller than the window, which enlarges it, has been rehearsed: it is drawn
    // another way, and the software renderer would compile that in the first frame drawn at a smaller scale. Like the
    // window, the copies that rehearse it have a stencil, which the smoothing marks.
    bool enlargingRehearsed;

    /// <summary>The bytes of the pictures of render targets read back into ordinary memory for the widgets.</summary>
    public long ReadBackBytes { get; private set; }

    /// <summary>Draws every camera that has a render target, and readies what is new. Leaves the window's framebuffer bound.</summary>
    public void DrawTargets()
    {
        pass.BeginPicture();
        if (Scenes.Unloads != unloadsSeen)
            ReleaseUnloaded();
        var drawn = new List<Camera>();
        pass.Hidden.Clear();
        foreach (var camera in Camera.Running)
            if (camera.Target?.IsWanted() == true)
            {
                drawn.Add(camera);
                if (camera.Studio is { } shown)
                    pass.Wake(shown);
            }
            else if (camera is { Target: not null, Studio: { } studio })
                pass.Hidden.Add(studio);
        foreach (var unused in targets.Keys.Where(target => !drawn.Exists(camera => camera.Target == target)).ToList())
        {
            Release(unused);
            waiting.Remove(unused);
            forgetting = (pass.Picture - 1, Time.FrameCount, forgetting?.Came == true);
        }
        drawn.ForEach(camera => DrawTarget(camera, camera.Target!));
        Prepare();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (pass.Picture - unloadedBefore >= PicturesBeforeForgetting)
            ForgetUnused();
        else if (
            forgetting is var (picture, frame, came)
            && pass.Picture > picture + 1
            && Time.FrameCount - frame >= FramesBeforeForgettingAPicture
        )
            ForgetPictures(picture, came);
        else if (++pictures % PicturesPerTidying == 0)
            pass.ReleaseOrphans();
    }

    // A picture in a widget that has gone, such as a figure on a page or in a pop-up, leaves what only it drew, which
    // would otherwise stay on the card as long as the scene: a figure that filled a panel, painted large, would still be
    // there beside the two small ones before a match. What has not been drawn since, and no renderer that runs draws, goes
    // once the widget is well gone. A figure on a page that is still there but has scrolled out of sight keeps its things
    // until another picture comes, so that scrolling back and forth paints nothing again.
    void ForgetPictures(int picture, bool came)
    {
        pass.ReleaseLeftSince(picture, unseen: came);
        forgetting = null;
    }

    // The textures and meshes of a scene that has gone are let go of before the next scene is built, so that it takes
    // their memory instead of adding to it. The old scene's things have lived long, and only a full collection finds them;
    // done thoroughly, it also hands back the room that .NET keeps for the objects to come, some 15 MB, which a frame
    // allocates too little to need. What static fields keep goes too, unless a renderer of the scenes now loaded draws
    // with it: a match's stadium and the home's figure would otherwise be on the card together, some 20 MB more, until
    // the forgetting below. What the driver freed between blocks that it still uses then goes back to the system.
    void ReleaseUnloaded()
    {
        unloadsSeen = Scenes.Unloads;
        heldAtUnload = GpuLedger.Bytes;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        pass.ReleaseOrphans();
        pass.ReleaseUnusedByRunning();
        NativeHeap.GiveBackFreed();
        unloadedBefore = pass.Picture - 1;
    }

    void ForgetUnused()
    {
        pass.ReleaseLeftSince(unloadedBefore!.Value, unseen: false);
        // The window's picture of a match waits through the menu, which draws its figures into widgets alone.
        if (screenDrawn <= unloadedBefore)
        {
            screen?.Dispose();
            screen = null;
        }
        unloadedBefore = null;
        NativeHeap.GiveBackFreed();
        Log.Info(
            GpuLedger.LogTag,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{string.Join(',', Scenes.Loaded.Select(scene => scene.Name))}: {GpuLedger.Describe()}; {heldAtUnload / (1024.0 * 1024):0.0} MB as the last scene went; the process {Environment.WorkingSet >> 20} MB"
            )
        );
    }

    /// <summary>Draws the main camera into the window. <paramref name="area"/> counts from the window's bottom left.</summary>
    public void DrawScreen(SKRectI area)
    {
        if (Camera.Main is { } main)
            DrawScreen(main, area);
    }

    public void Dispose()
    {
        targets.Keys.ToList().ForEach(Release);
        screen?.Dispose();
        tryout?.Dispose();
        smoothing.Dispose();
        pass.Dispose();
    }

    // The smoothing is tried once too, on a copy of the tryout.
    void Prepare()
    {
        if (tryout is null)
        {
            tryout = new(gl, TryoutSize, TryoutSize, samples: 0);
            using var copy = new FrameBuffer(gl, TryoutSize, TryoutSize, samples: 0);
            copy.Bind();
            smoothing.Draw(tryout, new(0, 0, TryoutSize, TryoutSize));
            smoothing.Draw(tryout, new(0, 0, TryoutSize, TryoutSize), seeThrough: true);
        }
        else if (rehearsals.TryDequeue(out var size))
            GpuTexture.Rehearse(gl, size.Width, size.Height);
        else if (!enlargingRehearsed)
            RehearseEnlarging();
        if (!pass.HasUntried)
            return;
        tryout.Bind();
        pass.Prepare(
            TryoutSize,
            TryoutSize,
            Stopwatch.GetTimestamp() + (long)(PreparingTime.TotalSeconds * Stopwatch.Frequency)
        );
    }

    void RehearseEnlarging()
    {
        enlargingRehearsed = true;
        using var copy = new FrameBuffer(gl, 2 * TryoutSize, 2 * TryoutSize, samples: 0);
        copy.Bind();
        smoothing.Draw(tryout!, new(0, 0, 2 * TryoutSize, 2 * TryoutSize));
    }

    static SKSizeI Pixels(Vector2 size) =>
        new(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));

    void DrawScreen(Camera camera, SKRectI area)
    {
        var size = Pixels(new Vector2(area.Width, area.Height) * Viewport.RenderScale);
        if (screen is null || (screen.Width, screen.Height) != (size.Width, size.Height))
        {
            screen?.Dispose();
            screen = new(gl, size.Width, size.Height, samples: 0);
        }
        Draw(camera, screen);
        screenDrawn = pass.Picture;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        smoothing.Draw(screen, area);
    }

    void DrawTarget(Camera camera, RenderTarget target)
    {
        if (IsWaiting(camera, target))
            return;
        var size = Pixels(target.Size * Viewport.PixelsPerUnit);
        var isKept =
            targets.TryGetValue(target, out var buffers)
            && (buffers.Shown.Width, buffers.Shown.Height) == (size.Width, size.Height)
            && buffers.Shown != buffers.Drawn == target.SmoothsEdges;
        if (isKept && !target.IsRedrawn())
            return;
        if (!isKept)
        {
            if (!targets.ContainsKey(target))
                forgetting = (pass.Picture - 1, Time.FrameCount, true);
            Release(target);
            var drawn = new FrameBuffer(gl, size.Width, size.Height, target.SmoothsEdges ? 0 : TargetSamples);
            targets[target] = buffers = (
                drawn,
                target.SmoothsEdges ? new(gl, size.Width, size.Height, samples: 0, depth: false) : drawn
            );
        }
        Draw(camera, buffers.Drawn);
        if (buffers.Shown != buffers.Drawn)
        {
            buffers.Shown.Bind();
            smoothing.Draw(buffers.Drawn, new(0, 0, size.Width, size.Height), seeThrough: true);
        }
        ReadInto(target, buffers.Shown);
        target.Drawings++;
    }

    // While new figures are readied the picture keeps what its camera saw last, such as the look he wore a moment ago,
    // rather than blinking empty; a panel that never drew shows nothing until they are ready.
    bool IsWaiting(Camera camera, RenderTarget target)
    {
        if (camera.Studio is not { } studio || pass.HasTried(studio))
        {
            waiting.Remove(target);
            return false;
        }
        if (!waiting.TryGetValue(target, out var since))
            waiting[target] = since = Time.FrameCount;
        return Time.FrameCount - since < FramesWaitingForReadiness;
    }

    // The widgets are drawn on the processor, so a picture drawn anew is read back for them, and only then.
    void ReadInto(RenderTarget target, FrameBuffer shown)
    {
        var info = new SKImageInfo(shown.Width, shown.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shown.Resolved);
        ReadBack.Rows(gl, bitmap, 0, 0);
        bitmap.SetImmutable();
        if (target.Image is { } old)
            ReadBackBytes -= 4L * old.Width * old.Height;
        target.Image?.Dispose();
        target.Image = SKImage.FromBitmap(bitmap);
        ReadBackBytes += 4L * shown.Width * shown.Height;
        FrameTally.ReadBack++;
    }

    void Draw(Camera camera, FrameBuffer buffer)
    {
        buffer.Bind();
        pass.Draw(camera, buffer.Width, buffer.Height);
        buffer.Resolve();
    }

    void Release(RenderTarget target)
    {
        if (target.Image is not null)
            target.Drawings++;
        if (!targets.Remove(target, out var buffers))
            return;
        if (target.Image is { } image)
            ReadBackBytes -= 4L * image.Width * image.Height;
        target.Image?.Dispose();
        target.Image = null;
        buffers.Drawn.Dispose();
        if (buffers.Shown != buffers.Drawn)
            buffers.Shown.Dispose();
    }
}
