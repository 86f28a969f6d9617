using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Compound;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The card compound lesson, once the bag holds enough main-game cards of one officer quality: from the city to
/// the police page, into the compound, fill the slots automatically and combine.
/// </summary>
public sealed class Guide11 : LevelGroupScript
{
    public string m_PoliceQualityID = "";
    public int m_NeedPoliceCount = 1;

    protected override void AddListeners()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnBagGoodsItemCountChanged);
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, CheckAgain);
        MEventCentre.AddListener<OnCommonDictionaryArgs>(this, MEventType.OnCompoundPolice_Args, OnCompound);
    }

    /// <summary>The compound's last tap, recorded when the player combines cards, in the lesson or alone.</summary>
    public const string CombineStep = "cguide_11006";

    // Cards combined before the lesson came are its lesson learnt: nothing else records a compound.
    void OnCompound(OnCommonDictionaryArgs _)
    {
        GameDataMgr._GuideUserData?.SetGuideIdComplete(CombineStep);
        CheckAgain();
    }

    public override bool DoneByHand() => IsStepDone(CombineStep);

    public void OnBagGoodsItemCountChanged(OnGoodsCountChanged_Args args)
    {
        if (Bag.GetGoods(args.m_ID).IsPoliceCard) CheckAgain();
        else Log.i(logTag, "发生变化的物品不是警员卡牌.不可开启引导");
    }

    public override bool IsFullStartCond()
    {
        if (PlayerLv < m_NeedPlayerLv) return false;
        var held = HeldCards(m_PoliceQualityID);
        if (held >= m_NeedPoliceCount) return true;
        Log.i(logTag, string.Format(CultureInfo.InvariantCulture, "当前玩家拥有的给定品质警员卡牌数量:{0}小于给定数量:{1}.不可开启引导", held, m_NeedPoliceCount));
        return false;
    }

    /// <summary>How many main-game cards of officers of the quality the bag holds; cards of no known officer count for nothing.</summary>
    public static long HeldCards(string qualityID)
    {
        if (GameDataMgr.InBagItemCfgs is not { } goods) return 0;
        long sum = 0;
        foreach (var row in goods.GetTargetTagItems(EGoodsTag.PoliceCard | EGoodsTag.Main))
            if (GameDataMgr.PoliceCfgs?.GetConfig(goods.GetPoliceCardMapPoliceID(row.ID)) is { } officer && officer.QualityID == qualityID)
                sum += Bag.GetGoods(row.ID).Count.ToLong(0);
        return sum;
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        SetNext();
        yield return null;
    }

    public IEnumerator IPart1()
    {
        Log.i(logTag, "进入第一段引导");
        while (UITransitions.IsPlay) yield return null;
        yield return new WaitSeconds(0.3f);
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_11001");
        yield return JumpHelper.jumpClass.JumpToCityDefault();

        while (FindWindow<Window_Main>()?.m_UIBtn_Police?.Node.ActiveInHierarchy != true) yield return null;
        yield return IWaitUntilClickButton(FindWindow<Window_Main>()!.m_UIBtn_Police, "cguide_11002", new Vector3(0, 0.5f, 0));

        while (FindWindow<Window_Police>()?.m_UIBtn_Compound?.Node.ActiveInHierarchy != true) yield return null;
        PlayOnAnyLayer(FindWindow<Window_Police>()!.m_Tran_Compound?.GetComponent<Animator>(), Window_Police.CompoundEntry);
        yield return new WaitSeconds(0.5f);
        yield return IWaitUntilClickButton(FindWindow<Window_Police>()!.m_UIBtn_Compound, "cguide_11003", Vector3.Zero);

        yield return new WaitSeconds(0.3f);
        while (FindPop<Pop_PoliceCompound>()?.autoPutInBtn?.Node.ActiveInHierarchy != true) yield return null;
        yield return IWaitUntilClickButton(FindPop<Pop_PoliceCompound>()!.autoPutInBtn, "cguide_11004", Vector3.Zero);
        yield return IShowCharacterIfNeed("cguide_11005");
        yield return IWaitUntilClickButton(FindPop<Pop_PoliceCompound>()?.compoundBtn, CombineStep, Vector3.Zero);
    }

    /// <summary>Plays a state from its start on the first layer of the animator that has it.</summary>
    static void PlayOnAnyLayer(Animator? animator, string state)
    {
        if (animator is null) return;
        for (var layer = 0; layer < animator.LayerCount; layer++)
            if (animator.GetState(state, layer) is not null) { animator.Play(state, layer, 0f); return; }
        animator.Play(state); // warns that no layer has it
    }
}
