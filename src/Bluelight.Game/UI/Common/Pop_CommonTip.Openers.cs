/*
 * Opens the shared tip for particular situations, turning each into a title, content, confirm and
 * cancel text. Public openers pass through the private four-text Open, directly or by way of the
 * prefix overload that builds the IDs. They attach no actions: the caller sets those on the
 * returned pop, which is null when the pop did not open.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

// The named openers: each opens the pop with its opening effect, fills the four texts and refreshes it.
public sealed partial class Pop_CommonTip
{
    static Pop_CommonTip? Open(string title, string content, string agree, string cancel)
    {
        // Open comes before the setters because OnOpen blanks the texts and actions, so anything
        // stored earlier would be lost.
        var pop = PopMgr.Instance.Open<Pop_CommonTip>(null, true);
        if (pop is null) return null;
        // The setters only store strings; RefreshUI then writes the labels and hides a button
        // whose text is empty, so it must come last.
        pop.SetTitle(title).SetContent(content).SetAgreeButtonTxt(agree).SetCancelButtonTxt(cancel).RefreshUI(null);
        return pop;
    }

    /// <summary>
    /// The flag picks which suffix goes on the confirm button: with true, "Pop_SearchExit" would
    /// confirm with "_1004" and cancel with "_1003"; with false the two swap.
    /// </summary>
    static Pop_CommonTip? Open(string prefix, bool confirmIs1004) => Open(prefix + "_1001", prefix + "_1002",
        prefix + (confirmIs1004 ? "_1004" : "_1003"), prefix + (confirmIs1004 ? "_1003" : "_1004"));

    /// <summary>Opens the tip with the four texts given (text IDs, or plain text that has no ID).</summary>
    public static Pop_CommonTip? OpenWith(string title, string content, string agree, string cancel) => Open(title, content, agree, cancel);

    /// <summary>Asks whether to go back to the title screen; progress is kept either way.</summary>
    public static Pop_CommonTip? OpenGoBackToTitle() => Open("Window_Main_1005", "Window_Main_1006", "Window_Main_1007", "Window_Main_1008");
    /// <summary>
    /// The empty cancel text hides that button, leaving confirm alone.
    /// </summary>
    public static Pop_CommonTip? OpenNetError() => Open("Network_UI_1001", "Network_UI_1002", "Network_UI_1003", "");
    public static Pop_CommonTip? OpenDataSaveFailedTip() => Open("Shared_1025_Title", "Shared_1025", "NewVersion_UI_1001", "");

    public static Pop_CommonTip? OpenDataSignTip()
    {
        // Logged before opening, so the caller's stack is recorded even when no pop results.
        Log.i("Pop_CommonTip", "OpenDataSignTip\n" + Environment.StackTrace);
        return Open("NewVersion_UI_1002", "NewVersion_UI_1003", "NewVersion_UI_1001", "");
    }

    /// <summary>
    /// The formatted content is no longer an ID, which rules out the prefix overload; the confirm
    /// text here is "_1004".
    /// </summary>
    public static Pop_CommonTip? OpenPoliceUpLvMax(long toLv) => Open("Pop_PoliceUpLvMakeSure_1001",
        "Pop_PoliceUpLvMakeSure_1002_F1".ToLanguageFormat(toLv), "Pop_PoliceUpLvMakeSure_1004", "Pop_PoliceUpLvMakeSure_1003");

    public static Pop_CommonTip? OpenChangePoliceWorkTip(string policeName) => Open("Pop_ChangePoliceWorkTip_1001",
        "Pop_ChangePoliceWorkTip_1002_F1".ToLanguageFormat(policeName), "Pop_ChangePoliceWorkTip_1004", "Pop_ChangePoliceWorkTip_1003");

    public static Pop_CommonTip? OpenFightExit() => Open("Pop_FightExitMakeSure", confirmIs1004: true);
    public static Pop_CommonTip? OpenDeaExit() => Open("Pop_DeaExitMakeSure", confirmIs1004: false);

    public static Pop_CommonTip? OpenIMMECost(long amount) => Open("Pop_IMMECost_1001",
        "Pop_IMMECost_1002_F1".ToLanguageFormat(amount), "Pop_IMMECost_1003", "Pop_IMMECost_1004");

    public static Pop_CommonTip? OpenCaseTip() => Open("Pop_EMCaseTip", confirmIs1004: false);

    /// <summary>
    /// Names are translated before formatting, since an ID buried inside the finished sentence
    /// would not be looked up by itself.
    /// </summary>
    public static Pop_CommonTip? OpenPFCaptainDispatchTip(string policeName, string fromPFName, string toPFName) => Open(
        "Pop_PFCaptainDispatch_1001",
        "Pop_PFCaptainDispatch_1002_F3".ToLanguageFormat(policeName.ToLanguage(), fromPFName.ToLanguage(), toPFName.ToLanguage()),
        "Pop_PFCaptainDispatch_1003", "Pop_PFCaptainDispatch_1004");

    public static Pop_CommonTip? OpenWantedInquiryExit() => Open("Pop_WantedInquiryExit", confirmIs1004: false);
    public static Pop_CommonTip? OpenMayorMissionInquiryExit() => Open("Pop_MayorMissionInquiryExit", confirmIs1004: false);
    public static Pop_CommonTip? OpenWantedArrestError() =>
        Open("Pop_WantedArrestError_1001", "Pop_WantedArrestError_1002", "Pop_WantedArrestError_1003", "");
    public static Pop_CommonTip? OpenPFToCaseLowerPCTTip() => Open("Pop_PFToCaseLowerPCT", confirmIs1004: false);
    public static Pop_CommonTip? OpenSearchExit() => Open("Pop_SearchExit", confirmIs1004: false);
}
