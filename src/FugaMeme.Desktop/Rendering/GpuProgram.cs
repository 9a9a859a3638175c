using System.Numerics;
using System.Reflection;
using Raylib_cs;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// A GLSL program built from two embedded sources, optionally with names defined for them, with typed uniform
/// setters that skip unused names.
/// </summary>
internal sealed class GpuProgram
{
    readonly Shader _shader;
    readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public GpuProgram(string vertexResource, string fragmentResource, params string[] defines)
    {
        _shader = Raylib.LoadShaderFromMemory(Defined(Source(vertexResource), defines), Defined(Source(fragmentResource), defines));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException($"the shaders {vertexResource} and {fragmentResource} did not build");
    }

    public uint id => _shader.Id;

    /// <summary>An embedded source with each line <c>#include "name"</c> replaced by that source, so programs share pieces.</summary>
    static string Source(string name)
    {
        using var s = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"missing shader source {name}");
        using var r = new StreamReader(s);
        var text = new System.Text.StringBuilder();
        while (r.ReadLine() is { } line)
        {
            var trimmed = line.Trim();
            text.AppendLine(trimmed.StartsWith("#include \"", StringComparison.Ordinal) ? Source(trimmed[10..^1]) : line);
        }
        return text.ToString();
    }

    /// <summary>The source with a <c>#define</c> for each name right after its <c>#version</c> line.</summary>
    static string Defined(string source, string[] defines)
    {
        if (defines.Length == 0) return source;
        int end = source.IndexOf('\n') + 1;
        return source[..end] + string.Concat(defines.Select(static d => $"#define {d}\n")) + source[end..];
    }

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int loc)) _locations[name] = loc = Raylib.GetShaderLocation(_shader, name);
        return loc;
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public unsafe void Set(string name, float v) { int l = Location(name); if (l >= 0) Rlgl.SetUniform(l, &v, (int)ShaderUniformDataType.Float, 1); }
    public unsafe void Set(string name, int v) { int l = Location(name); if (l >= 0) Rlgl.SetUniform(l, &v, (int)ShaderUniformDataType.Int, 1); }
    public unsafe void Set(string name, Vector3 v) { int l = Location(name); if (l >= 0) Rlgl.SetUniform(l, &v, (int)ShaderUniformDataType.Vec3, 1); }
    public unsafe void Set(string name, Vector4 v) { int l = Location(name); if (l >= 0) Rlgl.SetUniform(l, &v, (int)ShaderUniformDataType.Vec4, 1); }

    public unsafe void Set(string name, ReadOnlySpan<Vector4> v)
    {
        int l = Location(name);
        if (l < 0 || v.IsEmpty) return;
        fixed (Vector4* p = v) Rlgl.SetUniform(l, p, (int)ShaderUniformDataType.Vec4, v.Length);
    }

    public unsafe void Set(string name, ReadOnlySpan<Vector3> v)
    {
        int l = Location(name);
        if (l < 0 || v.IsEmpty) return;
        fixed (Vector3* p = v) Rlgl.SetUniform(l, p, (int)ShaderUniformDataType.Vec3, v.Length);
    }

    /// <summary>A matrix in the engine's row-vector form; raylib expects the column-vector one.</summary>
    public void Set(string name, Matrix4x4 m) { int l = Location(name); if (l >= 0) Rlgl.SetUniformMatrix(l, Matrix4x4.Transpose(m)); }

    public void Unload() => Raylib.UnloadShader(_shader);
}
