/*
 * Compiles the world shader from LitShaderSource and wraps raylib's uniform calls in typed
 * setters. The constructor needs a current GL context and looks up the locations by name; callers
 * then enable the program by Id and pass those locations to the static setters, which act on
 * whichever program is enabled.
 */
using System.Numerics;
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>The compiled world shader and its uniform locations, looked up once when it loads.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private Shader shader;

    public uint Id => shader.Id;
    public bool IsValid { get; }

    /// <summary>
    /// A location is -1 when the linked program has no active uniform of that name; the setters
    /// skip negative locations, so callers need not check.
    /// </summary>
    public readonly int Mvp, Model, NormalMat, UvTransform, Mode, Tex, Decal, UseDecal, Additive, Color, Emission,
        CamPos, SunDir, SunColor, Ambient, FogColor, Fog, LampCount, LampPos, LampColor, LampDir,
        SkyTop, SkyHorizon, SkyBottom, SkyTex;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // raylib hands back its default shader when compiling or linking fails, so a nonzero id
        // alone does not prove success.
        IsValid = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        Mvp = Loc("u_mvp"); Model = Loc("u_model"); NormalMat = Loc("u_normalMat"); UvTransform = Loc("u_uvTransform");
        Mode = Loc("u_mode"); Tex = Loc("u_tex"); Decal = Loc("u_decal"); UseDecal = Loc("u_useDecal");
        Additive = Loc("u_additive"); Color = Loc("u_color"); Emission = Loc("u_emission");
        CamPos = Loc("u_camPos"); SunDir = Loc("u_sunDir"); SunColor = Loc("u_sunColor"); Ambient = Loc("u_ambient");
        FogColor = Loc("u_fogColor"); Fog = Loc("u_fog"); LampCount = Loc("u_lampCount");
        LampPos = Loc("u_lampPos"); LampColor = Loc("u_lampColor"); LampDir = Loc("u_lampDir");
        SkyTop = Loc("u_skyTop"); SkyHorizon = Loc("u_skyHorizon"); SkyBottom = Loc("u_skyBottom"); SkyTex = Loc("u_skyTex");
    }

    private int Loc(string name) => Raylib.GetShaderLocation(shader, name);

    // Setters for the program in use (Rlgl.EnableShader(Id) first).
    public static void Set(int loc, Matrix4x4 m)
    {
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, m);
    }

    public static void Set(int loc, int v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int loc, float v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int loc, Vector3 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int loc, Vector4 v)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static void Set(int loc, Velorun.Engine.Color c)
    {
        var v = new Vector4(c.r, c.g, c.b, c.a);
        if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// For vec3 uniforms: GL rejects a vec4 upload to a vec3 and leaves the uniform as it was, so
    /// alpha is dropped here.
    /// </summary>
    public static void SetRgb(int loc, Velorun.Engine.Color c) => Set(loc, new Vector3(c.r, c.g, c.b));

    /// <summary>
    /// Fills the first count elements of a uniform array; later elements keep their old values. The
    /// native call reads through a pointer and cannot see the array's length, so count must not
    /// exceed values.Length.
    /// </summary>
    public static void Set(int loc, Vector4[] values, int count)
    {
        if (loc < 0 || count <= 0) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, count);
    }

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
