using System.Numerics;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>A compiled GLSL program with its uniform locations looked up once; a failed compile is logged as an error.</summary>
internal sealed class ShaderProgram : IDisposable
{
    public ShaderProgram(string name, string? vertex, string fragment)
    {
        Name = name;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        if (!IsValid)
        {
            Log.Error($"The {name} shader did not compile; what it draws is left out.");
        }
    }

    public string Name { get; }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>The location of a uniform; -1 (and an error line) when the program lacks it, since raylib stays silent.</summary>
    public int Location(string uniform)
    {
        var location = Raylib.GetShaderLocation(Shader, uniform);
        if (location < 0 && IsValid)
        {
            Log.Error($"The {Name} shader has no uniform \"{uniform}\".");
        }

        return location;
    }

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    /// <summary>A matrix whose rows GLSL reads as the columns m[0]..m[3].</summary>
    public void SetRows(int location, Matrix4x4 rows) => Raylib.SetShaderValueMatrix(Shader, location, Matrix4x4.Transpose(rows));

    public void Dispose() => Raylib.UnloadShader(Shader);
}
