/*
 * Holds the vertex and fragment source that GlProgram compiles, and so the order in which effects
 * combine. The vertex stage passes on world position and normal, which the fragment stage needs
 * for sunlight, locked ground and the spot. Effects without a switch of their own are turned off
 * by neutral values: fill 2, cutoff 0, spot radius 0, lock count 0.
 */
namespace Bluelight.Desktop.Rendering;

/// <summary>The one GLSL program every draw uses; each named effect is a set of its uniforms (see <see cref="Effects"/>).</summary>
static class GlslSource
{
    /// <summary>
    /// Must equal the literal size of u_lockRects in the fragment text. GlProgram clamps to this
    /// constant, so raising it alone would let the shader's loop index past its array.
    /// </summary>
    public const int MaxLockRects = 16;

    // Attribute names are the ones the GL layer binds to fixed locations: position 0, uv 1, normal 2, colour 3.
    // Matrices arrive in System.Numerics layout, so vectors multiply from the left, as in the engine.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_mvp;
        uniform mat4 u_model;
        out vec2 v_uv;
        out vec4 v_color;
        out vec3 v_normal;
        out vec3 v_world;
        void main() {
            v_uv = vertexTexCoord;
            v_color = vertexColor;
            v_normal = (vec4(vertexNormal, 0.0) * u_model).xyz;
            v_world = (vec4(vertexPosition, 1.0) * u_model).xyz;
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
        }
        """;

    /// <summary>
    /// Fill tests the raw coordinate, before u_uvRect remaps it: with rectangle (0.5, 0, 0.5, 1), u
    /// 0.5 samples at 0.75. Alpha up to 0.002 is discarded even at cutoff 0, so invisible texels
    /// write no depth; the tint comes later and cannot affect that test. Grey is taken after
    /// lighting, so shading survives it, and locked ground is also dimmed to 0.8. A spot of radius
    /// 10 leaves colours alone up to distance 8, then fades them to u_spotDark at 10.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_color;
        in vec3 v_normal;
        in vec3 v_world;
        uniform sampler2D u_tex;
        uniform float u_flipV;      // CPU textures store the top row first; render targets the bottom row
        uniform vec4 u_color;       // the material's colour
        uniform vec4 u_tint;        // the renderer's tint, applied last
        uniform float u_brightness;
        uniform float u_grey;
        uniform float u_fill;       // keeps u <= fill, for bars drawn as one whole-texture quad
        uniform vec4 u_uvRect;      // x, y, width, height of the part of the texture shown
        uniform float u_cutoff;     // cut-out: alpha below this is not drawn
        uniform float u_lit;
        uniform vec3 u_toSun;       // world space, unit length
        uniform float u_ambient;
        uniform vec4 u_spot;        // scene spot light: centre on the ground (x, z) and radius in w; radius 0 is off
        uniform float u_spotDark;
        uniform int u_lockCount;
        uniform vec4 u_lockRects[16]; // ground rectangles (min x, min z, max x, max z) shown as locked
        out vec4 finalColor;
        void main() {
            if (v_uv.x > u_fill) discard;
            vec2 uv = u_uvRect.xy + v_uv * u_uvRect.zw;
            if (u_flipV > 0.5) uv.y = 1.0 - uv.y;
            vec4 c = texture(u_tex, uv) * v_color * u_color;
            if (c.a < u_cutoff || c.a <= 0.002) discard;
            if (u_lit > 0.5) c.rgb *= u_ambient + (1.0 - u_ambient) * max(0.0, dot(normalize(v_normal), u_toSun));
            float locked = 0.0;
            for (int i = 0; i < u_lockCount; i++) {
                vec4 r = u_lockRects[i];
                if (v_world.x >= r.x && v_world.z >= r.y && v_world.x <= r.z && v_world.z <= r.w) locked = 1.0;
            }
            float grey = max(u_grey, locked);
            float luma = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = mix(c.rgb, vec3(luma), grey) * mix(1.0, 0.8, locked);
            if (u_spot.w > 0.0) {
                float dist = length(v_world.xz - u_spot.xz);
                c.rgb *= mix(1.0, u_spotDark, smoothstep(u_spot.w * 0.8, u_spot.w, dist));
            }
            c.rgb *= u_brightness;
            finalColor = c * u_tint;
        }
        """;
}
