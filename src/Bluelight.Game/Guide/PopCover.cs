using Bluelight.Engine;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide;

/// <summary>Which open pops lie over a node: pops draw over the windows and the scene, and a later pop over an
/// earlier one, the stacked pops over them all.</summary>
static class PopCover
{
    public static bool Covers(Node target)
    {
        if (UIMgr.Instance is not { } ui || !ui.IsAlive()) return false;
        Node?[] layers = [ui.m_PopContent, ui.m_StackPopContent];
        var (layer, index) = Place(target, layers);
        for (var l = Math.Max(layer, 0); l < layers.Length; l++)
        {
            if (layers[l] is not { } content) continue;
            foreach (var pop in content.Children)
                if ((l > layer || pop.SiblingIndex > index) && pop.ActiveInHierarchy && pop.GetComponent<UGUIBase>() is not null) return true;
        }
        return false;
    }

    // The layer of pops the target stands in and the sibling place of its pop there; (-1, -1) outside every pop.
    static (int layer, int index) Place(Node target, Node?[] layers)
    {
        for (var n = target; n.Parent is { } parent; n = parent)
        {
            var l = Array.IndexOf(layers, parent);
            if (l >= 0) return (l, n.SiblingIndex);
        }
        return (-1, -1);
    }
}
