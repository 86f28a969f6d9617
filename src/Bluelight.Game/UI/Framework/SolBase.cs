using Bluelight.Engine;

namespace Bluelight.Game.UI;

/// <summary>A cell of a recycled list: the list makes, reuses and places it.</summary>
public abstract class SolBase : Component, IUILoader, IAutoScript
{
    public string templeteName => "SolCellUI";
    public Node trans => Node;

    string? m_LogTag;
    string? m_HashCodeStr;
    Node? m_Tran;

    public string logTag => m_LogTag ??= GetType().FullName ?? GetType().Name;
    public string hashCodeStr => m_HashCodeStr ??= Core.InstanceKeys.Next();
    public Node tran => m_Tran.IsAlive() ? m_Tran! : (m_Tran = Node);
}
