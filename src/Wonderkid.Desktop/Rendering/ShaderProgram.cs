using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Wonderkid.Desktop.Rendering;

/// <summary>What tells one compiled program from another.</summary>
readonly record struct ShaderVariant(
    string Surface,
    int Bones,
    bool Lit,
    bool Textured,
    bool Decal,
    bool Cutout,
    bool Shadow
)
{
    const string Standard = "standard";

    public static ShaderVariant For(Material material, int bones) =>
        new(
            material.Shader ?? Standard,
            bones,
            Lit: !material.Unlit,
            Textured: material.MainTexture is not null,
            Decal: material.Decal is not null,
            Cutout: material.Transparency == Transparency.Cutout,
            Shadow: false
        );

    public static ShaderVariant ForShadow(int bones) => new(Standard, bones, false, false, false, false, Shadow: true);

    public string Source(string stage)
    {
        (string Name, bool On)[] switches =
        [
            (stage, true),
            ("LIT", Lit),
            ("TEXTURED", Textured),
            ("DECAL", Decal),
            ("CUTOUT", Cutout),
            ("SHADOW", Shadow),
        ];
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
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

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
        {
            var turned = Matrix4x4.Transpose(placements[i]);
            (columns[i * 3], columns[i * 3 + 1], columns[i * 3 + 2]) = (turned.X, turned.Y, turned.Z);
        }
        gl.UniformMatrix3x4(Locate(name), (uint)placements.Length, false, MemoryMarshal.Cast<Vector4, float>(columns));
    }

    public void Dispose() => gl.DeleteProgram(handle);

    int Locate(string name) =>
        locations.TryGetValue(name, out var location)
            ? location
            : locations[name] = gl.GetUniformLocation(handle, name);

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}
