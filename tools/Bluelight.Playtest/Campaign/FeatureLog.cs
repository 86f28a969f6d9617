namespace Bluelight.Playtest.Campaign;

/// <summary>
/// The features of the game a run met: each is met when one of its screens was on top while the bot looked, or the
/// bot did what the feature is for (raised an officer, took an exchange). What was never met is a part of the game a
/// player following the screen would not have seen.
/// </summary>
sealed class FeatureLog
{
    // A feature and the marks that meet it: a pop or window type, "page:" and a main page, or "did:" and an action.
    static readonly (string feature, string[] marks)[] Features =
    [
        ("story", ["did:story"]),
        ("calls", ["Pop_CaseDispatchPF"]),
        ("station", ["page:PoliceStation"]),
        ("gear", ["Pop_PFDetail"]),
        ("missions", ["Pop_NMDetail"]),
        ("officers", ["page:Police"]),
        ("officer-level", ["did:level"]),
        ("officer-rank", ["did:rank"]),
        ("recruit", ["Pop_Recruit"]),
        ("office", ["page:Office"]),
        ("sign-in", ["Pop_SignIn"]),
        ("offline-award", ["Pop_OfflineAward"]),
        ("wanted", ["Pop_WantedDetail"]),
        ("inquiry", ["Window_EMCase"]),
        ("arrest-fight", ["did:arrest-fight"]),
        ("training", ["Pop_TrainLvInfo"]),
        ("quick-training", ["Pop_TrainIMMEResult"]),
        ("case-game", ["Pop_CaseHelp", "Pop_Search"]),
        ("shop", ["page:IAPShop"]),
        ("shop-exchange", ["did:exchange"]),
        ("security-rating", ["Pop_SecurityRating"]),
        ("mayor-missions", ["Pop_MayorMissionMenu"]),
        ("online-rewards", ["Pop_OnlineRwd"]),
        ("bag", ["Pop_Bag"]),
        ("captain", ["Pop_PFCaptainSelect"]),
    ];

    readonly HashSet<string> m_Marks = new(StringComparer.Ordinal);

    public void Note(string mark) => m_Marks.Add(mark);

    public IEnumerable<string> Met => Features.Where(f => f.marks.Any(m_Marks.Contains)).Select(f => f.feature);

    public IEnumerable<string> NeverMet => Features.Where(f => !f.marks.Any(m_Marks.Contains)).Select(f => f.feature);
}
