using System.Diagnostics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Desktop.Rendering;

/// <summary>Draws what one camera sees into the framebuffer that is bound.</summary>
sealed class ScenePass(GL gl) : IDisposable
{
    const int TextureUnits = 3;

    // Shader time starts again now and then, so that a float keeps its precision through a long evening.
    const double TimeWrap = 200 * Math.PI;

    // A software renderer sets up every triangle on the thread that hands them over, and starts to colour pixels only
    // when it is told to: handed over in parts, a crowd's pixels are coloured on the other cores while the next part is
    // set up, instead of after all of it. The backdrop goes first and alone, since it holds most of the pixels.
    const int TrianglesPerHandover = 25_000;

    // The share of the light's shadow distance over which a shadow fades away.
    const float ShadowFade = 0.2f;

    // System.Numerics projects depth to 0..1 and OpenGL clips it to -1..1.
    static readonly Matrix4x4 depthToGl = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    readonly GpuCopies<Mesh, GpuMesh> meshes = new(() => new(gl));
    readonly GpuCopies<Texture, GpuTexture> textures = new(() => new(gl));
    readonly Dictionary<ShaderVariant, ShaderProgram> programs = [];
    readonly HashSet<ShaderProgram> toldOfView = [];
    static readonly object Seen = new(),
        Tried = new();

    readonly ConditionalWeakTable<Renderer, object> tried = [];

    // The count of renderers' starts when every renderer that ran had been tried.
    int triedStarts = -1;

    // Renderers that run in a picture which nobody sees now, whose meshes or textures went: they are readied again once
    // their picture is wanted, and not before, or they would take back at once what letting go of them gave.
    readonly HashSet<Renderer> parked = [];

    /// <summary>The studios whose cameras draw a picture that nobody sees now, such as a page that has scrolled away.</summary>
    public HashSet<Studio> Hidden { get; } = [];

    // A figure's bones are placed once for a picture, however many of his meshes and shadows follow them. The arrays
    // serve again in the next picture, for a figure with as many bones.
    readonly Dictionary<Skin, Vector4[]> poses = [];
    readonly Dictionary<int, Stack<Vector4[]>> spareColumns = [];

    // What the camera sees, filled anew for each picture.
    readonly DrawList seen = new();
    (Material, ShaderProgram)? lastSurface;

    public void Draw(Camera camera, int width, int height)
    {
        var list = seen;
        list.Fill(camera);
        var view = new View(
            camera.View * camera.Projection * depthToGl,
            camera.Node.Position,
            list.Light,
            camera.Studio is null ? Fog.Current : null,
            new(2f / width, 2f / height, camera.Vignette)
        );
        Draw(list, view, camera.Background, width, height);
    }

    /// <summary>Whether a renderer may have started since all were tried.</summary>
    public bool HasUntried => Renderer.Starts != triedStarts;

    /// <summary>Whether every renderer that the cameras of <paramref name="studio"/> draw has been tried.</summary>
    public bool HasTried(Studio studio) =>
        !HasUntried
        || Renderer.Running.All(renderer =>
            renderer is not MeshRenderer
            || (renderer.ShownIn ?? renderer.Studio) != studio
            || tried.TryGetValue(renderer, out var state) && state == Tried
        );

