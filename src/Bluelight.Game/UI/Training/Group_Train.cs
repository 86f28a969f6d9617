/*
 * Runs the training room by copying the player's training data into fields and drawing the labels,
 * bar and buttons from those copies. InitData does the copying and must come before the refresh
 * methods, as Show and Reread do. While the group is enabled, changes to the stored books, the
 * store time or the passed level lead to Reread. The collect button opens the award pop for a
 * long-filled store, collects directly for a shorter one, or points at the next fight when there
 * is less than one book.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Training;

/// <summary>
/// The training room of the office page: the level passed, the books it stores each minute, the store filling
/// towards its limit, and the buttons for the next training fight, collecting and quick training.
/// </summary>
public sealed partial class Group_Train : GroupBase
{
    public static string templateName => "GroupUI";

    public Label? m_PPTxt_Lv;
    public UIButton? m_UIBtn_ExpBookIMME, m_UIBtn_Train, m_UIBtn_CollectExpBook;
    public KitBar? m_PPImg_CollectProgress;
    public Node? m_Tran_Full;
    public Label? m_PPTxt_StoreAmount;
    public Node? m_Tran_PerMin;
    public Label? m_PPTxt_PerMinStore;
    public Animator? m_Anim;
    /// <summary>
    /// While true, a collect tap goes past the award pop however long the store has filled.
    /// </summary>
    public bool m_ForceDirCollect;
    public int m_CurPassLv;
    public bool m_IsMaxLv;
    /// <summary>
    /// Can hold a fraction of a book; the label shows it rounded down, and collecting needs at
    /// least 1.
    /// </summary>
    public BigNumber m_CurStoreExpBook;
    public BigNumber m_CurPerMinStoreExpBook;

    // What the room shows before the first level is passed, in place of the output and the store.
    public Node? m_Tran_About, m_Tran_Store;

    /// <summary>
    /// The key the hand routine runs under, which lets a new tap replace the routine still running.
    /// </summary>
    const string HandRoutine = nameof(IShowFightHandle);

    static TrainUserData? Train => GameDataMgr._TrainUserData;
    static GameSettingsItem? Settings => GameDataMgr.GameSettings?.data;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_UIBtn_Train.SetOnClick(OnUIBtn_TrainClick);
        m_UIBtn_CollectExpBook.SetOnClick(OnUIBtn_CollectExpBookClick);
        m_UIBtn_ExpBookIMME.SetOnClick(OnUIBtn_ExpBookIMMEClick);
        foreach (var type in new[] { MEventType.OnTrainStoreExpBookChanged_NoArgs, MEventType.OnTrainStoreTimeChanged_NoArgs, MEventType.OnTrainPassLvChanged_NoArgs })
            MEventCentre.AddListener(this, type, Reread);
    }

    /// <summary>
    /// Undoes the listeners added in OnEnable, so a hidden group is not redrawn; Show reads the
    /// data afresh to make up for changes missed meanwhile.
    /// </summary>
    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        base.OnDisable();
    }

    public void Show()
    {
        Node.SetActive(true);
        InitData();
        RefreshLvInfoUI();
        RefreshStoreExpBookUI();
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    /// <summary>
    /// Redraws from the fields as they stand; call InitData first if the data may have changed.
    /// </summary>
    public void RefreshUI()
    {
        RefreshLvInfoUI();
        RefreshStoreExpBookUI();
    }

    /// <summary>The lesson collects through this group without the double-award pop.</summary>
    public void SetForceDirCollect() => m_ForceDirCollect = true;

    void Reread()
    {
        InitData();
        RefreshUI();
    }

    /// <summary>
    /// Without user data the level is 0 and the books are zero. Without the fight table the level
    /// counts as the highest, which hides the fight button.
    /// </summary>
    public void InitData()
    {
        m_CurPassLv = Train?.GetPassLv() ?? 0;
        m_CurStoreExpBook = Train?.GetStoreExpBook() ?? BigNumber.zero;
        m_CurPerMinStoreExpBook = GameDataMgr.TrainFightCfgs?.GetTargetOrderPerMinStoreExpBook(m_CurPassLv) ?? BigNumber.zero;
        m_IsMaxLv = GameDataMgr.TrainFightCfgs?.IsMaxOrder(m_CurPassLv) ?? true;
    }

    public void RefreshLvInfoUI()
    {
        m_UIBtn_Train?.Node.SetActiveTry(!m_IsMaxLv);
        if (m_PPTxt_Lv is not null) m_PPTxt_Lv.Text = "Shared_1003_F1".ToLanguageFormat(m_CurPassLv);
        if (m_PPTxt_PerMinStore is not null) m_PPTxt_PerMinStore.Text = "Window_Office_1004_F1".ToLanguageFormat(m_CurPerMinStoreExpBook.ToShown());
        // At level 0 the about text stands in for the output and the store, and both book buttons
        // are hidden, leaving the fight button.
        var passed = m_CurPassLv > 0;
        m_Tran_PerMin?.SetActiveTry(passed);
        m_Tran_Store?.SetActiveTry(passed);
        m_Tran_About?.SetActiveTry(!passed);
        m_UIBtn_CollectExpBook?.Node.SetActiveTry(passed);
        m_UIBtn_ExpBookIMME?.Node.SetActiveTry(passed);
    }

    public void RefreshStoreExpBookUI()
    {
        // The label and the collect button's animation agree: 0.8 books show as 0 and leave it
        // still, 1.2 show as 1 and set it moving.
        if (m_PPTxt_StoreAmount is not null) m_PPTxt_StoreAmount.Text = m_CurStoreExpBook.FloorToInt().ToShown();
        var fill = StoreFill();
        m_PPImg_CollectProgress?.SetNow(fill);
        m_Tran_Full?.SetActiveTry(fill >= 1);
        m_Anim?.SetBool("HaveAward", m_CurStoreExpBook >= new BigNumber(1));
    }

    /// <summary>How full the store is by its minutes of filling, 0 to 1 (0 with no limit set).</summary>
    public static float StoreFill()
    {
        var limit = Settings?.TrainStoreExpBookLimitMin ?? 0;
        // The cast comes before the division, so 30 minutes of 120 give 0.25 and not a
        // whole-number 0. The limit check keeps zero out of the divisor.
        return limit <= 0 ? 0 : (float)(Train?.StoreTime ?? 0) / limit;
    }

    public void OnUIBtn_TrainClick()
    {
        // The fight offered is the one after the passed level: with 4 passed, row 5 opens. With no
        // such row the tap does nothing.
        if (GameDataMgr.TrainFightCfgs?.GetTargetOrderCfg(m_CurPassLv + 1) is { } row) Pop_TrainLvInfo.Open(row);
    }

    public void OnUIBtn_CollectExpBookClick()
    {
        if (Train is not { } train) return;
        // Judged by minutes filled, not by books. With no settings the threshold is 0, so a store
        // time of 0 or more opens the pop unless direct collecting is forced.
        if (train.StoreTime >= (Settings?.TrainStoreDoubleExpBookMin ?? 0) && !m_ForceDirCollect)
        {
            Pop_ExpBookAward.Open();
            return;
        }
        var amount = train.GetStoreExpBook();
        if (amount >= new BigNumber(1))
        {
            TrainCollect.Collect(false, m_UIBtn_CollectExpBook?.Node);
            return;
        }
        UIMgr.ShowMessageCenter("Group_Train_1001", 1);
        CoroutineMgr.Instance.RemoveCoroutine(HandRoutine);
        CoroutineMgr.Instance.AddCoroutine(HandRoutine, IShowFightHandle());
    }

    /// <summary>Points at the next-fight button for a moment, until it is tapped or gone.</summary>
    public IEnumerator IShowFightHandle()
    {
        if (m_UIBtn_Train is not { } button) yield break;
        // Clears an earlier tap, which would otherwise end the wait below at once.
        button.ResetClickFlag();
        GuideManager.ShowHandTipTrace(button.Node, 2);
        // Ends when the button is destroyed, hidden or tapped, or after 3 seconds, and the hand is
        // then taken away.
        yield return CoroutineUtils.IWaitUntilOrTimeOut(
            () => !button.IsAlive() || !button.Node.ActiveInHierarchy || button.waitUntilClickFlag, 3f);
        GuideManager.HideHandTipClick();
    }

    public void OnUIBtn_ExpBookIMMEClick()
    {
        // Missing daily data counts as no quick training left, so the message shows instead of the
        // confirmation.
        if ((GameDataMgr._DailyUserData?.TrainUserData.GetRemainIMMETrainCount() ?? 0) < 1)
        {
            UIMgr.ShowMessageCenter("Window_Office_1005", 1);
            return;
        }
        Pop_TrainIMMEMakeSure.Open();
    }
}
