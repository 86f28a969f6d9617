using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Training;

/// <summary>
/// Collecting a well-filled training store: the books waiting, how long the store has been filling against its
/// limit, and two buttons: collect, or collect twice as many after a rewarded ad.
/// </summary>
public sealed partial class Pop_ExpBookAward : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close;
    public KitBar? m_Sld_Progress;
    public UIButton? m_UIBtn_No, m_UIBtn_Yes;
    public Label? m_PPTxt_Amount, m_PPTxt_OfflineTime;
    public Group_RemoveADBanner? m_Group_RemoveADBanner;
    public BigNumber m_CurStoreExpBook;


    /// <summary>The reason the doubling ad is played for.</summary>
    public const string DoubleAdReason = "训练场离线经验书双倍";

    static TrainUserData? Train => GameDataMgr._TrainUserData;

    public static void Open() => PopMgr.Instance.Open<Pop_ExpBookAward>(null);

    public override void Init(object? data)
    {
        m_UIBtn_No.SetOnClick(() => { GetAward(false); Close(); });
        m_UIBtn_Yes.SetOnClick(() => AdsPlayMgr.Reward.Play(() => { GetAward(true); Close(); }, DoubleAdReason, ""));
        m_UIBtn_Close.SetOnClick(Close);
        foreach (var type in new[] { MEventType.OnTrainStoreExpBookChanged_NoArgs, MEventType.OnTrainStoreTimeChanged_NoArgs })
            MEventCentre.AddListener(this, type, Reread);
    }

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
        base.OnDestroy();
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_CurStoreExpBook = Train?.GetStoreExpBook() ?? BigNumber.zero;
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = m_CurStoreExpBook.FloorToInt().ToShown();
        m_Sld_Progress?.SetNow(Group_Train.StoreFill());
        if (m_PPTxt_OfflineTime is not null) m_PPTxt_OfflineTime.Text = TimeHelper.FormatTime1(ShownSeconds(), true);
        // The banner sells the removal of ads in the shop; it shows once the shop is in the game.
        // The banner closes this pop and leads to the main shop's remove-ads card.
        m_Group_RemoveADBanner?.Show(Close);
    }

    void Reread()
    {
        m_CurStoreExpBook = Train?.GetStoreExpBook() ?? BigNumber.zero;
        RefreshUI(null);
    }

    /// <summary>
    /// How long the store has been filling: its whole minutes and the seconds counted towards the next, or exactly
    /// its minutes once that reaches the limit.
    /// </summary>
    public static int ShownSeconds()
    {
        var minutes = Train?.StoreTime ?? 0;
        var limit = GameDataMgr.GameSettings?.data?.TrainStoreExpBookLimitMin ?? 0;
        var pass = GameObserverMgr.Instance.TrainObserver.GetTrainCollectExpBookPassTime();
        var seconds = (long)MathF.Floor(pass + minutes * 60);
        return (int)Math.Min(seconds < limit * 60 ? seconds : minutes * 60, int.MaxValue);
    }

    public void GetAward(bool isDouble) => TrainCollect.Collect(isDouble, m_PPTxt_Amount?.Node ?? Node);
}
