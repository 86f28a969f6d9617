using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.UI.Cases;

public sealed partial class Pop_CaseDispatchPF : PopBase
{
    CaseIns? m_CaseIns;
    ECaseDispatchSourceType m_CaseDispatchSourceType;
    Action<float>? m_OnCloseCall;

    public static Pop_CaseDispatchPF? Open(CaseIns caseIns) => PopMgr.Instance.Open<Pop_CaseDispatchPF>(caseIns, false);

    public Pop_CaseDispatchPF SetCaseDispatchSourceType(ECaseDispatchSourceType type) { m_CaseDispatchSourceType = type; return this; }
    public Pop_CaseDispatchPF SetOnCloseCall(Action<float>? call) { m_OnCloseCall = call; return this; }
}
