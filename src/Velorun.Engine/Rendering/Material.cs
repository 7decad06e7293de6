using System.Numerics;

namespace Velorun.Engine.Rendering;

/// <summary>
/// A property bag read by the one shader: colours, floats, vectors and textures by name, plus the blend and shading
/// switches. The names the shader uses are kept in fields for the draw loop: "_Color" (base colour, x vertex colour),
/// "_TintColor" (a second multiplier, the weather tint), "_EmissionColor" (added after lighting), "_MainTex"
/// (x colour), "_TransparencyLM" (a decal texture blended over the base by its alpha), "_EnvTimer" (scrolls the main
/// texture's v), and for sky materials "_TopColor", "_HorizonColor", "_BottomColor". Other names are stored for game
/// code and ignored by drawing.
/// </summary>
public sealed class Material
{
    [SurvivesReset("identities stay unique for the process: the renderer skips rebinding the material it bound last by its identity")]
    private static int nextId;
    private Dictionary<string, Color>? colors;
    private Dictionary<string, float>? floats;
    private Dictionary<string, Vector4>? vectors;
    private Dictionary<string, Texture?>? textures;
    private BlendMode blend;

    // The shader's own properties, read every draw.
    internal Color baseColor = Color.white, tintColor = Color.white, emissionColor = Color.black;
    internal Color skyTop = new(0.25f, 0.45f, 0.85f), skyHorizon = new(0.75f, 0.85f, 0.95f), skyBottom = new(0.45f, 0.5f, 0.55f);
    internal Texture? mainTex, decalTex;
    internal float envTimer;

    public Material(string name = "Material") => this.name = name;

    /// <summary>A copy with its own identity: later changes to either do not reach the other.</summary>
    public Material(Material other)
    {
        name = other.name;
        baseColor = other.baseColor; tintColor = other.tintColor; emissionColor = other.emissionColor;
        skyTop = other.skyTop; skyHorizon = other.skyHorizon; skyBottom = other.skyBottom;
        mainTex = other.mainTex; decalTex = other.decalTex; envTimer = other.envTimer;
        blend = other.blend; renderQueue = other.renderQueue; shading = other.shading; doubleSided = other.doubleSided;
        mainTextureOffset = other.mainTextureOffset; mainTextureScale = other.mainTextureScale;
        if (other.colors != null) colors = new(other.colors);
        if (other.floats != null) floats = new(other.floats);
        if (other.vectors != null) vectors = new(other.vectors);
        if (other.textures != null) textures = new(other.textures);
    }

    /// <summary>Unique per material; the backend's key for per-material state.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    public string name { get; set; }

    /// <summary>"_Color".</summary>
    public Color color { get => baseColor; set => baseColor = value; }

    /// <summary>"_MainTex"; null draws untextured.</summary>
    public Texture? mainTexture { get => mainTex; set => mainTex = value; }

    /// <summary>Offset added to the main texture coordinates (before "_EnvTimer").</summary>
    public Vector2 mainTextureOffset { get; set; }

    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Lit (default), unlit or sky.</summary>
    public Shading shading { get; set; }

    /// <summary>Draws both sides (cull off): leaves, flat signs, ground quads seen from below.</summary>
    public bool doubleSided { get; set; }

    /// <summary>Draw order: opaque 2000 first, then transparent 3000 and up; ties far to near for transparent.</summary>
    public int renderQueue { get; set; } = 2000;

    public BlendMode blendMode
    {
        get => blend;
        set
        {
            blend = value;
            if (value == BlendMode.Opaque) { if (renderQueue >= 2500) renderQueue = 2000; }
            else if (renderQueue < 2500) renderQueue = 3000;
        }
    }

    /// <summary>True for alpha or additive blending; setting true picks alpha blending.</summary>
    public bool Transparent
    {
        get => blend != BlendMode.Opaque;
        set => blendMode = value ? (blend == BlendMode.Opaque ? BlendMode.Alpha : blend) : BlendMode.Opaque;
    }

    // --- The property bag ------------------------------------------------------------------------------------------

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case "_Color": baseColor = value; return;
            case "_TintColor": case "_Tint": tintColor = value; return;
            case "_EmissionColor": emissionColor = value; return;
            case "_TopColor": skyTop = value; return;
            case "_HorizonColor": skyHorizon = value; return;
            case "_BottomColor": skyBottom = value; return;
        }
        (colors ??= new())[property] = value;
    }

    /// <summary>The colour under <paramref name="property"/>; black when it was never set (the shader's default).</summary>
    public Color GetColor(string property)
    {
        switch (property)
        {
            case "_Color": return baseColor;
            case "_TintColor": case "_Tint": return tintColor;
            case "_EmissionColor": return emissionColor;
            case "_TopColor": return skyTop;
            case "_HorizonColor": return skyHorizon;
            case "_BottomColor": return skyBottom;
        }
        if (colors != null && colors.TryGetValue(property, out var c)) return c;
        if (vectors != null && vectors.TryGetValue(property, out var v)) return new Color(v.X, v.Y, v.Z, v.W);
        return Color.black;
    }

    public void SetFloat(string property, float value)
    {
        if (property == "_EnvTimer") { envTimer = value; return; }
        (floats ??= new())[property] = value;
    }

    /// <summary>The float under <paramref name="property"/>; 0 when never set.</summary>
    public float GetFloat(string property)
    {
        if (property == "_EnvTimer") return envTimer;
        return floats != null && floats.TryGetValue(property, out var f) ? f : 0f;
    }

    /// <summary>Sets a vector; "_TintColor"/"_Tint" is the shader's tint (x, y, z, w = r, g, b, a).</summary>
    public void SetVector(string property, Vector4 value)
    {
        if (property is "_TintColor" or "_Tint" or "_Color" or "_EmissionColor")
        {
            SetColor(property, new Color(value.X, value.Y, value.Z, value.W));
            return;
        }
        (vectors ??= new())[property] = value;
    }

    public Vector4 GetVector(string property)
    {
        if (vectors != null && vectors.TryGetValue(property, out var v)) return v;
        return GetColor(property).ToVector4();
    }

    public void SetTexture(string property, Texture? value)
    {
        switch (property)
        {
            case "_MainTex": mainTex = value; return;
            case "_TransparencyLM": decalTex = value; return;
        }
        (textures ??= new())[property] = value;
    }

    public Texture? GetTexture(string property)
    {
        switch (property)
        {
            case "_MainTex": return mainTex;
            case "_TransparencyLM": return decalTex;
        }
        return textures != null && textures.TryGetValue(property, out var t) ? t : null;
    }

    /// <summary>True for every property the shader reads and for any property set on this material.</summary>
    public bool HasProperty(string property)
    {
        switch (property)
        {
            case "_Color": case "_TintColor": case "_Tint": case "_EmissionColor": case "_MainTex":
            case "_TransparencyLM": case "_EnvTimer": case "_TopColor": case "_HorizonColor": case "_BottomColor":
                return true;
        }
        return (colors?.ContainsKey(property) ?? false) || (floats?.ContainsKey(property) ?? false)
            || (vectors?.ContainsKey(property) ?? false) || (textures?.ContainsKey(property) ?? false);
    }

    public override string ToString() => name + " (Material)";
}
