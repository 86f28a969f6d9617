using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A keyed animation, shared by every animator that plays it: tracks on node paths, and events.</summary>
/// <remarks>Clips are built in code: <c>new AnimationClip("Open").Scale("", (0, Vector3.Zero), (0.5f, Vector3.One)).Event(0.5f, "Opened")</c>.
/// Events may be added and removed while the clip plays; a change takes effect from the next frame.</remarks>
public sealed class AnimationClip : EngineObject
{
    readonly List<ClipTrack> _tracks = new();
    AnimationEvent[] _events = [];
    readonly float _length;

    /// <param name="length">Seconds; by default the time of the last key of any track.</param>
    public AnimationClip(string name, float length = -1f, bool loop = false)
    {
        Name = name;
        _length = length;
        Loop = loop;
    }

    /// <summary>Seconds from start to end.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0f) return _length;
            var end = 0f;
            foreach (var t in _tracks) end = Math.Max(end, t.EndTime);
            return end;
        }
    }

    /// <summary>Whether the clip wraps round at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; }
    public IReadOnlyList<ClipTrack> Tracks => _tracks;
    /// <summary>The events in time order, as a snapshot.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;
    internal AnimationEvent[] EventArray => _events;

    public AnimationClip Add(ClipTrack track) { _tracks.Add(track); return this; }

    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) =>
        Add(new TransformTrack(path, TransformProperty.LocalPosition, CurveKeys.Axis(keys, 0), CurveKeys.Axis(keys, 1), CurveKeys.Axis(keys, 2)));

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) =>
        Add(new TransformTrack(path, TransformProperty.LocalScale, CurveKeys.Axis(keys, 0), CurveKeys.Axis(keys, 1), CurveKeys.Axis(keys, 2)));

    /// <summary>Local Euler angles in degrees, keyed as given (no short-way wrapping between keys).</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 value)[] keys) =>
        Add(new TransformTrack(path, TransformProperty.LocalEulerAngles, CurveKeys.Axis(keys, 0), CurveKeys.Axis(keys, 1), CurveKeys.Axis(keys, 2)));

    /// <summary>A transform property with its own curve per axis; null leaves an axis alone.</summary>
    public AnimationClip Transform(string path, TransformProperty property, AnimationCurve? x, AnimationCurve? y = null, AnimationCurve? z = null) =>
        Add(new TransformTrack(path, property, x, y, z));

    public AnimationClip Active(string path, params (float time, bool value)[] keys) => Add(new ActiveTrack(path, keys));
    public AnimationClip Sprite(string path, params (float time, Sprite? value)[] keys) => Add(new SpriteTrack(path, keys));
    public AnimationClip Alpha(string path, AnimationCurve curve) => Add(new ValueTrack(path, ValueProperty.Alpha, curve));
    public AnimationClip Alpha(string path, params (float time, float value)[] keys) => Alpha(path, AnimationCurve.Linear(keys));
    public AnimationClip Fill(string path, params (float time, float value)[] keys) => Add(new ValueTrack(path, ValueProperty.Fill, AnimationCurve.Linear(keys)));

    public AnimationClip Color(string path, params (float time, Color value)[] keys) =>
        Add(new ColorTrack(path, CurveKeys.Channel(keys, c => c.R), CurveKeys.Channel(keys, c => c.G), CurveKeys.Channel(keys, c => c.B), CurveKeys.Channel(keys, c => c.A)));

    /// <summary>Any float of the node at <paramref name="path"/>, through <paramref name="setter"/>.</summary>
    public AnimationClip Float(string path, Action<Node, float> setter, AnimationCurve curve) => Add(new FloatTrack(path, setter, curve));

    /// <summary>Adds an event and returns the clip, for building.</summary>
    public AnimationClip Event(float time, string functionName, string? text = null, object? obj = null)
    {
        AddEvent(new AnimationEvent(time, functionName, text, obj));
        return this;
    }

    public void AddEvent(AnimationEvent e)
    {
        SetEvents([.. _events, e]);
    }

    /// <summary>Removes the first event that is <paramref name="e"/>; false when the clip does not hold it.</summary>
    public bool RemoveEvent(AnimationEvent e)
    {
        var i = Array.IndexOf(_events, e);
        if (i < 0) return false;
        var list = new List<AnimationEvent>(_events);
        list.RemoveAt(i);
        _events = [.. list];
        return true;
    }

    /// <summary>Replaces all events, kept in time order (equal times in the order given).</summary>
    public void SetEvents(IEnumerable<AnimationEvent> events) =>
        _events = [.. events.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e)];
}
