using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>The pages of the event's bottom-tab window.</summary>
[Flags]
public enum EWindowMainDeDrugPageType { None = 0, City = 1, Police = 2, Shop = 4 }

/// <summary>
/// The event's frame, where the main window stands in the main city: the event's money with its income, its books,
/// the milestones and the way to the next one, the diamonds, the three page tabs and the way out of the event.
/// </summary>
public sealed partial class Window_Main_Dedrug : WindowBase
{
    public static string templateName => "WindowUI";

    public UIButton? m_UIBtn_Exit, m_UIBtn_Shop, m_UIBtn_City, m_UIBtn_Police;
    public FBtn_DeDrug_Money? m_FBtn_DeDrug_Money;
    public FBtn_DeDrug_ExpBook? m_FBtn_DeDrug_ExpBook;
    public FBtn_Diamond? m_FBtn_Diamond;
    public FBtn_DeDrug_MStone_CurPgs? m_FBtn_DeDrug_MStone_CurPgs;
    public FBtn_DeDrug_MStone? m_FBtn_DeDrug_MStone;
    public Node? m_Tran_ShopUp, m_Tran_ShopDown, m_Tran_CityUp, m_Tran_CityDown, m_Tran_PoliceUp, m_Tran_PoliceDown;

    EWindowMainDeDrugPageType m_CurPageType = EWindowMainDeDrugPageType.None;
    public EWindowMainDeDrugPageType curPageType => m_CurPageType;

    readonly Dictionary<EWindowMainDeDrugPageType, PageBeforeStrategy<Window_Main_Dedrug>> m_BeforeStrategyDic = new()
    {
        [EWindowMainDeDrugPageType.City] = new Window_Main_DeDrug_PageBeforeStrategy_City(),
        [EWindowMainDeDrugPageType.Police] = new Window_Main_DeDrug_PageBeforeStrategy_Police(),
        [EWindowMainDeDrugPageType.Shop] = new Window_Main_DeDrug_PageBeforeStrategy_Shop(),
    };

    readonly Dictionary<EWindowMainDeDrugPageType, PageAfterStrategy<Window_Main_Dedrug, EWindowMainDeDrugPageType>> m_AfterStrategyDic = new()
    {
        [EWindowMainDeDrugPageType.City] = new Window_Main_DeDrug_PageAfterStrategy_City(),
        [EWindowMainDeDrugPageType.Police] = new Window_Main_DeDrug_PageAfterStrategy_Police(),
        [EWindowMainDeDrugPageType.Shop] = new Window_Main_DeDrug_PageAfterStrategy_Shop(),
    };

    public static Window_Main_Dedrug? Open() => WindowMgr.Instance.OpenInFront<Window_Main_Dedrug>();

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_City.SetOnClick(OnUIBtn_CityClick);
        m_UIBtn_Police.SetOnClick(OnUIBtn_PoliceClick);
        m_UIBtn_Exit.SetOnClick(OnUIBtn_ExitClick);
        m_UIBtn_Shop.SetOnClick(OnUIBtn_ShopClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        ChangeCurPage(EWindowMainDeDrugPageType.City);
    }

    public void SetCurPageType(EWindowMainDeDrugPageType page) => m_CurPageType = page;

    /// <summary>Changes the page; choosing the city while on it runs the change again, which brings the city page
    /// back to its normal view.</summary>
    public void ChangeCurPage(EWindowMainDeDrugPageType page)
    {
        if (page == m_CurPageType && page != EWindowMainDeDrugPageType.City) return;
        PageSwitch.Change(this, m_CurPageType, page, m_BeforeStrategyDic, m_AfterStrategyDic, SetCurPageType);
    }

    public void OnUIBtn_CityClick() => ChangeCurPage(EWindowMainDeDrugPageType.City);
    public void OnUIBtn_PoliceClick() => ChangeCurPage(EWindowMainDeDrugPageType.Police);
    public void OnUIBtn_ShopClick() => ChangeCurPage(EWindowMainDeDrugPageType.Shop);

    /// <summary>Leaves the event once the player confirms; cancelling changes nothing.</summary>
    public void OnUIBtn_ExitClick() => Pop_CommonTip.OpenDeaExit()?.SetAgreeAction(s_onExitAgree).SetCancelAction(s_onExitCancel);

    static readonly Action<Pop_CommonTip> s_onExitAgree = tip =>
    {
        tip.Close();
        DeDrugProcedureMgr.Instance.Leave();
    };

    static readonly Action<Pop_CommonTip> s_onExitCancel = tip => tip.Close();
}
