namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// GLSL (OpenGL 3.3) of the world shader in its variants, chosen by defines: LIT (sun, ambient, fog, emission; with
/// LAMPS also the lamps), UNLIT (colour, fog), each with TEX when the material has a texture or a decal; SKY
/// (gradient or panorama by view direction) and DOME (the sky dome's vertex colours at the far plane). Separate
/// programs rather than one with branches: software GL pays for every path of a shader on every pixel, so a pixel
/// of an untextured mesh samples nothing, and the sun and ambient light are worked out per vertex (our faces are
/// flat or softly rounded and the light is only diffuse, so the pixels between come out the same). Without a
/// texture or lamps (VCOLOR, most of the screen at day) the whole colour is worked out per vertex too, and a pixel
/// only picks its side, fogs and writes: the colour and the light are each even over nearly every face, so the
/// product between the corners is the one a pixel would make (screenshots differ by at most one level in a few
/// thousand pixels).
/// Matrices arrive as our row-vector matrices, so vectors multiply from the left.
/// </summary>
internal static class WorldShaderSource
{
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_mvp;
        uniform mat4 u_model;
        // Where this camera's depth goes in the buffer (two cameras drawn together each take a share): z * x + w * y.
        uniform vec2 u_depthMap;
        #if defined(DOME)
        out vec4 v_color;
        void main()
        {
            v_color = vertexColor;
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
            // At the far plane whatever the dome's size, behind everything the opaque pass drew.
            gl_Position.z = gl_Position.w * 0.99999;
            gl_Position.z = gl_Position.z * u_depthMap.x + gl_Position.w * u_depthMap.y;
        }
        #elif defined(SKY)
        out vec3 v_worldPos;
        uniform int u_screen;
        uniform vec3 u_camPos;
        void main()
        {
            if (u_screen == 1)
            {
                // A screen quad at the far plane whose corners carry the view directions.
                v_worldPos = u_camPos + vertexNormal;
                gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
            }
            else
            {
                v_worldPos = (vec4(vertexPosition, 1.0) * u_model).xyz;
                gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
            }
            gl_Position.z = gl_Position.z * u_depthMap.x + gl_Position.w * u_depthMap.y;
        }
        #elif defined(VCOLOR)
        // The whole colour per vertex: the faces are flat or softly rounded and their colours even, so the pixels
        // between come out as if worked out one by one; the fog stays per pixel, by the distance to the eye.
        uniform vec3 u_camPos;
        uniform vec4 u_color;
        uniform vec4 u_emission;
        out vec3 v_eye;
        out vec4 v_front;
        #ifdef LIT
        uniform mat4 u_normalMat;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform vec3 u_ambient;
        out vec3 v_back;
        #endif
        void main()
        {
            vec4 base = vertexColor * u_color;
            v_eye = (vec4(vertexPosition, 1.0) * u_model).xyz - u_camPos;
        #ifdef LIT
            vec3 n = normalize((vec4(vertexNormal, 0.0) * u_normalMat).xyz);
            float sun = dot(n, -u_sunDir);
            v_front = vec4(base.rgb * (u_ambient + u_sunColor * max(sun, 0.0)) + u_emission.rgb, base.a);
            v_back = base.rgb * (u_ambient + u_sunColor * max(-sun, 0.0)) + u_emission.rgb;
        #else
            v_front = vec4(base.rgb + u_emission.rgb, base.a);
        #endif
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
            gl_Position.z = gl_Position.z * u_depthMap.x + gl_Position.w * u_depthMap.y;
        }
        #else
        out vec3 v_worldPos;
        out vec4 v_color;
        #ifdef TEX
        uniform vec4 u_uvTransform;
        out vec2 v_uv;
        #endif
        #ifdef LIT
        uniform mat4 u_normalMat;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform vec3 u_ambient;
        // The light on the face's front and, for a double-sided material, on its back.
        out vec3 v_light;
        out vec3 v_lightBack;
        #ifdef LAMPS
        out vec3 v_normal;
        #endif
        #endif
        void main()
        {
            v_color = vertexColor;
        #ifdef TEX
            v_uv = vertexTexCoord * u_uvTransform.zw + u_uvTransform.xy;
        #endif
            v_worldPos = (vec4(vertexPosition, 1.0) * u_model).xyz;
        #ifdef LIT
            vec3 n = normalize((vec4(vertexNormal, 0.0) * u_normalMat).xyz);
            float sun = dot(n, -u_sunDir);
            v_light = u_ambient + u_sunColor * max(sun, 0.0);
            v_lightBack = u_ambient + u_sunColor * max(-sun, 0.0);
        #ifdef LAMPS
            v_normal = n;
        #endif
        #endif
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
            gl_Position.z = gl_Position.z * u_depthMap.x + gl_Position.w * u_depthMap.y;
        }
        #endif
        """;

    public const string Fragment = """
        out vec4 finalColor;
        #if defined(DOME)
        in vec4 v_color;
        void main()
        {
            finalColor = vec4(v_color.rgb, 1.0);
        }
        #elif defined(SKY)
        in vec3 v_worldPos;
        uniform vec3 u_camPos;
        uniform sampler2D u_tex;
        uniform vec4 u_color;
        uniform vec3 u_skyTop;
        uniform vec3 u_skyHorizon;
        uniform vec3 u_skyBottom;
        uniform int u_skyTex;
        void main()
        {
            vec3 d = normalize(v_worldPos - u_camPos);
            if (u_skyTex == 1)
            {
                vec2 uv = vec2(atan(d.x, d.z) * 0.15915494 + 0.5, acos(clamp(d.y, -1.0, 1.0)) * 0.31830989);
                finalColor = vec4(texture(u_tex, uv).rgb * u_color.rgb, 1.0);
                return;
            }
            vec3 c = d.y >= 0.0 ? mix(u_skyHorizon, u_skyTop, sqrt(d.y)) : mix(u_skyHorizon, u_skyBottom, sqrt(-d.y));
            finalColor = vec4(c, 1.0);
        }
        #elif defined(VCOLOR)
        in vec3 v_eye;
        in vec4 v_front;
        #ifdef LIT
        in vec3 v_back;
        #endif
        uniform int u_additive;
        uniform vec3 u_fogColor;
        uniform vec4 u_fog;
        void main()
        {
        #ifdef LIT
            // Our front faces wind clockwise, which OpenGL calls back faces.
            vec3 col = gl_FrontFacing ? v_back : v_front.rgb;
        #else
            vec3 col = v_front.rgb;
        #endif
            if (u_fog.z > 0.5)
            {
                float f = clamp((u_fog.y - length(v_eye)) * u_fog.w, 0.0, 1.0);
                col = u_additive == 1 ? col * f : mix(u_fogColor, col, f);
            }
            finalColor = vec4(col, v_front.a);
        }
        #else
        in vec3 v_worldPos;
        in vec4 v_color;
        uniform vec3 u_camPos;
        uniform vec4 u_color;
        uniform int u_additive;
        uniform vec4 u_emission;
        uniform vec3 u_fogColor;
        uniform vec4 u_fog;
        #ifdef TEX
        in vec2 v_uv;
        uniform sampler2D u_tex;
        uniform sampler2D u_decal;
        uniform int u_useDecal;
        #endif
        #ifdef LIT
        in vec3 v_light;
        in vec3 v_lightBack;
        #ifdef LAMPS
        in vec3 v_normal;
        uniform int u_lampCount;
        uniform vec4 u_lampPos[8];
        uniform vec4 u_lampColor[8];
        uniform vec4 u_lampDir[8];
        #endif
        #endif
        void main()
        {
            vec4 base = v_color * u_color;
        #ifdef TEX
            base *= texture(u_tex, v_uv);
            if (u_useDecal != 0)
            {
                vec4 decal = texture(u_decal, v_uv);
                // 2: the decal takes the material's tint as the vertex colours do (a pattern painted on scenery).
                base.rgb = mix(base.rgb, u_useDecal == 2 ? decal.rgb * u_color.rgb : decal.rgb, decal.a);
                // On a blended material (a decal quad) the decal's clear parts stay clear; opaque draws ignore alpha.
                base.a *= decal.a;
            }
        #endif
            vec3 col = base.rgb;
        #ifdef LIT
            // Our front faces wind clockwise, which OpenGL calls back faces.
            vec3 light = gl_FrontFacing ? v_lightBack : v_light;
        #ifdef LAMPS
            vec3 n = normalize(gl_FrontFacing ? -v_normal : v_normal);
            for (int i = 0; i < 8; i++)
            {
                if (i >= u_lampCount) break;
                vec3 toLamp = u_lampPos[i].xyz - v_worldPos;
                float dist2 = dot(toLamp, toLamp);
                // Out of the lamp's reach: a block of pixels that all are skips the rest.
                if (dist2 >= u_lampPos[i].w * u_lampPos[i].w) continue;
                float dist = sqrt(dist2);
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
        #endif
            col *= light;
        #endif
            col += u_emission.rgb;
            if (u_fog.z > 0.5)
            {
                float dist = length(v_worldPos - u_camPos);
                float f = clamp((u_fog.y - dist) * u_fog.w, 0.0, 1.0);
                col = u_additive == 1 ? col * f : mix(u_fogColor, col, f);
            }
            finalColor = vec4(col, base.a);
        }
        #endif
        """;

    /// <summary>The full source of one variant (its defines, one per line, then the body).</summary>
    public static string Build(string body, string defines) => "#version 330\n" + defines + body;
}
