using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// The shared materials of the built models. Colours live in the vertex colours, so a handful of materials serve
/// every model and the draw loop switches state rarely; each material's "_Color" starts white. The weather retints
/// <see cref="CarBody"/> (traffic list), <see cref="Common"/>, the per-location materials and <see cref="CityWindows"/>, so those are shared by
/// every object that should follow the weather and by nothing else.
/// </summary>
public static class ModelMaterials
{
    private static Material? lit, instrument, glass, glow, shadow, carBody, carLamp, common, lightPool, chromeless, cityWindows;
    private static readonly Material?[] locationLit = new Material?[4];
    private static readonly Material?[] locationNight = new Material?[4];
    private static readonly Material?[] decalSlots = new Material?[4];
    private static readonly Dictionary<string, Material> paints = new(StringComparer.Ordinal);

    // The weather retints these, so a fresh start makes them anew.
    static ModelMaterials() => StaticState.Register(Reset);

    private static void Reset()
    {
        lit = instrument = glass = glow = shadow = carBody = carLamp = common = lightPool = chromeless = cityWindows = null;
        Array.Clear(locationLit);
        Array.Clear(locationNight);
        Array.Clear(decalSlots);
        paints.Clear();
    }

    /// <summary>Lit, opaque, vertex coloured: bikes, helmets, gates, the garage.</summary>
    public static Material Lit => lit ??= new Material("Models/Lit");

    /// <summary>Unlit, opaque: backlit dial faces, needles, lamp lenses (they read the same by day and by night).</summary>
    public static Material Instrument => instrument ??= new Material("Models/Instrument") { shading = Shading.Unlit };

    /// <summary>Alpha-blended lit glass: screens and visors.</summary>
    public static Material Glass => glass ??= new Material("Models/Glass")
    {
        blendMode = BlendMode.Alpha,
        doubleSided = true,
    };

    /// <summary>Additive unlit glow for the bike's and the props' lamps.</summary>
    public static Material Glow => glow ??= new Material("Models/Glow")
    {
        shading = Shading.Unlit,
        blendMode = BlendMode.Additive,
        doubleSided = true,
    };

    /// <summary>Blob shadows: unlit black with the softness in the vertex alpha; both sides, since the traffic mirrors its shadow with a negative scale.</summary>
    public static Material Shadow => shadow ??= new Material("Models/Shadow")
    {
        shading = Shading.Unlit,
        blendMode = BlendMode.Alpha,
        doubleSided = true,
    };

    /// <summary>The one material of every traffic body (the weather sets its colour per time of day).</summary>
    public static Material CarBody => carBody ??= new Material("Models/CarBody");

    /// <summary>Additive traffic lamps: the lamp children switch on and off, never recolour.</summary>
    public static Material CarLamp => carLamp ??= new Material("Models/CarLamp")
    {
        shading = Shading.Unlit,
        blendMode = BlendMode.Additive,
        doubleSided = true,
    };

    /// <summary>Road surface, markings, barriers and other parts every location shares.</summary>
    public static Material Common => common ??= new Material("Models/Common");

    /// <summary>Additive pools of light under street lamps (night only).</summary>
    public static Material LightPool => lightPool ??= new Material("Models/LightPool")
    {
        shading = Shading.Unlit,
        blendMode = BlendMode.Additive,
    };

    /// <summary>Unlit opaque for distant, flat backdrops that should not shade (mountain silhouettes).</summary>
    public static Material Backdrop => chromeless ??= new Material("Models/Backdrop") { shading = Shading.Unlit };

    /// <summary>Lit scenery of one location (ground, trees, rocks, buildings).</summary>
    public static Material Location(RoadLocation loc)
    {
        int i = Math.Clamp((int)loc, 0, 3);
        return locationLit[i] ??= new Material("Models/" + (RoadLocation)i);
    }

    /// <summary>
    /// The city's window grids: lit like the city's scenery and tinted with it by the weather, the facade's colour in
    /// the vertices and the panes painted over it (<see cref="WindowPattern"/>). Drawn ahead of the rest of the opaque
    /// pass, so the wall behind a grid fails the depth test instead of being shaded and then covered.
    /// </summary>
    public static Material CityWindows
    {
        get
        {
            if (cityWindows != null) return cityWindows;
            cityWindows = new Material("Models/CityWindows") { renderQueue = 1999 };
            cityWindows.SetTexture("_TransparencyLM", WindowPattern.Get());
            cityWindows.SetFloat("_DecalTinted", 1f);
            return cityWindows;
        }
    }

    /// <summary>Unlit night dressing of one location: lit windows, neon, lamp heads.</summary>
    public static Material LocationNight(RoadLocation loc)
    {
        int i = Math.Clamp((int)loc, 0, 3);
        return locationNight[i] ??= new Material("Models/" + (RoadLocation)i + "Night") { shading = Shading.Unlit };
    }

    /// <summary>A fresh ground-light material: each vehicle fades its own by distance through "_Color".</summary>
    public static Material NewGroundLight() => new("Models/GroundLight")
    {
        shading = Shading.Unlit,
        blendMode = BlendMode.Additive,
        color = new Color(1f, 1f, 1f, 0f),
    };

    /// <summary>
    /// The paint of one bike, shared by every model built with the same key (the ride's bike and its garage stand),
    /// so a colour set through the painter shows wherever that bike is drawn. The colour is set only on creation.
    /// </summary>
    public static Material Paint(string key, Color initial)
    {
        if (!paints.TryGetValue(key, out var m))
        {
            m = new Material("Models/Paint/" + key) { color = initial };
            paints[key] = m;
        }
        return m;
    }

    /// <summary>
    /// The decal material of a slot (1 to 4), shared by every bike: its "_TransparencyLM" texture is the slot's
    /// decal image, and a transparent image (decal 0) shows nothing.
    /// </summary>
    public static Material DecalSlot(int slot)
    {
        int i = Math.Clamp(slot, 1, 4) - 1;
        return decalSlots[i] ??= new Material("Models/Decal" + (i + 1))
        {
            blendMode = BlendMode.Alpha,
            color = Color.white,
        };
    }
}
