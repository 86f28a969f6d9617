using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// Starts or extends the double-income time for a rewarded ad: the time left, the multiplier (higher with the VIP
/// privilege), a way to the VIP offer without it, and the remove-ads banner. The mode's strategy fills it in.
/// </summary>
public sealed partial class Pop_DoubleCollect : PopBase
{
    public UIButton? m_UIBtn_Close, m_UIBtn_Yes, m_UIBtn_VipInvalid;
    public Image? m_PPImg_Ill, m_PPImg_AdsIcon;
    public Label? m_PPTxt_Start, m_PPTxt_Extend;
    public CustomImageText? m_ImgTxt_Remain, m_ImgTxt_Tip, m_ImgTxt_Template;
    /// <summary>How long one ad doubles the income.</summary>
    public CustomImageText? m_ImgTxt_Duration;
    public Node? m_Tran_VipValid;
    public Group_RemoveADBanner? m_Group_RemoveADBanner;
    public Pop_DoubleCollect_PageStrategy? m_Strategy;
    /// <summary>Set once an ad's reward was given: the pop is closing and pays nothing more.</summary>
    public bool m_IsPaid;
    string m_LoadedIll = "";

    public static Pop_DoubleCollect? Open(Pop_DoubleCollect_PageStrategy strategy) => PopMgr.Instance.Open<Pop_DoubleCollect>(strategy);
    public static Pop_DoubleCollect? Open_ViewMainDouble() => Open(new Pop_DoubleCollect_PageStrategy_Main());
    public static Pop_DoubleCollect? Open_ViewDeDrugDouble() => Open(new Pop_DoubleCollect_PageStrategy_DeDrug());

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Yes.SetOnClick(() => m_Strategy?.OnYesBtnClick(this));
        m_UIBtn_VipInvalid.SetOnClick(() => m_Strategy?.OnVipInvalidClick());
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_Strategy = data as Pop_DoubleCollect_PageStrategy;
        m_IsPaid = false;
        StopRoutine("IRefresh");
        StartRoutine(IRefresh(), "IRefresh");
    }

    public override void RefreshUI(object? data) => m_Strategy?.RefreshUI(this);

    // The countdown runs down on screen, and the pop turns back to "start" when the double time ends.
    IEnumerator IRefresh()
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            yield return second;
            RefreshUI(null);
        }
    }

    /// <summary>Shows the strategy's illustration, loading it only when it changes.</summary>
    public void LoadIllustration(string res)
    {
        if (m_PPImg_Ill is not { } ill || res == m_LoadedIll) return;
        m_LoadedIll = res;
        Theme.LoadSpriteAsync(res, sprite => { if (ill.IsAlive()) ill.Sprite = sprite; });
    }
}
