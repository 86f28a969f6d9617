using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Tweens of a node's transform and of the tween targets, made on the world the node or component lives in.</summary>
public static class TweenExtensions
{
    public static Tweener<Vector3> TweenPosition(this Node node, Vector3 end, float duration) =>
        Runner(node).To(() => node.Position, v => node.Position = v, end, duration, node);

    public static Tweener<Vector3> TweenLocalPosition(this Node node, Vector3 end, float duration) =>
        Runner(node).To(() => node.LocalPosition, v => node.LocalPosition = v, end, duration, node);

    public static Tweener<Vector3> TweenScale(this Node node, Vector3 end, float duration) =>
        Runner(node).To(() => node.LocalScale, v => node.LocalScale = v, end, duration, node);

    public static Tweener<Vector3> TweenScale(this Node node, float end, float duration) => node.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the node to local Euler angles in degrees, each axis the short way unless <paramref name="beyond360"/>.</summary>
    public static Tweener<Vector3> TweenRotation(this Node node, Vector3 eulerEnd, float duration, bool beyond360 = false) =>
        Runner(node).Angles(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, eulerEnd, duration, beyond360, node);

    public static Tweener<float> TweenAlpha(this IAlphaTarget target, float end, float duration) =>
        Runner(target).To(() => target.Alpha, v => target.Alpha = v, end, duration, target);

    public static Tweener<Color> TweenColor(this IColorTarget target, Color end, float duration) =>
        Runner(target).To(() => target.Color, v => target.Color = v, end, duration, target);

    /// <summary>Fades a coloured target's alpha alone.</summary>
    public static Tweener<float> TweenFade(this IColorTarget target, float end, float duration) =>
        Runner(target).To(() => target.Color.A, v => target.Color = target.Color with { A = v }, end, duration, target);

    public static Tweener<float> TweenFill(this IFillTarget target, float end, float duration) =>
        Runner(target).To(() => target.FillAmount, v => target.FillAmount = v, end, duration, target);

    /// <summary>Types out <paramref name="text"/> character by character over <paramref name="duration"/> seconds.</summary>
    public static TextTween TweenText(this ITextTarget target, string text, float duration) =>
        Runner(target).Text(target, text, duration);

    /// <summary>Kills the tweens that target this node; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.World?.Tweens.Kill(node, complete) ?? 0;

    /// <summary>Kills the tweens that target this object (a graphic, a canvas group).</summary>
    public static int KillTweens(this EngineObject target, World world, bool complete = false) => world.Tweens.Kill(target, complete);

    static TweenRunner Runner(Node node) =>
        node.World?.Tweens ?? throw new InvalidOperationException($"'{node.Name}' is not in a world; tweens run in a world.");

    static TweenRunner Runner(object target) => target switch
    {
        Component { World: { } w } => w.Tweens,
        Node n => Runner(n),
        _ => throw new InvalidOperationException($"{target} is not a component in a world; use World.Tweens to tween it."),
    };
}
