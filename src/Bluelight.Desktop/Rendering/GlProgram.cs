/*
 * Compiles the GLSL text in GlslSource once, keeps the location of its uniforms, and writes one
 * draw's values into them. GL writes a uniform into the program in use, so Use comes before
 * SetMatrices and SetEffects; GlBackend calls it at the start of a pass. Values stay in the
 * program from one draw to the next, so SetEffects writes its whole set each time, even for
 * effects that are off. A GL context must exist before construction.
 */
using System.Numerics;
using Bluelight.Engine;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Bluelight.Desktop.Rendering;

/// <summary>The compiled program and its uniform locations; sets one draw's matrices and effects.</summary>
sealed unsafe class GlProgram : IDisposable
{
    readonly Shader _shader;
    readonly int _mvp, _model, _tex, _flipV, _color, _tint, _brightness, _grey, _fill, _uvRect, _cutoff, _lit, _toSun, _ambient, _spot, _spotDark, _lockCount, _lockRects;

    public GlProgram()
    {
        _shader = Raylib.LoadShaderFromMemory(GlslSource.Vertex, GlslSource.Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the drawing shader did not compile");
        // The names must match the declarations in GlslSource letter for letter: an unknown or
        // unused one gives location -1, and GL ignores writes to that without an error.
        int L(string name) => Raylib.GetShaderLocation(_shader, name);
        (_mvp, _model, _tex, _flipV, _color, _tint, _brightness, _grey, _fill) = (L("u_mvp"), L("u_model"), L("u_tex"), L("u_flipV"), L("u_color"), L("u_tint"), L("u_brightness"), L("u_grey"), L("u_fill"));
        (_uvRect, _cutoff, _lit, _toSun, _ambient, _spot, _spotDark, _lockCount, _lockRects) = (L("u_uvRect"), L("u_cutoff"), L("u_lit"), L("u_toSun"), L("u_ambient"), L("u_spot"), L("u_spotDark"), L("u_lockCount"), L("u_lockRects"));
    }

    public void Use()
    {
        Rlgl.EnableShader(_shader.Id);
        var unit = 0;
        // Points the sampler at texture unit 0, the slot GlBackend activates before it binds a
        // draw's texture.
        Rlgl.SetUniform(_tex, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void SetMatrices(in Matrix4x4 mvp, in Matrix4x4 model)
    {
        Rlgl.SetUniformMatrix(_mvp, mvp);
        Rlgl.SetUniformMatrix(_model, model);
    }

    public void SetEffects(in Effects e, bool flipV)
    {
        // Copied into locals because SetUniform takes an address, and a stack local has a fixed
        // one where a field behind the reference does not.
        var tint = new Vector4(e.Tint.R, e.Tint.G, e.Tint.B, e.Tint.A);
        var color = new Vector4(e.MaterialColor.R, e.MaterialColor.G, e.MaterialColor.B, e.MaterialColor.A);
        var uvRect = e.UVRect; var spot = e.Spot; var toSun = SceneLight.ToSun;
        Float(_flipV, flipV ? 1f : 0f);
        Rlgl.SetUniform(_color, &color, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(_tint, &tint, (int)ShaderUniformDataType.Vec4, 1);
        Float(_brightness, e.Brightness);
        Float(_grey, e.Grey);
        Float(_fill, e.Fill);
        Rlgl.SetUniform(_uvRect, &uvRect, (int)ShaderUniformDataType.Vec4, 1);
        Float(_cutoff, e.Cutoff);
        Float(_lit, e.Lit ? 1f : 0f);
        Rlgl.SetUniform(_toSun, &toSun, (int)ShaderUniformDataType.Vec3, 1);
        Float(_ambient, SceneLight.Ambient);
        Rlgl.SetUniform(_spot, &spot, (int)ShaderUniformDataType.Vec4, 1);
        Float(_spotDark, e.SpotDark);
        // Null counts as zero and 20 rectangles as 16, the shader array's size. The count is sent
        // even when zero, or the last draw's locked ground would show on this one; the old
        // rectangles may stay, as the shader's loop stops at the count.
        var count = Math.Min(e.LockRects?.Length ?? 0, GlslSource.MaxLockRects);
        Rlgl.SetUniform(_lockCount, &count, (int)ShaderUniformDataType.Int, 1);
        if (count > 0)
            fixed (Vector4* rects = e.LockRects) Rlgl.SetUniform(_lockRects, rects, (int)ShaderUniformDataType.Vec4, count);
    }

    void Float(int loc, float v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
