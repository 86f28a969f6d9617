/*
 * Keeps a value between 0 and 1 and sizes the fill to it: a change tweens when there is a world
 * and jumps otherwise, both through Apply.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Kit;

/// <summary>The fill of a kit bar: 0 empty, 1 full; setting it animates, <see cref="SetNow"/> jumps.</summary>
public sealed class KitBar : Component
{
    public RectTransform? Fill { get; init; }
    public Label? Text { get; init; }
    float _value;
    Tween? _tween;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            if (v == _value) return;
            _tween?.Kill();
            if (World is null) { SetNow(v); return; }
            var from = _value;
            // Holds the target at once, so readers see the end value while the fill still moves.
            _value = v;
            _tween = World.Tweens.To(() => from, x => Apply(from = x), v, 0.35f);
        }
    }

    public void SetNow(float value)
    {
        _tween?.Kill();
        _value = Math.Clamp(value, 0, 1);
        Apply(_value);
    }

    /// <summary>Shows a text on the bar, such as "3 / 5".</summary>
    public KitBar SetText(string text)
    {
        if (Text is not null) Text.Text = text;
        return this;
    }

    /// <summary>
    /// A value set before the fill had a parent drew nothing.
    /// </summary>
    protected override void OnAttached() => Apply(_value);

    void Apply(float v)
    {
        if (Fill is null || Fill.Node.Parent?.GetComponent<RectTransform>() is not { } back) return;
        var width = back.Rect.W - 8;
        // On a back 208 wide, 0.5 gives 100, while 0.05 gives 16 instead of 10.
        Fill.SizeDelta = new Vector2(v <= 0 ? 0 : Math.Max(width * v, 16), Fill.SizeDelta.Y);
        Fill.Node.SetActive(v > 0);
    }
}
