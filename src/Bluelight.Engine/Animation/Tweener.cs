namespace Bluelight.Engine;

/// <summary>A tween of one value from where it stands when the tween starts to an end value.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly Func<T, T, float, T> _lerp;
    readonly Func<T, T, T>? _fitEnd;
    T _end;

    /// <param name="fitEnd">Adjusts the end to the start once it is known (rotations take the short way round).</param>
    internal Tweener(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? fitEnd = null)
    {
        _get = get; _set = set; _end = end; _lerp = lerp; _fitEnd = fitEnd;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The value captured when the tween started.</summary>
    public T StartValue { get; private set; }
    public T EndValue => _end;

    protected override void Begin()
    {
        StartValue = _get();
        if (_fitEnd is not null) _end = _fitEnd(StartValue, _end);
    }

    protected override void Apply(long loop, float progress) => _set(_lerp(StartValue, _end, progress));
}

/// <summary>Types out a text: shows more of it as the tween goes on. Colour tags count as no characters.</summary>
public sealed class TextTween : Tween
{
    readonly ITextTarget _target;
    readonly string _text;
    readonly int _visible;
    int _shown = -1;

    internal TextTween(ITextTarget target, string text, float duration)
    {
        _target = target; _text = text; Target = target;
        _visible = VisibleLength(text);
        Duration = Math.Max(0f, duration);
    }

    protected override void Begin() { }

    protected override void Apply(long loop, float progress)
    {
        var count = (int)MathF.Round(Math.Clamp(progress, 0f, 1f) * _visible);
        if (count == _shown) return; // only a new character costs a string
        _shown = count;
        _target.Text = count >= _visible ? _text : _text[..CutIndex(_text, count)];
    }

    /// <summary>The characters a reader sees in <paramref name="s"/>: colour tags count as none.</summary>
    public static int VisibleLength(string s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] == '<' && s.IndexOf('>', i) is var close and > 0) { i = close; continue; }
            n++;
        }
        return n;
    }

    /// <summary>The index in <paramref name="s"/> after its first <paramref name="visible"/> visible characters.</summary>
    static int CutIndex(string s, int visible)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++)
        {
            if (n == visible) return i;
            if (s[i] == '<' && s.IndexOf('>', i) is var close and > 0) { i = close; continue; }
            n++;
        }
        return s.Length;
    }
}

/// <summary>A tween of no length that only calls back: a step of a sequence.</summary>
internal sealed class CallbackTween : Tween
{
    internal CallbackTween(Action action) => CompleteCallback = action;
    protected override void Begin() { }
    protected override void Apply(long loop, float progress) { }
}

/// <summary>A tween that waits: a gap in a sequence.</summary>
internal sealed class IntervalTween : Tween
{
    internal IntervalTween(float seconds) { Duration = Math.Max(0f, seconds); Ease = Ease.Linear; }
    protected override void Begin() { }
    protected override void Apply(long loop, float progress) { }
}
