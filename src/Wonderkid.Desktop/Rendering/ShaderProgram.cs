/*
 * Turns a choice of switches into GLSL source, and that source into a linked OpenGL program whose
 * uniforms are set by name. ShaderVariant compares by value, so ScenePass keys its programs with
 * it and compiles one for each distinct combination, taking the text of both stages from Source.
 * ShaderProgram compiles and links in its constructor; after that a caller must call Use before
 * any Set or SetPlacements, because uniform calls go to the program in use.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Wonderkid.Desktop.Rendering;

/// <summary>What tells one compiled program from another.</summary>
readonly record struct ShaderVariant(
    string Surface,
    int Bones,
    bool Lit,
    bool Glossy,
    bool Textured,
    bool Decal,
    bool Cutout,
    bool Shadow
)
{
    const string Standard = "standard";

    /// <summary>
    /// Only what changes the source counts: two materials that differ in colour, or in how far
    /// their gloss lies above zero, share a program. An unlit material is never glossy, so its
    /// gloss makes no second variant.
    /// </summary>
    public static ShaderVariant For(Material material, int bones) =>
        new(
            material.Shader ?? Standard,
            bones,
            Lit: !material.Unlit,
            Glossy: !material.Unlit && material.Gloss > 0,
            Textured: material.MainTexture is not null,
            Decal: material.Decal is not null,
            Cutout: material.Transparency == Transparency.Cutout,
            Shadow: false
        );

    /// <summary>
    /// Nothing of the material enters, so casters with equally many bones per vertex share one
    /// program.
    /// </summary>
    public static ShaderVariant ForShadow(int bones) =>
        new(Standard, bones, false, false, false, false, false, Shadow: true);

    public string Source(string stage)
    {
        (string Name, bool On)[] switches =
        [
            (stage, true),
            ("LIT", Lit),
            ("GLOSSY", Glossy),
            ("TEXTURED", Textured),
            ("DECAL", Decal),
            ("CUTOUT", Cutout),
            ("SHADOW", Shadow),
        ];
        // GLSL wants the version line first, and the defines must precede the text that tests
        // them. ForShadow(4) with "VERTEX" thus defines BONES 4, MAX_BONES, VERTEX and SHADOW,
        // followed by common, standard and main.
        return string.Join(
            '\n',
            [
                "#version 330 core",
                $"#define BONES {Bones}",
                $"#define MAX_BONES {Skin.MaxBones}",
                .. switches.Where(s => s.On).Select(s => $"#define {s.Name}"),
                .. new[] { "common", Surface, "main" }.Select(file => Content.Text($"shaders/{file}.glsl")),
            ]
        );
    }
}

/// <summary>A linked program. Setting a value that it does not read does nothing.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly uint handle;
    /// <summary>
    /// Locations are fixed once the program is linked, so each name is asked for once. A name that
    /// the program lacks is kept as -1, which OpenGL ignores in uniform calls.
    /// </summary>
    readonly Dictionary<string, int> locations = [];
    readonly GpuHolding holding;

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        uint[] stages =
        [
            Attach(ShaderType.VertexShader, vertexSource),
            Attach(ShaderType.FragmentShader, fragmentSource),
        ];
        gl.LinkProgram(handle);
        // A linked program needs its stages no more; one left attached lives on, with the driver's parse of its source,
        // for as long as the program does.
        foreach (var stage in stages)
        {
            gl.DetachShader(handle, stage);
            gl.DeleteShader(stage);
        }
        // The link's outcome and log belong to the program, so they can still be read after the
        // stages have gone.
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(handle)}");
        holding = GpuLedger.Hold(GpuKind.Program, "", 0);
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    /// <summary>
    /// Not transposed: System.Numerics stores rows for row vectors, and OpenGL reads those as
    /// columns, which suits a matrix times a column vector.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) =>
        gl.UniformMatrix4(
            Locate(name),
            false,
            MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in value))
        );

    /// <summary>Sets mat3x4 values: a placement's fourth column says nothing.</summary>
    public void SetPlacements(string name, ReadOnlySpan<Matrix4x4> placements)
    {
        Span<Vector4> columns = stackalloc Vector4[placements.Length * 3];
        for (var i = 0; i < placements.Length; i++)
            Columns(placements[i], columns.Slice(i * 3, 3));
        SetPlacements(name, columns);
    }

    /// <summary>Sets placements that <see cref="Columns"/> has already laid out, three to a placement.</summary>
    public void SetPlacements(string name, ReadOnlySpan<Vector4> columns) =>
        gl.UniformMatrix3x4(Locate(name), (uint)columns.Length / 3, false, MemoryMarshal.Cast<Vector4, float>(columns));

    /// <summary>The three columns of a mat3x4 that a placement comes to.</summary>
    public static void Columns(in Matrix4x4 placement, Span<Vector4> columns)
    {
        // Each row of the transpose is a column of the placement, with the translation last: a
        // move by (5, 6, 7) gives (1, 0, 0, 5), (0, 1, 0, 6) and (0, 0, 1, 7).
        var turned = Matrix4x4.Transpose(placement);
        (columns[0], columns[1], columns[2]) = (turned.X, turned.Y, turned.Z);
    }

    public void Dispose()
    {
        gl.DeleteProgram(handle);
        GpuLedger.Release(holding);
    }

    int Locate(string name) =>
        locations.TryGetValue(name, out var location)
            ? location
            : locations[name] = gl.GetUniformLocation(handle, name);

    /// <summary>
    /// Relies on the handle having been created already. A stage that fails is deleted before the
    /// throw, once its log has been read.
    /// </summary>
    uint Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            var log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new InvalidOperationException($"A shader does not compile: {log}");
        }
        gl.AttachShader(handle, shader);
        return shader;
    }
}
