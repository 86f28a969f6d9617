/*
 * Keeps a single pin on the city page in step with the wanted hunt. Show and the event listeners
 * all lead to RefreshUI, which makes the pin on first need, asks TargetBlock where it belongs and
 * shows or hides it. Nothing is cached between refreshes but the pin itself, so the town and the
 * records are read anew each time.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// The city page's wanted group: one pin over the city block of the criminal being hunted, or over the first
/// criminal's block with a padlock while the hunt is still locked; hidden when nothing is hunted.
/// </summary>
public sealed class Group_Wanted : GameBase
{
    public static string templateName => "GroupUI";

    public Node? m_Tran_BubCont;
    public Template m_BubWantedArrestPfb = BubTemplate;
    public Bub_WantedArrest? m_BubWantedArrest;

    static readonly Template BubTemplate = new(nameof(Bub_WantedArrest), Bub_WantedArrest.Make);

    protected override void OnCreate()
    {
        // Each of these events can change the criminal or the stage of the hunt; their arguments
        // are not needed, as RefreshUI reads the records itself.
        foreach (var type in new[] { MEventType.OnCompleteWanted_Args, MEventType.OnStartNewWanted_Args, MEventType.OnWantedPassInquiry_Args })
            MEventCentre.AddListener<OnCommonStringArgs>(this, type, _ => RefreshUI());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, a => { if (a?.msg == SysID.Sys_Wanted) RefreshUI(); });
    }

    /// <summary>
    /// The listeners were added with this group as owner, so this one call drops them together.
    /// </summary>
    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    public void RefreshUI()
    {
        // Made once and reused; without a container there is no pin and the refresh ends below.
        if (m_BubWantedArrest is null && m_Tran_BubCont is not null)
            m_BubWantedArrest = m_BubWantedArrestPfb.Instantiate(m_Tran_BubCont).GetComponent<Bub_WantedArrest>();
        if (m_BubWantedArrest is not { } bub) return;
        if (TargetBlock() is { } target) bub.Show(target.block, target.isLight);
        else bub.Hide();
    }

    /// <summary>
    /// Gives the block and whether the arrest is next (handcuffs) or the inquiry (magnifier); null
    /// hides the pin.
    /// </summary>
    static (CABlock block, bool isLight)? TargetBlock()
    {
        var root = View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot;
        if (root is null) return null;
        if (SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false))
        {
            // Once unlocked, a missing criminal, one with IsArrestHead set, a missing row or a
            // missing block all give null; there is no fall back to the first criminal.
            if (GameDataMgr._WantedUserData?.GetCurWantedData() is not { IsArrestHead: false } wanted
                || GameDataMgr.WantedCfgs?.GetConfig(wanted.ID) is not { } row
                || root.GetTargetIndexCABlocks(row.GetCityBlockIndex()) is not { } block) return null;
            return (block, wanted.IsCurPassInquiry());
        }
        // The false has no effect on the picture, since the pin shows only its padlock while the
        // feature is locked.
        return GameDataMgr.WantedCfgs?.GetTargetOrderNext(0) is { } first && root.GetTargetIndexCABlocks(first.GetCityBlockIndex()) is { } locked
            ? (locked, false) : null;
    }

    public static Node Make()
    {
        var node = K.Box(nameof(Group_Wanted), 0, 0).Fill();
        var bubbles = CaseBubbleLayer.Make("BubCont");
        node.AddComponent(new Group_Wanted { m_Tran_BubCont = bubbles });
        return node.With(bubbles);
    }
}
