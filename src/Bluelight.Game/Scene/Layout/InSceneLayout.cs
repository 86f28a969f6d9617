using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>A row of scene objects (sprites, world texts) laid out again after any frame in which one of them
/// changed its size or place.</summary>
public abstract class InSceneLayout : GameBase
{
    public List<SceneLayoutElement>? m_LayoutElementL;
    public bool m_IsChange;

    protected List<SceneLayoutElement> Elements => m_LayoutElementL ??= new();

    protected abstract void OnChange();

    public void SetIsChangeFlag() => m_IsChange = true;

    /// <summary>Adds the element once; marks the row when asked and when it was added.</summary>
    public virtual void AddLayoutElement(SceneLayoutElement element, bool isTriggerChange)
    {
        if (Elements.Contains(element)) return;
        Elements.Add(element);
        if (isTriggerChange) SetIsChangeFlag();
    }

    /// <summary>Removes the element when present; marks the row when asked and when it was removed.</summary>
    public virtual void RemoveLayoutElement(SceneLayoutElement element, bool isTriggerChange)
    {
        if (!Elements.Remove(element)) return;
        if (isTriggerChange) SetIsChangeFlag();
    }

    protected override void OnEnable()
    {
        foreach (var child in Node.Children)
            if (child.GetComponent<SceneLayoutElement>() is { } e)
            {
                e.SetInSceneLayout(this);
                AddLayoutElement(e, false);
            }
        SetIsChangeFlag();
    }

    protected override void OnDisable()
    {
        foreach (var e in Elements) e.SetInSceneLayout(null);
        Elements.Clear();
        SetIsChangeFlag();
    }

    protected override void OnLateUpdate()
    {
        if (!m_IsChange) return;
        OnChange();
        m_IsChange = false;
    }
}

/// <summary>A horizontal row centred on its own origin, <see cref="m_Space"/> between elements that have a width.</summary>
public sealed class InSceneHORLayout : InSceneLayout
{
    public float m_Space;
    public float m_StoreSpace;

    protected override void OnUpdate()
    {
        if (m_Space == m_StoreSpace) return;
        m_StoreSpace = m_Space;
        SetIsChangeFlag();
    }

    protected override void OnChange()
    {
        var list = Elements;
        // Sibling order, stable for elements that are not (yet) children of the row.
        var ordered = list.Select((e, i) => (e, i)).OrderBy(p => SiblingIndex(p.e)).ThenBy(p => p.i).Select(p => p.e).ToList();
        list.Clear();
        list.AddRange(ordered);
        var total = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            var w = list[i].GetPerfectWidth();
            total += w;
            if (i > 0 && w > 0 && total > 0) total += m_Space;
        }
        var h = total / 2f;
        foreach (var e in list)
        {
            var w = e.GetPerfectWidth();
            e.Node.LocalPosition = new Vector3(w / 2f - h, 0, 0);
            if (w > 0) h -= w + m_Space;
        }
    }

    static int SiblingIndex(SceneLayoutElement e) => e.Node.Parent is { } p ? IndexOf(p.Children, e.Node) : int.MaxValue;

    static int IndexOf(IReadOnlyList<Node> children, Node n)
    {
        for (var i = 0; i < children.Count; i++) if (children[i] == n) return i;
        return int.MaxValue;
    }
}

/// <summary>A child of an in-scene row that reports its natural size; the row is marked when that size or the
/// element's place changes.</summary>
public abstract class SceneLayoutElement : GameBase
{
    public float m_StorePerfectWidth, m_StorePerfectHeight;
    public Vector3 m_StoreLocalPos;
    public InSceneLayout? m_InSceneLayout;

    public abstract float GetPerfectWidth();
    public abstract float GetPerfectHeight();

    public void SetInSceneLayout(InSceneLayout? layout) => m_InSceneLayout = layout;

    /// <summary>True when the size or the local place moved since the last look; the new values are kept.</summary>
    public virtual bool CheckHaveChange()
    {
        var changed = false;
        var w = GetPerfectWidth();
        if (w != m_StorePerfectWidth) { m_StorePerfectWidth = w; changed = true; }
        var h = GetPerfectHeight();
        if (h != m_StorePerfectHeight) { m_StorePerfectHeight = h; changed = true; }
        var p = Node.LocalPosition;
        if (Vector3.DistanceSquared(p, m_StoreLocalPos) >= 1e-10f) { m_StoreLocalPos = p; changed = true; }
        return changed;
    }

    protected override void OnEnable()
    {
        if (Node.Parent is { } parent) m_InSceneLayout = parent.GetComponent<InSceneLayout>();
        m_InSceneLayout?.AddLayoutElement(this, true);
    }

    protected override void OnDisable()
    {
        m_InSceneLayout?.RemoveLayoutElement(this, true);
        m_InSceneLayout = null;
    }

    protected override void OnUpdate()
    {
        if (CheckHaveChange() && m_InSceneLayout is { } row) row.SetIsChangeFlag();
    }
}

/// <summary>A sprite in a row: its drawn size.</summary>
public sealed class SceneLayoutElement_SpriteRender : SceneLayoutElement
{
    public SpriteRenderer? m_Sp;

    SpriteRenderer? Sp => m_Sp ??= Node.GetComponent<SpriteRenderer>();
    public override float GetPerfectWidth() => Sp?.Size.X ?? 0f;
    public override float GetPerfectHeight() => Sp?.Size.Y ?? 0f;
}

/// <summary>A world text in a row: the size its text takes.</summary>
public sealed class SceneLayoutElement_Text : SceneLayoutElement
{
    public WorldLabel? m_Text;

    WorldLabel? Text => m_Text ??= Node.GetComponent<WorldLabel>();
    public override float GetPerfectWidth() => Text?.Size.X ?? 0f;
    public override float GetPerfectHeight() => Text?.Size.Y ?? 0f;
}
