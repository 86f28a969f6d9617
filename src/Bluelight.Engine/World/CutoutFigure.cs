using System.Numerics;

namespace Bluelight.Engine;

public enum FigureView { Front, Back }
public enum FigureFacing { Left, Right }

/// <summary>One piece of a figure: its name, the piece it hangs from (null: the view's root), where its pivot sits in
/// the parent's space (world units), and its drawing order within the figure (higher in front).</summary>
public readonly record struct FigurePart(string Name, string? Parent, Vector2 Position, int Order);

/// <summary>The pieces of a figure seen from the front and from the back, drawn facing left.</summary>
public sealed record FigureRig(IReadOnlyList<FigurePart> Front, IReadOnlyList<FigurePart> Back);

/// <summary>A flat cut-out person: up to <see cref="MaxParts"/> swappable sprites per view on a hierarchy that clips
/// animate, standing square to the camera, mirrored for facing right, sorted as one unit.</summary>
/// <remarks>Made only by <see cref="Create"/>. Tree: figure / Anchor (mirrors) / Front and Back (one shown) / parts
/// nested as the rig says.</remarks>
public sealed class CutoutFigure : Component
{
    public const int MaxParts = 17;

    readonly Dictionary<string, SpriteRenderer> _front = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteRenderer> _back = new(StringComparer.Ordinal);
    FigureView _view;
    FigureFacing _facing;

    CutoutFigure() { }

    public Node Anchor { get; private set; } = null!;
    public Node FrontRoot { get; private set; } = null!;
    public Node BackRoot { get; private set; } = null!;

    /// <summary>Builds a detached figure node from <paramref name="rig"/>; add it to the world to show it.</summary>
    public static Node Create(string name, FigureRig rig)
    {
        var root = new Node(name);
        var figure = root.AddComponent(new CutoutFigure());
        root.AddComponent(new SortingGroup());
        root.AddComponent(new FaceCamera());
        figure.Anchor = new Node("Anchor");
        root.AddChild(figure.Anchor);
        figure.FrontRoot = BuildView("Front", rig.Front, figure._front, figure.Anchor);
        figure.BackRoot = BuildView("Back", rig.Back, figure._back, figure.Anchor);
        figure.View = FigureView.Front;
        return root;
    }

    static Node BuildView(string name, IReadOnlyList<FigurePart> parts, Dictionary<string, SpriteRenderer> into, Node anchor)
    {
        if (parts.Count > MaxParts) throw new ArgumentException($"{name} view has {parts.Count} parts; a figure has at most {MaxParts}.");
        var view = new Node(name);
        anchor.AddChild(view);
        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var p in parts)
        {
            if (nodes.ContainsKey(p.Name)) throw new ArgumentException($"{name} view names part '{p.Name}' twice.");
            Node parent = view;
            if (p.Parent is not null && !nodes.TryGetValue(p.Parent, out parent!))
                throw new ArgumentException($"Part '{p.Name}' hangs from '{p.Parent}', which is not listed before it.");
            var node = new Node(p.Name) { LocalPosition = new Vector3(p.Position, 0) };
            into[p.Name] = node.AddComponent(new SpriteRenderer { SortingOrder = p.Order });
            parent.AddChild(node);
            nodes[p.Name] = node;
        }
        return view;
    }

    /// <summary>Which side of the figure shows.</summary>
    public FigureView View
    {
        get => _view;
        set { _view = value; FrontRoot.SetActive(value == FigureView.Front); BackRoot.SetActive(value == FigureView.Back); }
    }

    /// <summary>The art faces left; facing right mirrors the anchor.</summary>
    public FigureFacing Facing
    {
        get => _facing;
        set
        {
            _facing = value;
            var s = Anchor.LocalScale;
            Anchor.LocalScale = s with { X = MathF.Abs(s.X) * (value == FigureFacing.Left ? 1f : -1f) };
        }
    }

    /// <summary>Puts <paramref name="sprite"/> (null: nothing) on the named part of one view, or of both when <paramref name="view"/> is null.</summary>
    /// <returns>Whether some view has that part.</returns>
    public bool SetSprite(string part, Sprite? sprite, FigureView? view = null)
    {
        var found = false;
        if (view != FigureView.Back && _front.TryGetValue(part, out var f)) { f.Sprite = sprite; found = true; }
        if (view != FigureView.Front && _back.TryGetValue(part, out var b)) { b.Sprite = sprite; found = true; }
        return found;
    }

    /// <summary>The renderer of a part, for tinting or clips; null when the view has no such part.</summary>
    public SpriteRenderer? Part(FigureView view, string name) =>
        (view == FigureView.Front ? _front : _back).GetValueOrDefault(name);

    /// <summary>Tints every piece of both views at once (alpha included).</summary>
    public void SetColor(Color color)
    {
        foreach (var r in _front.Values) r.Color = color;
        foreach (var r in _back.Values) r.Color = color;
    }
}
