extern alias content;
using ContentChecker = content::Bluelight.Content.ContentChecker;

namespace Bluelight.Game.Tests.Content;

/// <summary>The content check fails a mayor's mission that offers calls no force open at its level can take.</summary>
public sealed class InquiryCallRulesTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Patrols open at level 1, detectives at 6; fraud is the detectives', a fake pass a kind of fraud.
    List<string> Problems(int opensAt, string callType)
    {
        _folder.Write("tables/CaseTypeCfgs.json", """
            {"Datas": [{"ID": "Theft", "ReqPFTypeID": "PFType_Patrol"}, {"ID": "Fraud", "ReqPFTypeID": "PFType_Detective"}, {"ID": "FakePass", "SuperCaseTypeID": "Fraud"}]}
            """);
        _folder.Write("tables/PFCfgs.json", """
            {"Datas": [{"ID": "PF_01", "Type": "PFType_Patrol", "UnlockPlayerLv": 1}, {"ID": "PF_03", "Type": "PFType_Detective", "UnlockPlayerLv": 6}]}
            """);
        _folder.Write("tables/MayorMissionCfgs.json", "{\"Datas\": [{\"ID\": \"MM_02\", \"Order\": 2, \"Unlock\": [{\"Type\": \"NeedPalyerLv\", \"Value\": [\""
            + opensAt + "\"]}], \"CaseTypeCfgs\": [{\"CaseTypeID\": \"Theft\", \"Weight\": 2}, {\"CaseTypeID\": \"" + callType + "\", \"Weight\": 1}]}]}");
        return [.. ContentChecker.Check(_folder.Root).Lines.Where(l => l.Contains("none is open by level"))];
    }

    [Theory]
    [InlineData(4, "Fraud", true)]
    [InlineData(4, "FakePass", true)]      // a kind below fraud needs the detectives too
    [InlineData(6, "Fraud", false)]
    [InlineData(4, "Theft", false)]
    public void A_call_no_force_of_the_missions_level_takes_is_reported(int opensAt, string callType, bool reported) =>
        Assert.Equal(reported, Problems(opensAt, callType).Count > 0);
}
