/*
 * Stateless extension methods that switch nodes and graphics on or off, search node trees, and
 * write positions, colours and animator state. The name and tag searches all run through BFSVisit
 * or DFSVisit, which hand each node to a callback and let Hit decide whether its result ends the
 * search. The FindComponent methods first locate a node, by path or by one of those searches, then
 * ask it for the component and return null on a miss. Traversal order matters when names repeat,
 * because the first match wins.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Core;

// Showing and hiding objects without redundant calls, searching trees of nodes, and single coordinates.
public static partial class OrrinExtensions
{
    /// <summary>Sets the own flag when it differs, then once more when the state in the tree still differs.</summary>
    public static Node SetActiveTry(this Node node, bool value)
    {
        if (node.ActiveSelf != value) node.SetActive(value);
        // Under a hidden parent, asking for true leaves the tree state false, so this second call
        // is made even when the own flag was already true.
        if (node.ActiveInHierarchy != value) node.SetActive(value);
        return node;
    }

    /// <summary>
    /// Returns the component it was given, even when null or no longer alive, so calls can be
    /// chained; only a live one has its node switched.
    /// </summary>
    public static T? SetActiveTry<T>(this T? component, bool value) where T : Component
    {
        if (component.IsAlive()) component.Node.SetActiveTry(value);
        return component;
    }

    public static void SetActive(this Graphic? graphic, bool value)
    {
        if (!graphic.IsAlive()) return;
        if (graphic.Node.ActiveInHierarchy != value) graphic.Node.SetActive(value);
        // The tree state alone is not enough: under a hidden parent it already reads false, so
        // hiding a graphic whose own flag is still true happens only here.
        if (graphic.Node.ActiveSelf != value) graphic.Node.SetActive(value);
    }

    /// <summary>Breadth first from the root itself: the first visit result that is set and not the failure value.</summary>
    public static TResult? BFSVisit<TArg, TResult>(this Node root, Func<Node, TArg, TResult?> visit, TArg arg, TResult? failure = default)
    {
        // The loop below visits only the children of dequeued nodes, so the root has to be tested
        // here.
        if (Hit(visit(root, arg), failure) is { } first) return first;
        var queue = new Queue<Node>();
        queue.Enqueue(root);
        while (queue.Count > 0)
            foreach (var child in queue.Dequeue().Children)
            {
                // Children are visited as they are queued, so a whole level is tested before the
                // next. If A and B are siblings, B is named X and A has a child named X, this
                // finds B, while DFSVisit finds A's child.
                if (Hit(visit(child, arg), failure) is { } hit) return hit;
                queue.Enqueue(child);
            }
        return failure;
    }

    /// <summary>Depth first, pre-order, children left to right: the first visit result that is set and not the failure value.</summary>
    public static TResult? DFSVisit<TArg, TResult>(this Node root, Func<Node, TArg, TResult?> visit, TArg arg, TResult? failure = default)
    {
        var stack = new Stack<Node>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (Hit(visit(node, arg), failure) is { } hit) return hit;
            // The stack pops the last push first, so children 0, 1, 2 are pushed as 2, 1, 0 to be
            // visited left to right.
            for (var i = node.ChildCount - 1; i >= 0; i--) stack.Push(node.GetChild(i));
        }
        return failure;
    }

    /// <summary>
    /// For a reference type the default is null, which the visitors' "is { }" test reads as "keep
    /// searching"; a result equal to the failure value is therefore passed over like a null one.
    /// </summary>
    static TResult? Hit<TResult>(TResult? result, TResult? failure) =>
        result is not null && !EqualityComparer<TResult>.Default.Equals(result, failure) ? result : default;

    public static Node? FindChild_ByTag(this Node node, string tag) => node.BFSVisit<string, Node>((n, t) => n.Tag == t ? n : null, tag);
    public static Node? FindChild_ByName(this Node node, string name) => node.BFSVisit<string, Node>((n, t) => n.Name == t ? n : null, name);

    /// <summary>The component at a path below the node; the misses can be logged.</summary>
    public static T? FindComponent<T>(this Node node, string path, bool reportError = true) where T : class
    {
        var target = node.Find(path);
        if (target is null)
        {
            if (reportError) Log.e("Transform is null, name = " + path);
            return null;
        }
        var component = target.GetComponent<T>();
        if (component is null && reportError) Log.e("Component is null, type = " + typeof(T).Name);
        return component;
    }

    /// <summary>
    /// The search includes the node itself. A missing node returns null silently; only a found node
    /// without the component is logged.
    /// </summary>
    public static T? FindComponent_BFS<T>(this Node node, string name) where T : class
    {
        var target = node.FindChild_ByName(name);
        if (target is null) return null;
        var component = target.GetComponent<T>();
        if (component is null) Log.e("Component is null, type = " + typeof(T).Name);
        return component;
    }

    /// <summary>
    /// Unlike FindComponent_BFS, this also logs a missing node, and it follows each branch to its
    /// end before the next sibling.
    /// </summary>
    public static T? FindComponent_DFS<T>(this Node node, string name) where T : class
    {
        var target = node.DFSVisit<string, Node>((n, t) => n.Name == t ? n : null, name);
        if (target is null)
        {
            Log.e($"cann't find child transform {name} in {node.Name}");
            return null;
        }
        var component = target.GetComponent<T>();
        if (component is null) Log.e("Component is null, type = " + typeof(T).Name);
        return component;
    }

    /// <summary>Children's components before their parent's; an inactive node hides its whole subtree unless asked.</summary>
    public static void GetChildren<T>(this Node node, bool includeInactive, List<T> list) where T : class
    {
        // Only the own flag is tested, so a hidden ancestor above the starting node does not stop
        // the collection.
        if (!includeInactive && !node.ActiveSelf) return;
        foreach (var child in node.Children)
            if (child.IsAlive()) child.GetChildren(includeInactive, list);
        // Adding after the recursion puts children first. Results are appended, so whatever the
        // caller's list already held stays in it.
        if (node.GetComponent<T>() is { } own) list.Add(own);
    }

    /// <summary>
    /// Resets rotation too, which Reset leaves untouched.
    /// </summary>
    public static void InitTransformLocal(this Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Vector3 is a struct, so the changed copy must be assigned back to the property to move the
    /// node.
    /// </summary>
    public static void SetPositionX(this Node n, float v) => n.Position = n.Position with { X = v };
    public static void SetPositionY(this Node n, float v) => n.Position = n.Position with { Y = v };
    public static void SetPositionZ(this Node n, float v) => n.Position = n.Position with { Z = v };
    public static void SetLocalPositionX(this Node n, float v) => n.LocalPosition = n.LocalPosition with { X = v };
    public static void SetLocalPositionY(this Node n, float v) => n.LocalPosition = n.LocalPosition with { Y = v };
    public static void SetLocalPositionZ(this Node n, float v) => n.LocalPosition = n.LocalPosition with { Z = v };
    /// <summary>
    /// Returns a changed copy; the node itself does not move.
    /// </summary>
    public static Vector3 GetPositionZ_Zero(this Node n) => n.Position with { Z = 0 };

    public static void SetAnchoredPositionZero(this Node n)
    {
        if (n.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Destroys every child but the excluded one, last to first.</summary>
    public static void RemoveAllChild(this Node node, Node? exclude, bool isImmediate)
    {
        // Counting down keeps the indexes still to be visited valid when a destroyed child leaves
        // the list at once.
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (child == exclude) continue;
            if (isImmediate) Node.DestroyImmediate(child);
            else Node.Destroy(child);
        }
    }

    /// <summary>Shows the last frame of the animator's default clip: plays it from its end at speed 1.</summary>
    public static void PlayLastFrame(this Animator? animator)
    {
        if (!animator.IsAlive() || animator.GetDefaultState() is not { } state) return;
        state.Speed = 1;
        animator.Play(state.Name, state.Layer, 1f);
    }

    /// <summary>
    /// The alpha is limited to 0 to 255 before scaling, so 300 gives 1 and -5 gives 0.
    /// </summary>
    public static void SetAlpha(this Graphic g, int alpha) => g.Alpha = Math.Clamp(alpha, 0, 255) / 255f;
    public static void SetColor(this Graphic g, float r, float gr, float b, float a) => g.Color = new Color(r, gr, b, a);
    /// <summary>
    /// Dividing by 255f avoids integer division: 51 becomes 0.2, not 0. Channels are not clamped
    /// here, unlike in SetAlpha.
    /// </summary>
    public static void SetColor255(this Graphic g, int r, int gr, int b, int a) => g.Color = new Color(r / 255f, gr / 255f, b / 255f, a / 255f);
    public static void SetColorHex(this Graphic g, string hex) => g.Color = Color.Parse(hex);
    public static Color ToColorHex(this string hex) => Color.Parse(hex);
}
