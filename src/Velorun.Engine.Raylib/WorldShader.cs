using System.Numerics;
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Which program of the world shader a draw uses. Lit draws take <see cref="LitLamps"/> only while lamps shine:
/// software GL pays for the lamp loop on every pixel even when it runs no turn.
/// </summary>
internal enum ShaderVariant { Lit = 0, Unlit = 1, Sky = 2, LitLamps = 3 }

/// <summary>One compiled variant of the world shader and its uniform locations, looked up once when it loads (-1 when the variant has none).</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private Shader shader;

    public uint Id => shader.Id;
    public bool IsValid { get; }
    public ShaderVariant Variant { get; }

    public readonly int Mvp = -1, Model = -1, NormalMat = -1, UvTransform = -1, Tex = -1, Decal = -1, UseDecal = -1,
        Additive = -1, Color = -1, Emission = -1, CamPos = -1, SunDir = -1, SunColor = -1, Ambient = -1, FogColor = -1,
        Fog = -1, LampCount = -1, LampPos = -1, LampColor = -1, LampDir = -1, SkyTop = -1, SkyHorizon = -1,
        SkyBottom = -1, SkyTex = -1, Screen = -1;

    public WorldShader(ShaderVariant variant)
    {
        Variant = variant;
        string define = variant switch
        {
            ShaderVariant.Lit => "LIT",
            ShaderVariant.LitLamps => "LIT\n#define LAMPS",
            ShaderVariant.Unlit => "UNLIT",
            _ => "SKY",
        };
        shader = Raylib.LoadShaderFromMemory(WorldShaderSource.Build(WorldShaderSource.Vertex, define),
            WorldShaderSource.Build(WorldShaderSource.Fragment, define));
        IsValid = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) return;
        // Only names the variant really uses: the compiler drops the others, and asking for them would only log misses.
        Mvp = Loc("u_mvp"); Model = Loc("u_model"); CamPos = Loc("u_camPos"); Tex = Loc("u_tex"); Color = Loc("u_color");
        if (variant == ShaderVariant.Sky)
        {
            Screen = Loc("u_screen"); SkyTop = Loc("u_skyTop"); SkyHorizon = Loc("u_skyHorizon");
            SkyBottom = Loc("u_skyBottom"); SkyTex = Loc("u_skyTex");
            return;
        }
        UvTransform = Loc("u_uvTransform"); Decal = Loc("u_decal"); UseDecal = Loc("u_useDecal"); Additive = Loc("u_additive");
        Emission = Loc("u_emission"); FogColor = Loc("u_fogColor"); Fog = Loc("u_fog");
        if (variant == ShaderVariant.Lit || variant == ShaderVariant.LitLamps)
        {
            NormalMat = Loc("u_normalMat"); SunDir = Loc("u_sunDir"); SunColor = Loc("u_sunColor"); Ambient = Loc("u_ambient");
        }
        if (variant == ShaderVariant.LitLamps)
        {
            LampCount = Loc("u_lampCount"); LampPos = Loc("u_lampPos"); LampColor = Loc("u_lampColor"); LampDir = Loc("u_lampDir");
        }
    }

    private int Loc(string name) => Raylib.GetShaderLocation(shader, name);

    // Setters for the program in use (Rlgl.EnableShader(Id) first); a location of -1 is skipped.
    public static void Set(int loc, Matrix4x4 m)
    {
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, m);
    }

    public static void Set(int loc, int v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int loc, Vector3 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int loc, Vector4 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static void Set(int loc, Velorun.Engine.Color c) => Set(loc, new Vector4(c.r, c.g, c.b, c.a));

    public static void SetRgb(int loc, Velorun.Engine.Color c) => Set(loc, new Vector3(c.r, c.g, c.b));

    public static void Set(int loc, Vector4[] values, int count)
    {
        if (loc < 0 || count <= 0) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, count);
    }

    public void Dispose()
    {
        if (shader.Id != 0 && IsValid) Raylib.UnloadShader(shader);
        shader = default;
    }
}
