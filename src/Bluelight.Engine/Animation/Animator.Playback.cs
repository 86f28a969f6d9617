namespace Bluelight.Engine;

// Advancing, posing, clip events and transitions.
public sealed partial class Animator
{
    const int MaxHopsPerFrame = 8; // transitions one frame may chain, so a cycle of instant moves cannot hang it
    const int MaxLoopsPerFrame = 64; // loops of a looping clip whose events one long frame replays

    /// <summary>Advances every layer by <paramref name="seconds"/> (times the speeds) and poses the nodes; 0 poses in place.</summary>
    public void Evaluate(float seconds)
    {
        if (IsDestroyed) return;
        for (var i = 0; i < _layers.Count; i++) Step(_layers[i], seconds);
    }

    void Step(AnimatorLayer layer, float seconds)
    {
        if (layer.Current is null && layer.Default is not null) layer.Play(layer.Default, 0f);
        for (var hop = 0; hop < MaxHopsPerFrame && layer.Current is { } state; hop++)
        {
            var first = layer.FirstStep;
            layer.FirstStep = false;
            var prev = layer.Time;
            layer.Time += Math.Max(0f, seconds * Speed * state.Speed);
            PoseLayer(layer, state, Math.Max(0f, seconds * Speed));
            var plays = layer.PlayCount;
            FireEvents(layer, state.Clip, prev, layer.Time, first, plays);
            if (IsDestroyed || !IsActiveAndEnabled && World is not null) return;
            if (layer.PlayCount == plays && !TryTransition(layer)) return;
            seconds = 0f; // the state played next starts now
        }
    }

    // A fading layer poses the state it leaves and then mixes the new state's pose over it by the fade's weight.
    void PoseLayer(AnimatorLayer layer, AnimatorState state, float fadeSeconds)
    {
        if (layer.FadeFrom is { } from)
        {
            layer.FadeElapsed += fadeSeconds;
            layer.FadeFromTime += fadeSeconds * from.Speed;
            var weight = layer.FadeWeight;
            if (weight < 1f)
            {
                Pose(from.Clip, AnimatorLayer.Sample(from.Clip, layer.FadeFromTime));
                Pose(state.Clip, layer.SampleTime, weight);
                return;
            }
            layer.FadeFrom = null;
        }
        Pose(state.Clip, layer.SampleTime);
    }

    void Pose(AnimationClip clip, float time, float weight)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (Resolve(track.Path) is { } node) track.Blend(node, time, weight);
        }
    }

    void Pose(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (Resolve(track.Path) is { } node) track.Apply(node, time);
        }
    }

    Node? Resolve(string path)
    {
        if (path.Length == 0) return Node;
        // A node found once stays valid while it lives below this one; a miss is retried when the tree changes.
        var version = World?.HierarchyVersion ?? 0;
        if (_paths.TryGetValue(path, out var hit))
        {
            if (hit.node is { IsDestroyed: false } n && n.IsDescendantOf(Node)) return n;
            if (hit.node is null && hit.version == version) return null;
        }
        var found = Node.Find(path);
        _paths[path] = (found, version);
        return found;
    }

    void FireEvents(AnimatorLayer layer, AnimationClip clip, double prev, double now, bool first, int plays)
    {
        var events = clip.EventArray; // a snapshot: callbacks may add or remove events
        if (events.Length == 0) return;
        double length = clip.Length;
        if (length <= 0)
        {
            if (first) foreach (var e in events) if (!Fire(e, layer, plays)) return;
            return;
        }
        if (!clip.Loop)
        {
            var a = Math.Min(prev, length);
            var b = Math.Min(now, length);
            if (!first && b <= a) return;
            foreach (var e in events)
            {
                var t = Math.Clamp(e.Time, 0, length);
                if ((first ? t >= a : t > a) && t <= b && !Fire(e, layer, plays)) return;
            }
            return;
        }
        var c0 = (long)Math.Floor(prev / length);
        var c1 = (long)Math.Floor(now / length);
        if (c1 - c0 > MaxLoopsPerFrame) { c0 = c1 - MaxLoopsPerFrame; first = false; }
        for (var c = c0; c <= c1; c++)
            foreach (var e in events)
            {
                var t = c * length + Math.Clamp(e.Time, 0, length);
                if ((first ? t >= prev : t > prev) && t <= now && !Fire(e, layer, plays)) return;
            }
    }

    /// <summary>Delivers one event; false once a callback played another state or ended the animator.</summary>
    bool Fire(AnimationEvent e, AnimatorLayer layer, int plays)
    {
        var list = Node._components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not IAnimationEventReceiver r || list[i].IsDestroyed) continue;
            try { r.OnAnimationEvent(e, this); }
            catch (Exception ex) { World?.Log.Error($"Clip event {e} on {this} failed", ex); }
        }
        if (EventFired is { } handler)
        {
            try { handler(e); }
            catch (Exception ex) { World?.Log.Error($"Clip event {e} on {this} failed", ex); }
        }
        return layer.PlayCount == plays && !IsDestroyed;
    }

    bool TryTransition(AnimatorLayer layer)
    {
        var current = layer.Current!;
        foreach (var t in layer.Transitions)
        {
            if (t.From is null ? t.To == current.Name : t.From != current.Name) continue;
            if (t.Conditions.Count == 0 && t.ExitTime is null) continue; // would fire every frame
            if (t.ExitTime is { } exit && layer.NormalizedTime < exit) continue;
            var ok = true;
            foreach (var (name, value) in t.Conditions) ok &= GetBool(name) == value;
            if (!ok || !layer.States.TryGetValue(t.To, out var next)) continue;
            layer.CrossFade(next, t.Duration, 0f);
            return true;
        }
        return false;
    }
}
