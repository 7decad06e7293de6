using System.Numerics;
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Which program of the world shader a draw uses. Lit draws take the lamp programs only while lamps shine: software
/// GL pays for the lamp loop on every pixel even when it runs no turn. Each lit and unlit program has a textured
/// twin (the next value), used only when the material has a texture or a decal.
/// </summary>
internal enum ShaderVariant
{
    Lit = 0, LitTextured = 1, LitLamps = 2, LitLampsTextured = 3, Unlit = 4, UnlitTextured = 5, Sky = 6, SkyDome = 7,
}

/// <summary>One compiled variant of the world shader and its uniform locations, looked up once when it loads (-1 when the variant has none).</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    /// <summary>Programs in all: one per <see cref="ShaderVariant"/>.</summary>
    public const int VariantCount = 8;

    private Shader shader;

    public uint Id => shader.Id;
    public bool IsValid { get; }
    public ShaderVariant Variant { get; }

    public readonly int Mvp = -1, Model = -1, NormalMat = -1, UvTransform = -1, Tex = -1, Decal = -1, UseDecal = -1,
        Additive = -1, Color = -1, Emission = -1, CamPos = -1, SunDir = -1, SunColor = -1, Ambient = -1, FogColor = -1,
        Fog = -1, LampCount = -1, LampPos = -1, LampColor = -1, LampDir = -1, SkyTop = -1, SkyHorizon = -1,
        SkyBottom = -1, SkyTex = -1, Screen = -1, DepthMap = -1;

    /// <summary>The textured twin of a lit or unlit program (the program itself for the sky ones).</summary>
    public static ShaderVariant Textured(ShaderVariant v) => v < ShaderVariant.Sky ? v | ShaderVariant.LitTextured : v;

    public static bool IsLit(ShaderVariant v) => v < ShaderVariant.Unlit;

    public static bool HasLamps(ShaderVariant v) => v is ShaderVariant.LitLamps or ShaderVariant.LitLampsTextured;

    public static bool IsTextured(ShaderVariant v) => v < ShaderVariant.Sky && ((int)v & 1) == 1;

    public WorldShader(ShaderVariant variant)
    {
        Variant = variant;
        string defines = variant switch
        {
            ShaderVariant.Sky => "#define SKY\n",
            ShaderVariant.SkyDome => "#define DOME\n",
            _ => (IsLit(variant) ? "#define LIT\n" : "#define UNLIT\n") + (HasLamps(variant) ? "#define LAMPS\n" : "")
                + (IsTextured(variant) ? "#define TEX\n" : "")
                + (IsTextured(variant) || HasLamps(variant) ? "" : "#define VCOLOR\n"),
        };
        shader = Raylib.LoadShaderFromMemory(WorldShaderSource.Build(WorldShaderSource.Vertex, defines),
            WorldShaderSource.Build(WorldShaderSource.Fragment, defines));
        IsValid = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) return;
        // Only names the variant really uses: the compiler drops the others, and asking for them would only log misses.
        Mvp = Loc("u_mvp"); DepthMap = Loc("u_depthMap");
        if (variant == ShaderVariant.SkyDome) return;
        Model = Loc("u_model"); CamPos = Loc("u_camPos"); Color = Loc("u_color");
        if (variant == ShaderVariant.Sky)
        {
            Tex = Loc("u_tex"); Screen = Loc("u_screen"); SkyTop = Loc("u_skyTop"); SkyHorizon = Loc("u_skyHorizon");
            SkyBottom = Loc("u_skyBottom"); SkyTex = Loc("u_skyTex");
            return;
        }
        Additive = Loc("u_additive"); Emission = Loc("u_emission"); FogColor = Loc("u_fogColor"); Fog = Loc("u_fog");
        if (IsTextured(variant))
        {
            Tex = Loc("u_tex"); UvTransform = Loc("u_uvTransform"); Decal = Loc("u_decal"); UseDecal = Loc("u_useDecal");
        }
        if (IsLit(variant))
        {
            NormalMat = Loc("u_normalMat"); SunDir = Loc("u_sunDir"); SunColor = Loc("u_sunColor"); Ambient = Loc("u_ambient");
        }
        if (HasLamps(variant))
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

    public static void Set(int loc, Vector2 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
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
