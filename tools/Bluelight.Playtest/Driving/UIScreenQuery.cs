using System.Numerics;
using System.Reflection;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Playtest.Driving;

/// <summary>The screen as the engine's own UI and pointer raycast see it, for games that offer no query of their own.</summary>
/// <remarks>A tap reaches what the pointer system would hit; a node's rectangle is its rect transform on its canvas; its
/// text is the <c>Text</c> of its first enabled component that has one (labels, input fields, world labels).</remarks>
sealed class UIScreenQuery(World world) : IScreenQuery
{
    static readonly Dictionary<Type, PropertyInfo?> s_textProperty = new();
    readonly List<Component> _components = new();

    public World World => world;

    public Node? HitTest(Vector2 screen) => PointerSystem.For(world).NodeAt(screen);

    public bool TryGetScreenRect(Node node, out RectF screen)
    {
        screen = default;
        var rect = node.GetComponent<RectTransform>();
        var canvas = node.GetComponentInParent<Canvas>();
        if (rect is null || canvas is null) return false;
        screen = canvas.ScreenRectOf(rect);
        return screen.W > 0 && screen.H > 0;
    }

    public string? TextOf(Node node)
    {
        _components.Clear();
        node.GetComponents(_components);
        foreach (var c in _components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (TextProperty(c.GetType())?.GetValue(c) is string text) return text;
        }
        return null;
    }

    static PropertyInfo? TextProperty(Type type)
    {
        lock (s_textProperty)
        {
            if (!s_textProperty.TryGetValue(type, out var p))
                s_textProperty[type] = p = type.GetProperty("Text", BindingFlags.Public | BindingFlags.Instance) is { PropertyType: var t } q && t == typeof(string) ? q : null;
            return p;
        }
    }
}
