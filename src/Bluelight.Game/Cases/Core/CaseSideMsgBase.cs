using Bluelight.Game.Core;

namespace Bluelight.Game.Cases;

/// <summary>
/// A small entry beside the scene about one case of any mode, over the mode's own case record: when it first showed
/// and of which kind it is.
/// </summary>
public abstract class CaseSideMsgBase<TData>(TData data, ECaseSideMsgType type)
{
    long m_ShowTS = TimeHelper.GetServerTime();
    bool m_IsStartShow;
    ECaseSideMsgType m_MsgType = type;
    TData m_CaseData = data;

    public virtual long showTS { get => m_ShowTS; set => m_ShowTS = value; }
    public virtual bool isStartShow { get => m_IsStartShow; set => m_IsStartShow = value; }
    public virtual ECaseSideMsgType msgType { get => m_MsgType; set => m_MsgType = value; }
    public virtual TData caseData { get => m_CaseData; set => m_CaseData = value; }

    /// <summary>Whole seconds since a cell first showed it; 0 until then.</summary>
    public virtual long GetShowPassTime() => isStartShow ? Math.Max(0, TimeHelper.GetServerTime() - showTS) : 0;

    /// <summary>The first showing starts the clock; later showings keep it.</summary>
    public virtual void OnShow()
    {
        if (!isStartShow) showTS = TimeHelper.GetServerTime();
        isStartShow = true;
    }
}
