using Bluelight.Engine.UI;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.UI;

namespace Bluelight.Game.UI.Cases;

public sealed partial class Group_Case : GroupBase
{
    readonly List<Sol_CaseSide> m_CaseSideRpcL = new();

    public Sol_CaseSide? FindCaseSideMsg(string caseInsID) =>
        m_CaseSideRpcL.FirstOrDefault(c => c.Node.ActiveSelf && c.caseSideMsg?.caseData.InsID == caseInsID);
}

public sealed partial class Sol_CaseSide : SolBase
{
    public CaseSideMsg? caseSideMsg;
    public Image? m_PPImg_Gift;
    public Image? giftImage => m_PPImg_Gift;
}
