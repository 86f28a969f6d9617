using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// The event city's quick actions: collect every station's money at once, the double income with the time left,
/// and the airdrop while one is in the city.
/// </summary>
public sealed class Group_CityResident_DeDrug : GroupBase
{
    public static string templateName => "GroupUI";

    public UIButton? m_UIBtn_CitySpcuAward, m_UIBtn_CollectMoney, m_UIBtn_Double;
    public Label? m_PPTxt_Double, m_PPTxt_DoubleTitle;
    public Image? m_PPImg_AwardIcon;

    /// <summary>Collects the money every built station holds, through the town's bubbles so the coins fly; straight
    /// from the record when the town is not shown.</summary>
    public static Action CollectAllPSStoreMoney { get => s_collectAll.Value; set => s_collectAll.Value = value; }
    static readonly Seam<Action> s_collectAll = new(() =>
    {
        if (View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble) is { } bubbles)
        {
            bubbles.CollectAllPSStoreMoney();
            return;
        }
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return;
        foreach (var station in now.PSDataL.ToList()) now.CollectStorePSMoney(station.ID);
    });

    /// <summary>The award row of the special car driving through the town; none while there is none.</summary>
    public static Func<DeaCitySpecialAwardCfgsItem?> CurrentAirdrop { get => s_airdrop.Value; set => s_airdrop.Value = value; }
    static readonly Seam<Func<DeaCitySpecialAwardCfgsItem?>> s_airdrop = new(() => Shell.GameObserverMgr.Instance.DeaCitySpecialAwardObserver?.curSpcuAwardCfg);

    /// <summary>Opens the award pop of the special car with that vehicle ID.</summary>
    public static Action<string> OpenAirdrop { get => s_openAirdrop.Value; set => s_openAirdrop.Value = value; }
    static readonly Seam<Action<string>> s_openAirdrop = new(id => Shell.GameObserverMgr.Instance.DeaCitySpecialAwardObserver?.TryOpenCitySpcuAwardPop(id));

    protected override void OnCreate()
    {
        base.OnCreate();
        m_UIBtn_CollectMoney.SetOnClick(() => CollectAllPSStoreMoney());
        m_UIBtn_Double.SetOnClick(() => Pop_DoubleCollect.Open_ViewDeDrugDouble());
        m_UIBtn_CitySpcuAward.SetOnClick(() => { if (CurrentAirdrop() is { } row) OpenAirdrop(row.RelyOnVehicleInsID); });
        MEventCentre.AddListener(this, MEventType.OnDeaSpecialAwardChanged_NoArgs, OnAirdropChanged);
    }

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
        base.OnDestroy();
    }

    public void Show()
    {
        Node.SetActiveTry(true);
        RefreshUI();
        StopRoutine(nameof(ILoopRefreshUI));
        StartRoutine(ILoopRefreshUI(), nameof(ILoopRefreshUI));
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    public void RefreshUI()
    {
        RefreshDouble();
        RefreshAirdrop();
    }

    IEnumerator ILoopRefreshUI()
    {
        while (true)
        {
            yield return new WaitSeconds(1f);
            RefreshDouble();
        }
    }

    // The time left of double income, or the button's own name while none runs.
    void RefreshDouble()
    {
        var left = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.GetRemainDoubleTime() ?? 0;
        m_PPTxt_Double?.Node.SetActiveTry(left > 0);
        m_PPTxt_DoubleTitle?.Node.SetActiveTry(left <= 0);
        if (left > 0 && m_PPTxt_Double is not null) m_PPTxt_Double.Text = Tools.FormatTime1((int)left, true);
    }

    void RefreshAirdrop()
    {
        var row = CurrentAirdrop();
        m_UIBtn_CitySpcuAward.SetActiveTry(row is not null);
        if (row is null) return;
        m_PPImg_AwardIcon?.Node.SetActiveTry(!string.IsNullOrEmpty(row.BtnIconRes));
        PoliceUI.SetSprite(m_PPImg_AwardIcon, row.BtnIconRes);
    }

    void OnAirdropChanged()
    {
        RefreshAirdrop();
        // The airdrop's button springs in as the chopper arrives.
        if (m_UIBtn_CitySpcuAward is not { } button || !button.Node.ActiveInHierarchy) return;
        button.Node.KillTweens(false);
        button.Node.LocalScale = new System.Numerics.Vector3(0.6f);
        button.Node.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }
}
