using System.Numerics;
using System.Text.RegularExpressions;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Core;

// The remaining searches, the UI position helpers, a random light colour and splitting by pattern.
public static partial class OrrinExtensions
{
    /// <summary>Depth first in child order: the node itself when it has the name, else the first found below.</summary>
    public static Node? FindChildSceneObjectByName(this Node node, string name)
    {
        if (node.Name == name) return node;
        foreach (var child in node.Children)
            if (child.FindChildSceneObjectByName(name) is { } hit) return hit;
        return null;
    }

    /// <summary>A child with the name, else a match among its descendants (inactive ones included below the first level).</summary>
    public static Node? GetChildByName(this Node node, string name, bool recursive = true, bool includeInactive = true)
    {
        _ = recursive;
        if (!includeInactive && !node.ActiveSelf) return null;
        foreach (var child in node.Children)
        {
            if (child.Name == name) return child;
            if (child.GetChildByName(name, true, true) is { } hit) return hit;
        }
        return null;
    }

    public static T[] FindComponentsInChildren<T>(this Node node, bool recursive = false, bool includeInactive = false) where T : class
    {
        if (!recursive) return node.GetComponentsInChildren<T>(includeInactive).ToArray();
        var list = new List<T>();
        node.GetChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>The node's own component, else the nearest one of its ancestors.</summary>
    public static T? GetComponentsInParent<T>(this Node? node) where T : class
    {
        if (node is null) return null;
        if (node.GetComponent<T>() is { } own) return own;
        return node.Parent?.GetComponentInParent<T>();
    }

    public static void SetAnchoredPositionX(this RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    public static void SetAnchoredPositionY(this RectTransform rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    public static void Reset(this Node? node)
    {
        if (node is null) return;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
    }

    /// <summary>A random light colour: two channels at least 200/255 and one at 1, in random order.</summary>
    public static Color SetRandomColor(this Image image)
    {
        var random = Extend_Random.Source;
        var values = new[] { random.Range(200f / 255f, 1f), 1f, 200f / 255f };
        var list = new List<float>();
        foreach (var v in values) list.Insert(random.Range(0, list.Count + 1), v);
        image.Color = new Color(list[0], list[1], list[2], 1);
        return image.Color;
    }

    public static string[] Split_Regex(this string text, string pattern) => Regex.Split(text, pattern);
}