    /// <summary>
    /// Tries the renderers that have not been tried yet, those readied ahead of their branch included, for as long as
    /// there is time: a triangle of each slot and shadow of their meshes is drawn where nothing shows, into the
    /// framebuffer that is bound. That builds the meshes, paints the textures, puts both on the card and has the driver
    /// compile its shaders for them, so that a world which was set up behind a loading screen shows its first picture
    /// without a stall, and so does a figure in a panel that waits behind it or behind a message. A big texture or a
    /// figure's body costs tens of milliseconds with software GL, and a figure has several: they are made one at a time,
    /// and what is left when the time is up waits for the next picture.
    /// </summary>
    /// <param name="deadline">A <see cref="Stopwatch"/> timestamp.</param>
    public void Prepare(int width, int height, long deadline)
    {
        List<MeshRenderer> batch = [];
        var (starts, waiting) = (Renderer.Starts, false);
        foreach (var renderer in Renderer.Running.Concat(Renderer.Ahead))
        {
            if (parked.Contains(renderer))
            {
                if (IsHidden(renderer))
                    continue;
                parked.Remove(renderer);
            }
            // A renderer waits a picture, so that the one which made it does not pay for the rest of its detail.
            if (!tried.TryGetValue(renderer, out var state))
            {
                tried.Add(renderer, Seen);
                waiting = true;
            }
            if (state != Seen)
                continue;
            var parts = renderer is MeshRenderer shown ? MakeParts(shown, deadline) : Parts.Made;
            if (parts != Parts.Made)
            {
                waiting = true;
                if (parts == Parts.Late)
                    break;
                continue;
            }
            tried.AddOrUpdate(renderer, Tried);
            if (renderer is MeshRenderer tryout)
                batch.Add(tryout);
        }
        if (!waiting)
            triedStarts = starts;
        if (batch.Count == 0)
            return;
        var list = new DrawList(batch);
        Draw(list, new View(default, default, list.Light, null, default), default, width, height);
    }

    enum Parts
    {
        Made,

        /// <summary>The time is up; the rest waits for the next picture.</summary>
        Late,

        /// <summary>A texture is being painted on another thread; the other renderers go on meanwhile.</summary>
        Painting,
    }

    // Builds a renderer's meshes and puts them on the card, and paints and uploads its textures, each only while the
    // time lasts. What was made stays made, so the next picture goes on from there.
    Parts MakeParts(MeshRenderer renderer, long deadline)
    {
        bool IsLate() => Stopwatch.GetTimestamp() > deadline;
        foreach (var mesh in renderer.FarMeshes.Select(far => far.Mesh).Prepend(renderer.Mesh))
        {
            if (mesh is null)
                continue;
            if (!mesh.IsBuilt)
            {
                if (IsLate())
                    return Parts.Late;
                _ = mesh.Data;
            }
            if (!meshes[mesh].Holds(mesh.Data))
            {
                if (IsLate())
                    return Parts.Late;
                meshes[mesh].Hold(mesh.Data);
            }
        }
        var painting = false;
        foreach (var material in renderer.Materials)
        foreach (var texture in new[] { material.MainTexture, material.PatternTexture, material.Decal })
        {
            if (texture is null || textures[texture].Holds(texture))
                continue;
            if (!textures[texture].IsPainted(texture))
                painting = true;
            else if (IsLate())
                return Parts.Late;
            else
                Bind(texture, 0);
        }
        return painting ? Parts.Painting : Parts.Made;
    }

