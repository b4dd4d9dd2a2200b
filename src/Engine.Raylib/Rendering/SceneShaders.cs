/*
 * Compiles the lit, opaque lit, outline and blur programs at construction, looks up uniform
 * locations in them, and keeps the programs until Dispose unloads them. It needs the GL context of
 * an open window before it is created. SetLight sends one light to both lit programs, so a mesh
 * pass may switch between them from mesh to mesh. The outline and blur uniforms are only located
 * here; the code that draws with those programs sends the values.
 */
using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The compiled programs with the locations of the uniforms we set ourselves.</summary>
sealed class SceneShaders : IDisposable
{
    public SceneShaders()
    {
        Lit = Compile(ShaderSources.LitVertex, ShaderSources.LitFragment, "lit");
        LitOpaque = Compile(ShaderSources.LitVertex, ShaderSources.LitOpaqueFragment, "opaque lit");
        Outline = Compile(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment, "outline");
        Blur = Compile(ShaderSources.ScreenVertex, ShaderSources.BlurFragment, "blur");
        // Locations belong to one program, so the two lit programs are asked separately although
        // they share uniform names.
        m_LitLights = LightLocations(Lit);
        m_OpaqueLights = LightLocations(LitOpaque);
        ViewportSize = Raylib.GetShaderLocation(Outline, "viewportSize");
        OutlineWidth = Raylib.GetShaderLocation(Outline, "outlineWidth");
        TexelStep = Raylib.GetShaderLocation(Blur, "texelStep");
    }

    readonly (int Direction, int Color, int Ambient) m_LitLights;
    readonly (int Direction, int Color, int Ambient) m_OpaqueLights;

    /// <summary>For pictures: drops clear texels.</summary>
    public Shader Lit { get; }

    /// <summary>For plain meshes, batches included.</summary>
    public Shader LitOpaque { get; }
    public Shader Outline { get; }
    public Shader Blur { get; }
    public int ViewportSize { get; }
    public int OutlineWidth { get; }
    public int TexelStep { get; }

    public void SetLight(in LightSettings light)
    {
        SetLight(Lit, m_LitLights, light);
        SetLight(LitOpaque, m_OpaqueLights, light);
    }

    static void SetLight(Shader shader, (int Direction, int Color, int Ambient) at, in LightSettings light)
    {
        // The shader takes a dot product with a unit normal, so the direction must have length 1:
        // (0, -2, 0) is sent as (0, -1, 0). A zero vector would normalise to NaN, so it becomes
        // light falling straight down.
        var direction = light.Direction.LengthSquared() > 0f ? Vector3.Normalize(light.Direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(shader, at.Direction, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, at.Color, new Vector3(light.Color.R, light.Color.G, light.Color.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, at.Ambient, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B), ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The names must match the uniforms declared in the lit fragment source; Raylib gives -1 for
    /// one it cannot find.
    /// </summary>
    static (int, int, int) LightLocations(Shader shader) => (
        Raylib.GetShaderLocation(shader, "lightDirection"),
        Raylib.GetShaderLocation(shader, "lightColor"),
        Raylib.GetShaderLocation(shader, "ambientColor"));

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
        Raylib.UnloadShader(LitOpaque);
        Raylib.UnloadShader(Outline);
        Raylib.UnloadShader(Blur);
    }
}
