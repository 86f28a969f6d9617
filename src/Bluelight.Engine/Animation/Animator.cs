namespace Bluelight.Engine;

/// <summary>Plays keyed clips on named states, in layers, on the node it sits on and the nodes below it.</summary>
/// <remarks>
/// Each layer plays one state; later layers pose over earlier ones. Enabling the animator plays every layer's default
/// state from its start. It advances in the animation phase whether or not anything sees it, and with no window, so
/// clip events (which drive game flow) always fire: once when playback passes them, at exactly the clip's end for an
/// event at the end, and at once when a state is played from the time of an event (a jump to the end fires the end).
/// </remarks>
public sealed partial class Animator : Component
{
    readonly List<AnimatorLayer> _layers = [new AnimatorLayer(0)];
    readonly Dictionary<string, bool> _bools = new();
    readonly Dictionary<string, (Node? node, int version)> _paths = new();

    /// <summary>Multiplies the time of every layer: the game's speed factor for this animator. 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Run on real frame time rather than game time.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Raised for every clip event that fires, after the receivers on the node heard it.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>Adds a state to a layer (made as needed); the first state of a layer is its default.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, int layer = 0, float speed = 1f)
    {
        var l = Layer(layer);
        var state = new AnimatorState(name, clip, layer) { Speed = speed };
        l.States[name] = state;
        l.Default ??= state;
        return state;
    }

    public void SetDefaultState(string name, int layer = 0)
    {
        var l = Layer(layer);
        l.Default = l.States.TryGetValue(name, out var s) ? s : throw new ArgumentException($"No state '{name}' on layer {layer}.");
    }

    /// <summary>The state a layer plays when the animator is enabled; null for a layer without states.</summary>
    public AnimatorState? GetDefaultState(int layer = 0) => layer >= 0 && layer < _layers.Count ? _layers[layer].Default : null;

    /// <summary>Adds a transition; <paramref name="from"/> null means from any other state.</summary>
    public AnimatorTransition AddTransition(string? from, string to, int layer = 0)
    {
        var t = new AnimatorTransition(from, to);
        Layer(layer).Transitions.Add(t);
        return t;
    }

    public void SetBool(string name, bool value) => _bools[name] = value;
    /// <summary>The bool parameter; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0 its start, 1 its end). False, with a warning, for an unknown state.</summary>
    public bool Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (layer < 0 || layer >= _layers.Count || !_layers[layer].States.TryGetValue(state, out var s))
        {
            World?.Log.Warn($"{this} has no state '{state}' on layer {layer}.");
            return false;
        }
        _layers[layer].Play(s, normalizedTime);
        return true;
    }

    /// <summary>Plays a state from <paramref name="normalizedTime"/> while the pose of the state playing now fades into
    /// it over <paramref name="seconds"/> (of the animator's time). The new state's events fire as usual; the old
    /// state's no longer do. False, with a warning, for an unknown state.</summary>
    public bool CrossFade(string state, float seconds, int layer = 0, float normalizedTime = 0f)
    {
        if (layer < 0 || layer >= _layers.Count || !_layers[layer].States.TryGetValue(state, out var s))
        {
            World?.Log.Warn($"{this} has no state '{state}' on layer {layer}.");
            return false;
        }
        _layers[layer].CrossFade(s, seconds, normalizedTime);
        return true;
    }

    /// <summary>Whether a layer is in a cross-fade now.</summary>
    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < _layers.Count && _layers[layer].FadeFrom is not null;

    /// <summary>What a layer plays now; an empty name when it plays nothing.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0)
    {
        var l = layer >= 0 && layer < _layers.Count ? _layers[layer] : null;
        return l?.Current is { } s
            ? new AnimatorStateInfo(s.Name, l.NormalizedTime, s.Clip.Length, Speed * s.Speed, s.Clip.Loop)
            : new AnimatorStateInfo("", 0f, 0f, 0f, false);
    }

    public AnimatorState? GetState(string name, int layer = 0) =>
        layer >= 0 && layer < _layers.Count && _layers[layer].States.TryGetValue(name, out var s) ? s : null;

    public int LayerCount => _layers.Count;

    /// <summary>The first clip of any state whose name is exactly <paramref name="clipName"/>.</summary>
    public AnimationClip? GetClip(string clipName)
    {
        foreach (var l in _layers)
            foreach (var s in l.States.Values)
                if (s.Clip.Name == clipName) return s.Clip;
        return null;
    }

    /// <summary>Seconds of the clip named <paramref name="clipName"/>, or 0 when no state plays such a clip.</summary>
    public float GetClipLength(string clipName) => GetClip(clipName)?.Length ?? 0f;

    AnimatorLayer Layer(int index)
    {
        if (index < 0 || index > 31) throw new ArgumentOutOfRangeException(nameof(index));
        while (_layers.Count <= index) _layers.Add(new AnimatorLayer(_layers.Count));
        return _layers[index];
    }

    protected internal override void OnEnable()
    {
        foreach (var l in _layers)
            if (l.Default is not null) l.Play(l.Default, 0f);
        World!.RegisterAnimated(this);
    }

    internal override void Animate(EngineTime time) => Evaluate(Unscaled ? time.UnscaledDeltaTime : time.DeltaTime);
}