    void Draw(DrawList list, View view, Color background, int width, int height)
    {
        toldOfView.Clear();
        foreach (var columns in poses.Values)
            SpareColumns(columns.Length).Push(columns);
        poses.Clear();
        lastSurface = null;
        TakeOverState(background, width, height);
        var handedOver = 0;
        var backdrop = true;
        foreach (var item in list.Solid)
        {
            if (backdrop && !item.Material.Backdrop && handedOver > 0)
            {
                gl.Flush();
                handedOver = 0;
            }
            backdrop &= item.Material.Backdrop;
            DrawSurface(item, view);
            if ((handedOver += item.Count / 3) < TrianglesPerHandover)
                continue;
            gl.Flush();
            handedOver = 0;
        }
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        foreach (var item in list.GroundPaint)
            DrawSurface(item, view);
        DrawShadows(list.Shadows, view);
        foreach (var item in list.SeeThrough)
            DrawSurface(item, view);
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>Counts the pictures, so that the copies on the card know when they were last used.</summary>
    public int Picture { get; private set; }

    public void BeginPicture() => meshes.Picture = textures.Picture = ++Picture;

    public void ReleaseOrphans()
    {
        meshes.ReleaseOrphans();
        textures.ReleaseOrphans();
    }

    /// <summary>
    /// Lets go of the meshes and textures that no renderer running now, or readied ahead, draws with; those that one
    /// does are counted as used in this picture. A scene that has just come thus takes the memory of what only the last
    /// one drew before it puts its own things on the card, rather than holding both at once.
    /// </summary>
    public void ReleaseUnusedByRunning() => ReleaseLeftSince(Picture - 1, unseen: false);

    /// <summary>
    /// Lets go of the meshes and textures that no renderer running now, or readied ahead, draws with, and that no
    /// picture after <paramref name="picture"/> has drawn: what only a page that has gone showed, such as a figure's
    /// large textures, which would otherwise stay on the card as long as its scene. With <paramref name="unseen"/>, also
    /// what renderers that run draw only in pictures that nobody sees now, such as a page that has scrolled away. A
    /// renderer that draws with one of them is readied again once its picture is wanted, behind the picture that it last
    /// left, as a new one is.
    /// </summary>
    public void ReleaseLeftSince(int picture, bool unseen)
    {
        foreach (var renderer in Renderer.Running.Concat(Renderer.Ahead))
        {
            if (unseen && IsHidden(renderer))
                continue;
            foreach (var texture in TexturesOf(renderer))
                textures.Keep(texture);
            foreach (var mesh in MeshesOf(renderer))
                meshes.Keep(mesh);
        }
        parked.RemoveWhere(renderer => renderer.IsDestroyed);
        var released = new HashSet<object>(ReleaseUnusedSince(picture));
        if (released.Count == 0)
            return;
        foreach (var (renderer, _) in tried.ToList())
        {
            if (renderer.IsRunning && !(unseen && IsHidden(renderer)))
                continue;
            if (!TexturesOf(renderer).Concat<object>(MeshesOf(renderer)).Any(released.Contains))
                continue;
            tried.Remove(renderer);
            if (renderer.IsRunning)
                parked.Add(renderer);
        }
    }

    /// <summary>
    /// Has the renderers of a studio whose picture is wanted again, and which were parked, readied before it is drawn.
    /// </summary>
    public void Wake(Studio studio)
    {
        if (parked.Count > 0 && parked.Any(renderer => (renderer.ShownIn ?? renderer.Studio) == studio))
            triedStarts = -1;
    }

    bool IsHidden(Renderer renderer) =>
        renderer.IsRunning && (renderer.ShownIn ?? renderer.Studio) is { } studio && Hidden.Contains(studio);

    /// <summary>
    /// Lets go of the meshes and textures that no picture after <paramref name="picture"/> has drawn, and answers those
    /// that the game still keeps.
    /// </summary>
    public IEnumerable<object> ReleaseUnusedSince(int picture) =>
        [.. meshes.ReleaseUnusedSince(picture), .. textures.ReleaseUnusedSince(picture)];

    static IEnumerable<Texture> TexturesOf(Renderer renderer) =>
        renderer
            .Materials.SelectMany(material => new[] { material.MainTexture, material.PatternTexture, material.Decal })
            .OfType<Texture>();

    static IEnumerable<Mesh> MeshesOf(Renderer renderer) =>
        renderer is MeshRenderer shown
            ? shown.FarMeshes.Select(far => far.Mesh).Prepend(shown.Mesh).OfType<Mesh>()
            : [];

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        foreach (var program in programs.Values)
            program.Dispose();
    }

    static Vector4 Premultiplied(Color color) => new(color.Rgb * color.A, color.A);

    static int BonesOf(in DrawItem item) => item.Renderer.Skin is null ? 0 : item.Mesh.Data.BonesPerVertex;

