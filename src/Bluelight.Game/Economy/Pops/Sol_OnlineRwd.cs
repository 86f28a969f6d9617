using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

/// <summary>
/// One step of the day's online reward: its goods, the play time it needs, and how far the player is towards it,
/// lit when it can be taken, dimmed with a tick once taken. Wider steps take more of the row.
/// </summary>
public sealed class Sol_OnlineRwd : SolBase
{
    public OnlineRwdCfgsItem? cfg;
    public int m_LastReqTime;
    public bool m_IsNext;
    public GoodsTemplate? m_Goods_Tpl;
    public Node? m_PPImg_Light, m_PPImg_Gray, m_PPImg_DotLight, m_PPImg_DotGray;
    public KitBar? m_PPImg_Pgs;
    public Label? m_PPTxt_TargetDur;
    public LayoutElement? layE;

    static CityUserData? City => GameDataMgr._CityUserData;

    public void Show(int lastReqTime, OnlineRwdCfgsItem row, bool isNext)
    {
        (m_LastReqTime, cfg, m_IsNext) = (lastReqTime, row, isNext);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (cfg is { } row) m_Goods_Tpl?.Init(row.RwdGoodsID).RefreshGoodsInfoUI().ShowAmount(row.RwdGoodsAmount);
        var canGet = !m_IsNext && City?.IsOnlineRwdCanGet(cfg) == true;
        var got = !m_IsNext && cfg is not null && City?.IsOnlineRwdAlreadyGet(cfg) == true;
        m_PPImg_Light?.SetActiveTry(canGet);
        m_PPImg_Gray?.SetActiveTry(got && !canGet);
        var lit = canGet || got;
        m_PPImg_DotLight?.SetActiveTry(lit);
        m_PPImg_DotGray?.SetActiveTry(!lit);
        if (m_PPTxt_TargetDur is not null) m_PPTxt_TargetDur.Text = TimeHelper.FormatTime1(cfg?.ReqOnlineTime ?? 0);
        if (layE is not null) layE.FlexibleWidth = cfg?.UIWidthWeight ?? 1;
        RefreshProgress();
    }

    void RefreshProgress()
    {
        StopRoutine("ILoopRefreshUI_Pgs");
        if (m_PPImg_Pgs is not { } bar) return;
        if (m_IsNext) bar.SetNow(0);
        else if (cfg is { } row && row.ReqOnlineTime > Online()) StartRoutine(ILoopRefreshUI_Pgs(row, bar), "ILoopRefreshUI_Pgs");
        else bar.SetNow(1);
    }

    static long Online() => City?.GetOnlineRwdUnlockOnlineTime() ?? 0;

    /// <summary>How far a step is filled: the online time between the step before and this one, clamped to 0..1.</summary>
    public static float Progress(long online, int from, int to) => to <= from ? 1 : Math.Clamp((float)(online - from) / (to - from), 0, 1);

    IEnumerator ILoopRefreshUI_Pgs(OnlineRwdCfgsItem row, KitBar bar)
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            var fill = Progress(Online(), m_LastReqTime, row.ReqOnlineTime);
            bar.SetNow(fill);
            if (fill >= 1)
            {
                yield return null;
                RefreshUI();
                yield break;
            }
            yield return second;
        }
    }

    public static readonly Template Template = new(nameof(Sol_OnlineRwd), Build);

    // The tick of a step taken: its size and how far below the cell's top it starts.
    const float TickSize = 48, TickTop = 18;

    static Node Build()
    {
        var root = Kit.Box(nameof(Sol_OnlineRwd), 100, 200);
        var cell = root.AddComponent(new Sol_OnlineRwd());
        cell.layE = root.AddComponent(new LayoutElement { PreferredWidth = 96, PreferredHeight = 200, FlexibleWidth = 1 });
        var light = Kit.Sprite("Light", "card_selected", 96, 120).Anchored(Anchor.Top).Hidden();
        // A step taken is dimmed with a tick over its goods, as a day taken is in the sign-in pop. The tick stands over
        // the picture, above the amount along the goods' foot: in the middle it covered the "1.9K" of the step taken.
        var gray = Sol_SignInCell.GrayMask(96, 120).Anchored(Anchor.Top);
        gray.Name = "Gray";
        gray.Find("Tick")!.Anchored(Anchor.Top).At(0, -TickTop).Size(TickSize, TickSize);
        var goods = GoodsTemplate.Build(84).Anchored(Anchor.Top).At(0, -16);
        cell.m_Goods_Tpl = goods.GetComponent<GoodsTemplate>();
        var bar = Kit.Bar(BarColor.Yellow, 0, 16, out var fill).Anchored(Anchor.StretchBottom).At(0, 52);
        // The step's bar fills from its left end to its right end, and the reward is ready when it is full: the
        // marker stands at that end. In the middle of the bar it had the fill run past it minutes before the reward.
        var dotGray = Kit.Sprite("DotGray", "portrait_back", 26, 26, Theme.Rule).Anchored(Anchor.BottomRight).At(0, 47);
        var dotLight = Kit.Sprite("DotLight", "portrait_back", 26, 26, Theme.Reward).Anchored(Anchor.BottomRight).At(0, 47).Hidden();
        root.With(light, goods, gray, bar, dotGray, dotLight,
            Kit.Literal("", 100, 30, Theme.Small, TextStyle.Number).Bind(out Label dur).Anchored(Anchor.Bottom).At(0, 6));
        (cell.m_PPImg_Light, cell.m_PPImg_Gray, cell.m_PPImg_DotLight, cell.m_PPImg_DotGray) = (light, gray, dotLight, dotGray);
        (cell.m_PPImg_Pgs, cell.m_PPTxt_TargetDur) = (fill, dur);
        return root;
    }
}
