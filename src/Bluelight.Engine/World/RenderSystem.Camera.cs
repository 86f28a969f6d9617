/*
 * Draws one camera's picture into the shared draw list or, when that list is not being filled,
 * only works out which renderers the camera sees. DrawCamera gathers renderers and drawables into
 * one scratch array, opens a pass, lets extra occluder layers write depth, submits the sorted
 * entries, then draws the over-scene renderers in a second pass. These steps share the array and
 * its count, so each must leave the count right for the next. SeenThisFrame must be cleared before
 * the first camera runs and read after the last, since the cameras here only set it.
 */
using System.Numerics;

namespace Bluelight.Engine;

// One camera's pass: cull, sort, submit.
public sealed partial class RenderSystem
{
    /// <summary>
    /// Scratch reused by each pass and camera; only the first _entryCount slots hold entries of the
    /// current pass.
    /// </summary>
    DrawEntry[] _entries = new DrawEntry[256];
    int _entryCount;

    void DrawCamera(Camera camera)
    {
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var frustum = Frustum.FromMatrix(view * projection);
        var mask = camera.CullingMask;
        // Layers the camera draws anyway are taken out, as they write their own depth: a mask of
        // 0b0011 with a depth-only mask of 0b0110 leaves 0b0100.
        var occluders = camera.DepthOnlyMask & ~mask;

        _entryCount = 0;
        if (!FillDrawList)
        {
            MarkSeen(camera, frustum, mask);
            return;
        }
        Collect(camera, frustum, mask, seen: true);
        AddDrawables(camera);

        List.BeginPass(view, projection, camera.PixelRect, camera.TargetTexture, camera.ClearColor, camera.UseDepth);
        var context = new RenderContext(List, camera, view, projection);
        if (occluders != 0 && camera.UseDepth)
        {
            // Depth first, so that what the occluders hide never reaches the picture, whichever draws first after.
            var own = _entryCount;
            // The occluders are appended behind the camera's own entries, so they can be sorted
            // and submitted as a range of their own; setting the count back to own then drops
            // them.
            Collect(camera, frustum, occluders, seen: false, only: camera.DepthOnlyFilter);
            List.SetColorWrites(false);
            Submit(context, own, _entryCount - own);
            List.SetColorWrites(true);
            _entryCount = own;
            if (camera.ShowsHiddenParts)
            {
                List.SetHiddenParts(true);
                // The entries are kept because the normal submit below needs the same ones again.
                Submit(context, 0, _entryCount, keep: true);
                List.SetHiddenParts(false);
            }
        }
        Submit(context, 0, _entryCount);
        // Without this reset the over-scene pass would append to slots already submitted and
        // emptied.
        _entryCount = 0;
        DrawOverScene(camera, frustum, mask, context);
    }

    // The renderers drawn over the camera's picture, in a pass of their own without depth.
    void DrawOverScene(Camera camera, in Frustum frustum, int mask, RenderContext context)
    {
        Collect(camera, frustum, mask, seen: true, overScene: true);
        if (_entryCount == 0) return;
        List.BeginPass(context.View, context.Projection, camera.PixelRect, camera.TargetTexture, null, depth: false);
        Submit(context, 0, _entryCount);
        _entryCount = 0;
    }

