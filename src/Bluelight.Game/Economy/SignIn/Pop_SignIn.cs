using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// The seven-day sign-in: days 1 to 6 as cells and day 7 as a large officer card. Today's reward is taken once,
/// plainly or doubled after an ad; the pop follows every change of the sign-in record.
/// </summary>
public sealed partial class Pop_SignIn : PopBase
{
    public const string DoubleAdName = "签到双倍";
    public const int LastDay = 7;

    public SignInCfgsItem? curCfg, sign7Cfg;
    public EDailySignInRwdStatus curStatus;
    public readonly List<SignInCfgsItem?> m_Top6SignInCfgL = new();
    public readonly List<Sol_SignInCell> m_SignInCellL = new();

    public UIButton? m_UIBtn_Close, m_UIBtn_Get, m_UIBtn_DoubleGet;
    public Label? m_PPTxt_AlreadyGet;
    public Node? m_Tran_Cont;
    public Template m_Sol_SignInCell = Sol_SignInCell.Template;
    public Group_Sign7? m_Group_Sign7;

    static DailySignInUserData? Record => GameDataMgr._DailyUserData?.DailySignInUserData;

    public static Pop_SignIn? Open() => PopMgr.Instance.Open<Pop_SignIn>(null, true);

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Get.SetOnClick(OnGetClick);
        m_UIBtn_DoubleGet.SetOnClick(OnDoubleGetClick);
        MEventCentre.AddListener(this, MEventType.OnSignInStatusChanged_NoArgs, () => RefreshUI(null));
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        var table = GameDataMgr.SignInCfgs;
        m_Top6SignInCfgL.Clear();
        for (var order = 1; order < LastDay; order++) m_Top6SignInCfgL.Add(table?.GetTargetOrderSignInCfg(order));
        sign7Cfg = table?.GetTargetOrderSignInCfg(LastDay);
    }

    public override void RefreshUI(object? data)
    {
        curCfg = Record?.GetCurSignInCfg();
        curStatus = Record?.GetCurSignInStatus() ?? EDailySignInRwdStatus.None;
        RefreshButtons();
        if (m_Tran_Cont is { } content)
            m_Top6SignInCfgL.RefreshRpc(m_Sol_SignInCell, content, m_SignInCellL, (cell, row) => cell.Show(row, curCfg, curStatus));
        m_Group_Sign7?.Show(sign7Cfg, curCfg, curStatus);
    }

    void RefreshButtons()
    {
        var open = curCfg is not null && curStatus == EDailySignInRwdStatus.None;
        m_UIBtn_Get?.SetActiveTry(open);
        m_UIBtn_DoubleGet?.SetActiveTry(open);
        m_PPTxt_AlreadyGet?.SetActiveTry(!open);
        if (m_PPTxt_AlreadyGet is { } done) done.Text = (curCfg is null ? "Pop_SignIn_1006" : "Pop_SignIn_1004").ToLanguage();
    }

    void OnGetClick() => Claim(doubled: false);

    // The ad is asked for only while the day is open; its reward checks again, since the day may have been taken
    // (or passed) while it played.
    void OnDoubleGetClick()
    {
        if (Record?.CanClaim() != true) return;
        AdsPlayMgr.Reward.Play(() => Claim(doubled: true), DoubleAdName, "");
    }

    void Claim(bool doubled)
    {
        if (Record is not { } sign || sign.GetCurSignInCfg() is not { } row || !sign.CanClaim()) return;
        var start = StartPoint(row);
        var got = doubled ? sign.GetSignInRwdDouble(row, out var police) : sign.GetSignInRwdNormal(row, out police);
        foreach (var (goods, amount) in got) UIFlyFx.FlyPaidFx(goods, amount, start);
        // The last day closes the calendar before the new officer is shown, so that the officer's pop is the top one.
        if (row.Order >= LastDay) Close();
        if (police.Count > 0) Pop_NewPolice.Open(police);
    }

    // Rewards fly from the day's own cell, the day-7 card, or the pop itself when the day has no cell.
    Vector3 StartPoint(SignInCfgsItem row)
    {
        if (row.Order >= LastDay && m_Group_Sign7 is { } group) return group.Node.Position;
        var cell = m_SignInCellL.FirstOrDefault(c => c.cfg == row && c.Node.ActiveSelf);
        return (cell?.Node ?? Node).Position;
    }
}
