using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Shop;

/// <summary>
/// The gift packs offered outside the shop, one large card at a time in a carousel with arrows and a row of dots:
/// mode 0 the time-limited packs, mode 1 the bargain packs. The list is taken once per opening; purchases and
/// run-outs redraw the cards, not the list.
/// </summary>
public sealed partial class Pop_TimeLimitGift : PopBase, IAutoCenterList
{
    public Node? m_RTran_DotContent;
    public UIButton? m_UIBtn_Left, m_UIBtn_Right;
    public AutoCenterList? m_AutoCenterList;
    public Label? m_PPTxt_Title;
    public int m_Mode, m_Index;
    public string m_Focus = "";
    public List<ShopIAPProductUserDataArgs> m_Ls = new();
    public readonly List<Sol_SwitchDot> m_DotL = new();

    /// <summary>Opens on the mode's packs, centred on <paramref name="focusID"/> when it is among them.</summary>
    public static Pop_TimeLimitGift? Open(int mode, string focusID) =>
        PopMgr.Instance.Open<Pop_TimeLimitGift>(new Common_GeneralArgs(new List<string> { mode.ToString(CultureInfo.InvariantCulture), focusID ?? "" }), true);

    public override void Init(object? data)
    {
        m_UIBtn_Left.SetOnClick(OnUIBtn_LastClick);
        m_UIBtn_Right.SetOnClick(OnUIBtn_NextClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is Common_GeneralArgs { _obj: List<string> texts })
        {
            m_Mode = texts.Count > 0 && int.TryParse(texts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var mode) ? mode : 0;
            m_Focus = texts.Count > 1 ? texts[1] : "";
        }
        var records = GameDataMgr._ShopIAPUserData;
        var rows = m_Mode switch
        {
            0 => records?.GetCanShowTimeLimitIAPGiftData(EIAPProductTag.Main),
            1 => records?.GetCanShowBargainIAPGiftData(EIAPProductTag.Main),
            _ => null,
        } ?? [];
        m_Ls = rows.Select(r => records!.FindData(r.ID)).OfType<ShopIAPProductUserDataArgs>().ToList();
        // Every pack of the list is offered here, not only the one the pop opened on: the shop's watcher, which prompts
        // each pack once, counted only that one and brought the carousel back on the next pack once it was closed,
        // which read to a player as the close turning the page.
        records?.SetIsPop(m_Ls.Select(r => r.ID));
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = (m_Mode == 1 ? "Pop_TimeLimitGift_1002" : "Pop_TimeLimitGift_1001").ToLanguage();
        if (m_Ls.Count == 0)
        {
            // Packs can run out between the caller's look and the opening: with nothing to offer the pop goes.
            Close();
            return;
        }
        RefreshAutoCenterUI();
        RefreshSolDotUI();
        RefreshButtonUI();
    }

    void RefreshAutoCenterUI()
    {
        m_Index = m_Focus.Length > 0 ? Math.Max(0, m_Ls.FindIndex(r => r.ID == m_Focus)) : 0;
        if (m_AutoCenterList is not { } list) return;
        list.SetIAutoCenterList(this);
        list.SetCount(m_Ls.Count);
        list.ItemCenterIndex(m_Index, true);
    }

    public void OnUIBtn_LastClick() => m_AutoCenterList?.Last();
    public void OnUIBtn_NextClick() => m_AutoCenterList?.Next();

    public void OnSetData(AutoCenterListItem autoCenterListItem)
    {
        if (autoCenterListItem is not GiftCarouselItem { m_Card: { } card } || m_Ls.Count == 0) return;
        var at = autoCenterListItem.m_Index % m_Ls.Count;
        if (at < 0) at += m_Ls.Count;
        card.Init(m_Ls[at], Close);
    }

    public void OnCenter(AutoCenterListItem autoCenterListItem)
    {
        if (autoCenterListItem is not GiftCarouselItem) return;
        m_Index = autoCenterListItem.m_Index;
        RefreshSolDotUI();
        RefreshButtonUI();
    }

    void RefreshSolDotUI()
    {
        if (m_RTran_DotContent is null) return;
        while (m_DotL.Count < m_Ls.Count)
        {
            var dot = Sol_SwitchDot.Build();
            m_RTran_DotContent.With(dot.Node);
            m_DotL.Add(dot);
        }
        // The remainder keeps its sign, so a data index left of the first pack lights no dot.
        var lit = m_Index % Math.Max(1, m_Ls.Count);
        for (var i = 0; i < m_DotL.Count; i++)
        {
            m_DotL[i].Node.SetActive(i < m_Ls.Count);
            if (i == lit) m_DotL[i].ShowTrue();
            else m_DotL[i].ShowFalse();
        }
    }

    void RefreshButtonUI()
    {
        m_UIBtn_Left?.Node.SetActive(m_Index > 0);
        m_UIBtn_Right?.Node.SetActive(m_Index < m_Ls.Count - 1);
    }
}
