using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>
/// An emergency case's site: its people are the case's, and its officers wear the look of the snapshot taken at
/// the start of the run. It listens to nothing, so upgrades made during the run leave the site as it is.
/// </summary>
public sealed class CaseSiteStrategy_EMCase(EMCaseIns caseIns, CaseSite caseSite) : CaseSiteStrategy
{
    public readonly EMCaseIns caseIns = caseIns;
    public readonly CaseSite caseSite = caseSite;

    public override void OnAddListener()
    {
        if (!isAddListener) isAddListener = true;
    }

    public override void OnRemoveListener() => isAddListener = false;

    public override List<List<CostumeInfo>> GetCitizensCostume(int count) => caseIns.GetCitizensCostume(count);
    public override List<List<CostumeInfo>> GetCriminalsCostume(int count) => caseIns.GetCriminalsCostume(count);
    public override List<CostumeInfo> GetCurPFPoliceCostume() => caseIns.GetCurPFPoliceCostume();
    public override List<FigureLooks> GetCurPFPoliceLooks(int count) => caseIns.GetCurPFPoliceLooks(count);
}
