using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The compiled programs with the locations of the uniforms we set ourselves.</summary>
sealed class SceneShaders : IDisposable
{
    public SceneShaders()
    {
        Lit = Compile(ShaderSources.LitVertex, ShaderSources.LitFragment, "lit");
        Outline = Compile(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment, "outline");
        Blur = Compile(ShaderSources.ScreenVertex, ShaderSources.BlurFragment, "blur");
        LightDirection = Raylib.GetShaderLocation(Lit, "lightDirection");
        LightColor = Raylib.GetShaderLocation(Lit, "lightColor");
        AmbientColor = Raylib.GetShaderLocation(Lit, "ambientColor");
        ViewportSize = Raylib.GetShaderLocation(Outline, "viewportSize");
        OutlineWidth = Raylib.GetShaderLocation(Outline, "outlineWidth");
        TexelStep = Raylib.GetShaderLocation(Blur, "texelStep");
    }

    public Shader Lit { get; }
    public Shader Outline { get; }
    public Shader Blur { get; }
    public int LightDirection { get; }
    public int LightColor { get; }
    public int AmbientColor { get; }
    public int ViewportSize { get; }
    public int OutlineWidth { get; }
    public int TexelStep { get; }

    public void SetLight(in LightSettings light)
    {
        var direction = light.Direction.LengthSquared() > 0f ? Vector3.Normalize(light.Direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Lit, LightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Lit, LightColor, new Vector3(light.Color.R, light.Color.G, light.Color.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Lit, AmbientColor, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B), ShaderUniformDataType.Vec3);
    }

    static Shader Compile(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // A program that fails to compile comes back as Raylib's default one.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException($"The {name} shader did not compile.");
        return shader;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Lit);
        Raylib.UnloadShader(Outline);
        Raylib.UnloadShader(Blur);
    }
}
