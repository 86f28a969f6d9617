using System.Numerics;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop.Rendering;

// Passes (camera, target, viewport, clear) and clip rectangles.
sealed partial class GlBackend
{
    void BeginPass(in Matrix4x4 view, in Matrix4x4 projection, RectF viewport, Texture? target, Engine.Color? clear, bool depth)
    {
        _viewProjection = view * projection;
        _viewport = viewport;
        _target = target;
        _passDepth = depth;
        _clips.Clear();
        if (target is null) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(_textures.Framebuffer(target));

        var gl = ToGl(viewport);
        Rlgl.Viewport(gl.X, gl.Y, gl.W, gl.H);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(gl.X, gl.Y, gl.W, gl.H); // a clear touches this pass's viewport only, never the letterbox
        Rlgl.EnableDepthMask(); // clearing depth needs the mask open
        Rlgl.ColorMask(true, true, true, true); // so does clearing colour, and a pass starts seen
        if (clear is { } c)
        {
            var b = c.ToColor32();
            Rlgl.ClearColor(b.R, b.G, b.B, b.A);
            Rlgl.ClearScreenBuffers();
        }
        else if (depth) ClearDepthOnly();
        if (depth) { Rlgl.EnableDepthTest(); Rlgl.EnableDepthMask(); }
        else Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling(); // mirrored figures (negative scale) flip their winding
        _program.Use();
    }

    static void ClearDepthOnly()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    void PushClip(RectF pixels)
    {
        var r = _clips.Count > 0 ? _clips.Peek().Intersect(pixels) : pixels.Intersect(_viewport);
        _clips.Push(r);
        ApplyScissor(r);
    }

    void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
        ApplyScissor(_clips.Count > 0 ? _clips.Peek() : _viewport);
    }

    void ApplyScissor(RectF r)
    {
        var gl = ToGl(r);
        Rlgl.Scissor(gl.X, gl.Y, gl.W, gl.H);
    }

    /// <summary>A rectangle of the current target (top-left origin) in GL's bottom-left framebuffer pixels.</summary>
    RectI ToGl(RectF r)
    {
        var x0 = (int)MathF.Round(r.X); var y0 = (int)MathF.Round(r.Y);
        var w = Math.Max(0, (int)MathF.Round(r.XMax) - x0); var h = Math.Max(0, (int)MathF.Round(r.YMax) - y0);
        if (_target is { } t) return new RectI(x0, t.Height - y0 - h, w, h);
        return new RectI(_canvas.X + x0, _framebufferHeight - (_canvas.Y + y0) - h, w, h);
    }
}
