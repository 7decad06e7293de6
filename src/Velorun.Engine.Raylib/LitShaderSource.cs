/*
 * Holds the vertex and fragment stages as strings that LitShader compiles; u_mode picks the path
 * through both. Modes 0 and 1 transform the mesh and colour it, with lamps and sun only in mode 0,
 * while modes 2 and 3 return early with the sky. Mode 3 takes vertex positions as clip coordinates
 * and ignores the matrices. In u_uvTransform zw scales and xy offsets: a coordinate of 0.5 with
 * scale 2 and offset 0.25 becomes 1.25. Uniform names must match those looked up in LitShader, or
 * their values are silently skipped.
 */
namespace Velorun.Engine.RaylibBackend;

/// <summary>GLSL of the one world shader (OpenGL 3.3). Matrices arrive as our row-vector matrices, so vectors multiply from the left.</summary>
internal static class LitShaderSource
{
    /// <summary>
    /// The fragment source does not read this constant: its three lamp arrays and its loop spell
    /// the size as a literal 8, so a change to the lamp limit has to be made there too.
    /// </summary>
    public const int MaxLamps = Velorun.Engine.Rendering.Light.MaxLamps;

    // Modes: 0 lit, 1 unlit, 2 sky on a mesh (direction from the camera), 3 sky on a screen quad (direction in the normal).
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_mvp;
        uniform mat4 u_model;
        uniform mat4 u_normalMat;
        uniform vec4 u_uvTransform;
        uniform int u_mode;
        out vec3 v_worldPos;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        void main()
        {
            v_color = vertexColor;
            v_uv = vertexTexCoord * u_uvTransform.zw + u_uvTransform.xy;
            if (u_mode == 3)
            {
                v_worldPos = vec3(0.0);
                v_normal = vertexNormal;
                gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
                return;
            }
            v_worldPos = (vec4(vertexPosition, 1.0) * u_model).xyz;
            v_normal = (vec4(vertexNormal, 0.0) * u_normalMat).xyz;
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
        }
        """;

    /// <summary>
    /// Lamp position w is the range: at half range attenuation is 0.5 squared, 0.25. Lamp direction
    /// w is the cone's cosine, and a value below -1.5, which no cosine reaches, means no cone; a
    /// cosine of 0.5 fades in from 0.5 to 0.65. Fog holds start, end and an on switch: from 10 to
    /// 50, a distance of 30 keeps half the colour. Additive draws fade to black instead of the fog
    /// colour, which would otherwise be added onto the scene. A textured sky maps direction to
    /// longitude and latitude: straight up samples v = 0, and +z samples the centre.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 v_worldPos;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        out vec4 finalColor;
        uniform sampler2D u_tex;
        uniform sampler2D u_decal;
        uniform int u_useDecal;
        uniform int u_mode;
        uniform int u_additive;
        uniform vec4 u_color;
        uniform vec4 u_emission;
        uniform vec3 u_camPos;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform vec3 u_ambient;
        uniform vec3 u_fogColor;
        uniform vec3 u_fog;
        uniform int u_lampCount;
        uniform vec4 u_lampPos[8];
        uniform vec4 u_lampColor[8];
        uniform vec4 u_lampDir[8];
        uniform vec3 u_skyTop;
        uniform vec3 u_skyHorizon;
        uniform vec3 u_skyBottom;
        uniform int u_skyTex;

        vec3 sky(vec3 d)
        {
            if (u_skyTex == 1)
            {
                vec2 uv = vec2(atan(d.x, d.z) * 0.15915494 + 0.5, acos(clamp(d.y, -1.0, 1.0)) * 0.31830989);
                return texture(u_tex, uv).rgb * u_color.rgb;
            }
            float y = d.y;
            if (y >= 0.0) return mix(u_skyHorizon, u_skyTop, pow(y, 0.6));
            return mix(u_skyHorizon, u_skyBottom, pow(-y, 0.4));
        }

        void main()
        {
            if (u_mode >= 2)
            {
                vec3 dir = u_mode == 2 ? v_worldPos - u_camPos : v_normal;
                finalColor = vec4(sky(normalize(dir)), 1.0);
                return;
            }
            vec4 base = v_color * u_color * texture(u_tex, v_uv);
            if (u_useDecal == 1)
            {
                vec4 decal = texture(u_decal, v_uv);
                base.rgb = mix(base.rgb, decal.rgb, decal.a);
            }
            vec3 col = base.rgb;
            if (u_mode == 0)
            {
                // Our front faces wind clockwise, which OpenGL calls back faces.
                vec3 n = normalize(v_normal);
                if (gl_FrontFacing) n = -n;
                vec3 light = u_ambient + u_sunColor * max(dot(n, -u_sunDir), 0.0);
                for (int i = 0; i < 8; i++)
                {
                    if (i >= u_lampCount) break;
                    vec3 toLamp = u_lampPos[i].xyz - v_worldPos;
                    float dist = length(toLamp);
                    vec3 l = toLamp / max(dist, 0.0001);
                    float att = clamp(1.0 - dist / u_lampPos[i].w, 0.0, 1.0);
                    att *= att;
                    if (u_lampDir[i].w > -1.5)
                    {
                        float c = dot(-l, u_lampDir[i].xyz);
                        att *= smoothstep(u_lampDir[i].w, mix(u_lampDir[i].w, 1.0, 0.3), c);
                    }
                    light += u_lampColor[i].rgb * att * max(dot(n, l), 0.0);
                }
                col *= light;
            }
            col += u_emission.rgb;
            if (u_fog.z > 0.5)
            {
                float dist = length(v_worldPos - u_camPos);
                float f = clamp((u_fog.y - dist) / max(u_fog.y - u_fog.x, 0.001), 0.0, 1.0);
                col = u_additive == 1 ? col * f : mix(u_fogColor, col, f);
            }
            finalColor = vec4(col, base.a);
        }
        """;
}