    // Adds the camera's renderers on the masked layers. Only what the camera really shows counts as seen: depth
    // alone does not make an agent visible.
    void Collect(Camera camera, in Frustum frustum, int mask, bool seen, bool overScene = false, Func<Renderer, bool>? only = null)
    {
        var camPos = camera.Node.Position;
        var forward = camera.Node.Forward;
        var scope = camera.Scope;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsActiveAndEnabled || r.DrawsOverScene != overScene || (mask & (1 << r.Node.Layer)) == 0) continue;
            if (scope is not null && !r.Node.IsDescendantOf(scope)) continue;
            var bounds = r.WorldBounds;
            // The filter runs last, so it is asked only about renderers inside the frustum.
            if (!frustum.Intersects(bounds) || (only is not null && !only(r))) continue;
            if (seen) r.SeenThisFrame = true;
            if (FillDrawList) AddEntry(MakeEntry(r, camera, bounds.Center, camPos, forward));
        }
    }

    // With nothing drawn, only what the camera shows is worked out, for the visibility hooks: one walk over the
    // renderers for both its passes, and none of the bounds of a renderer another camera already saw this frame.
    void MarkSeen(Camera camera, in Frustum frustum, int mask)
    {
        var scope = camera.Scope;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            // Skipping a renderer already seen is sound because one camera is enough to make it
            // visible for the frame.
            if (r.SeenThisFrame || !r.IsActiveAndEnabled || (mask & (1 << r.Node.Layer)) == 0) continue;
            if (scope is not null && !r.Node.IsDescendantOf(scope)) continue;
            if (frustum.Intersects(r.WorldBounds)) r.SeenThisFrame = true;
        }
    }

    /// <summary>
    /// Sorts only the given range, in place, then draws it in that order. An entry holds either a
    /// renderer or a drawable.
    /// </summary>
    void Submit(RenderContext context, int first, int count, bool keep = false)
    {
        var span = _entries.AsSpan(first, count);
        EntrySort.Sort(span);
        for (var i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.Renderer is { } r) r.Submit(context);
            else e.Drawable!.Draw(context);
            if (!keep) e = default; // drop references so nothing is kept alive by the scratch array
        }
    }

    /// <summary>
    /// The overlay calls this with a null camera, which picks the drawables that have no camera and
    /// reaches them as a null context.Camera.
    /// </summary>
    void DrawDrawables(Camera? camera, Matrix4x4 view, Matrix4x4 projection)
    {
        _entryCount = 0;
        AddDrawables(camera);
        EntrySort.Sort(_entries.AsSpan(0, _entryCount));
        var context = new RenderContext(List, camera!, view, projection);
        for (var i = 0; i < _entryCount; i++) { _entries[i].Drawable!.Draw(context); _entries[i] = default; }
    }

    void AddDrawables(Camera? camera)
    {
        for (var i = 0; i < _drawables.Count; i++)
        {
            var d = _drawables[i];
            if (d.Camera != camera || !d.ShouldDraw) continue;
            // Distance and GroupDistance stay 0, and the list index serves as Sequence, so it
            // follows the order of adding.
            AddEntry(new DrawEntry
            {
                Drawable = d, Queue = (int)RenderQueue.Transparent, Layer = d.SortingLayerValue, Order = d.SortingOrder,
                GroupLayer = d.SortingLayerValue, GroupOrder = d.SortingOrder, Sequence = i,
            });
        }
    }

    static DrawEntry MakeEntry(Renderer r, Camera camera, Vector3 center, Vector3 camPos, Vector3 forward)
    {
        var e = new DrawEntry
        {
            Renderer = r, Queue = (int)r.Queue, Layer = r.SortingLayerValue, Order = r.SortingOrder,
            Distance = SortDistance(camera, center, camPos, forward), Batch = r.BatchKey, Sequence = r.Id,
        };
        // Members of a group share its layer, order and distance, and keep their own beside them:
        // sprites of order 0 and 1 in a group of order 5 both get GroupOrder 5. An ungrouped
        // renderer copies its own values, so the group fields are filled either way.
        if (SortingGroup.Of(r.Node) is { } g)
        {
            e.GroupId = g.Id;
            e.GroupLayer = SortingLayers.ValueOf(g.SortingLayerName);
            e.GroupOrder = g.SortingOrder;
            e.GroupDistance = SortDistance(camera, g.Node.Position, camPos, forward);
        }
        else { e.GroupLayer = e.Layer; e.GroupOrder = e.Order; e.GroupDistance = e.Distance; }
        return e;
    }

    /// <summary>
    /// Results compare only within one camera, as the units differ by mode: from a camera at the
    /// origin facing +z, the point (3, 0, 4) gives 25 in perspective (squared) but 4 in
    /// orthographic.
    /// </summary>
    static float SortDistance(Camera camera, Vector3 p, Vector3 camPos, Vector3 forward) => camera.SortMode switch
    {
        SortMode.CustomAxis => Vector3.Dot(p, camera.SortAxis),
        SortMode.Perspective => Vector3.DistanceSquared(p, camPos),
        SortMode.Orthographic => Vector3.Dot(p - camPos, forward),
        _ => camera.Orthographic ? Vector3.Dot(p - camPos, forward) : Vector3.DistanceSquared(p, camPos),
    };

    /// <summary>
    /// Doubles the array when full, so the 257th entry grows it to 512. Resizing replaces the
    /// array, so take spans over _entries only after the last add.
    /// </summary>
    void AddEntry(in DrawEntry e)
    {
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_entryCount++] = e;
    }
}
