using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>A search scene: its picture and the container of its numbered hotspots.</summary>
public sealed class SearchRoot : GameBase
{
    public Image? m_Bg;
    public Node? m_MarkCont;

    /// <summary>The hotspots that are switched on, in the order they lie in the container.</summary>
    public List<MarkButton> GetAllMarkButtons() =>
        m_MarkCont is null ? [] : m_MarkCont.GetComponentsInChildren<MarkButton>(includeInactive: true).Where(m => m.Node.ActiveSelf).ToList();

    /// <summary>
    /// The first number no hotspot has yet, for whoever draws a new scene: walking the numbers in order, the first
    /// place where the number differs from its position; else the count.
    /// </summary>
    public int GetAIndex()
    {
        var sorted = GetAllMarkButtons().OrderBy(m => m.index).ToList();
        for (var i = 0; i < sorted.Count; i++)
            if (sorted[i].index != i) return i;
        return sorted.Count;
    }
}