    // The smoothing and the widgets' overlay share the context and leave it in states of their own.
    void TakeOverState(Color background, int width, int height)
    {
        for (var unit = 0u; unit < TextureUnits; unit++)
            gl.BindSampler(unit, 0);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.Multisample);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
        var clear = Premultiplied(background);
        gl.ClearColor(clear.X, clear.Y, clear.Z, clear.W);
        gl.ClearStencil(0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    void DrawSurface(in DrawItem item, View view)
    {
        var material = item.Material;
        var additive = material.Transparency == Transparency.Additive;
        var program = Use(ShaderVariant.For(material, BonesOf(item)), view);
        // The parts of a crowd of figures that share a material follow one another; only their placement differs.
        if ((material, program) == lastSurface)
        {
            DrawTriangles(item, program);
            return;
        }
        lastSurface = (material, program);
        Switch(EnableCap.CullFace, !material.DoubleSided);
        Switch(EnableCap.DepthTest, !material.AlwaysOnTop);
        gl.BlendFunc(BlendingFactor.One, additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        program.Set("color", Premultiplied(material.Color));
        program.Set("colorA", material.ColorA.Rgb);
        program.Set("colorB", material.ColorB.Rgb);
        program.Set("decalColor", Premultiplied(material.DecalColor));
        program.Set("blend", material.Blend);
        program.Set("gloss", material.Gloss);
        program.Set("textureOffset", material.TextureOffset);
        program.Set("fogRamp", material.IgnoresFog || additive ? Vector2.Zero : view.FogRamp);
        Bind(material.MainTexture, 0);
        Bind(material.PatternTexture, 1);
        Bind(material.Decal, 2);
        DrawTriangles(item, program);
    }

    // Each caster is pressed flat on the ground; the stencil keeps overlapping limbs from darkening a pixel twice.
    void DrawShadows(List<DrawItem> casters, View view)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        lastSurface = null;
        foreach (var item in casters)
        {
            var program = Use(ShaderVariant.ForShadow(BonesOf(item)), view);
            var nearness = Math.Min(1, (1 - item.Distance / view.Light.ShadowDistance) / ShadowFade);
            program.Set("color", new Vector4(0, 0, 0, view.Light.ShadowStrength * nearness));
            DrawTriangles(item, program);
        }
        gl.Disable(EnableCap.StencilTest);
    }

    void DrawTriangles(in DrawItem item, ShaderProgram program)
    {
        if (item.Renderer.Skin is { } skin)
            program.SetPlacements("bones", PoseOf(skin));
        else
            program.SetPlacements("placement", [item.Renderer.Placement]);
        meshes[item.Mesh].Draw(item.Mesh.Data, item.Start, item.Count);
        FrameTally.Triangles += item.Count / 3;
    }

    Vector4[] PoseOf(Skin skin)
    {
        if (!poses.TryGetValue(skin, out var columns))
        {
            var length = skin.Bones.Count * 3;
            columns = poses[skin] = SpareColumns(length).TryPop(out var spare) ? spare : new Vector4[length];
            for (var bone = 0; bone < skin.Bones.Count; bone++)
                ShaderProgram.Columns(skin.Pose(bone), columns.AsSpan(bone * 3, 3));
        }
        return columns;
    }

    Stack<Vector4[]> SpareColumns(int length)
    {
        if (!spareColumns.TryGetValue(length, out var spare))
            spareColumns[length] = spare = [];
        return spare;
    }

    ShaderProgram Use(ShaderVariant variant, View view)
    {
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = new(gl, variant.Source("VERTEX"), variant.Source("FRAGMENT"));
        program.Use();
        if (toldOfView.Add(program))
            view.Tell(program);
        return program;
    }

    void Bind(Texture? texture, int unit)
    {
        if (texture is not null)
            textures[texture].Bind(texture, unit);
    }

    void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>The values that hold for a whole picture.</summary>
    sealed record View(Matrix4x4 ViewProjection, Vector3 Eye, Light Light, Fog? Fog, Vector3 Vignette)
    {
        public Vector2 FogRamp => Fog is null ? Vector2.Zero : new Vector2(1, -Fog.Start) / (Fog.End - Fog.Start);

        public void Tell(ShaderProgram program)
        {
            program.Set("viewProjection", ViewProjection);
            program.Set("eye", Eye);
            program.Set("time", (float)(Time.Elapsed % TimeWrap));
            program.Set("lightDirection", Vector3.Normalize(Light.Direction));
            program.Set("keyLight", Light.Key.Rgb);
            program.Set("skyLight", Light.Sky.Rgb);
            program.Set("groundLight", Light.Ground.Rgb);
            program.Set("rimLight", Light.Rim.Rgb);
            program.Set("fogColor", Fog?.Color.Rgb ?? Vector3.Zero);
            program.Set("vignette", Vignette);
            program.Set("mainTexture", 0);
            program.Set("patternTexture", 1);
            program.Set("decal", 2);
        }
    }
}
