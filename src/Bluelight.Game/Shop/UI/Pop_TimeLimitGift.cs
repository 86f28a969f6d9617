using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// The gift packs offered outside the shop, one large card at a time with arrows and a row of dots: mode 0 the
/// time-limited packs, mode 1 the bargain packs. The list is taken once per opening; purchases and run-outs redraw
/// the cards, not the list.
/// </summary>
public sealed class Pop_TimeLimitGift : PopBase
{
    public Node? m_RTran_DotContent;
    public UIButton? m_UIBtn_Left, m_UIBtn_Right;
    public Sol_IAPShopGiftCardAutoCenter? m_Card;
    public Label? m_PPTxt_Title;
    public int m_Mode, m_Index;
    public string m_Focus = "";
    public List<ShopIAPProductUserDataArgs> m_Ls = new();
    public readonly List<Sol_SwitchDot> m_DotL = new();

    public static readonly Template Template = new(nameof(Pop_TimeLimitGift), Build);

    /// <summary>Opens on the mode's packs, centred on <paramref name="focusID"/> when it is among them.</summary>
    public static Pop_TimeLimitGift? Open(int mode, string focusID) =>
        PopMgr.Instance.Open<Pop_TimeLimitGift>(new Common_GeneralArgs(new List<string> { mode.ToString(System.Globalization.CultureInfo.InvariantCulture), focusID ?? "" }), true);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_TimeLimitGift), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_TimeLimitGift());
        pop.m_Card = Sol_IAPShopGiftCard.Build(new Sol_IAPShopGiftCardAutoCenter());
        var ribbon = K.Sprite("TitleRibbon", "title_ribbon", Sol_IAPShopGiftCard.W - 40, K.RibbonHeight).With(
            K.Literal("", Sol_IAPShopGiftCard.W - 160, K.RibbonHeight - 24, Theme.Title, TextStyle.OnColor).Into(out pop.m_PPTxt_Title).At(0, 6));
        var close = K.CloseButton(out pop.m_Card.m_UIBtn_Close!).Anchored(Anchor.TopRight).At(14, 34);
        pop.m_Card.Node.With(close);
        var left = K.Sprite("Btn_Left", "art/ui/shop_arrow", 48, 64).Anchored(Anchor.Left).At(-4, 0);
        left.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        var right = K.Sprite("Btn_Right", "art/ui/shop_arrow", 48, 64).Anchored(Anchor.Right).At(4, 0);
        pop.m_UIBtn_Left = K.MakeButton(left);
        pop.m_UIBtn_Right = K.MakeButton(right);
        pop.m_RTran_DotContent = K.Row(10).Anchored(Anchor.Bottom).At(0, -40);
        var frame = K.Box("Frame", Sol_IAPShopGiftCard.W, Sol_IAPShopGiftCard.H + 120).With(
            ribbon.Anchored(Anchor.Top).At(0, 0), pop.m_Card.Node.Anchored(Anchor.Top).At(0, -74), left, right, pop.m_RTran_DotContent);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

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
            m_Mode = texts.Count > 0 && int.TryParse(texts[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var mode) ? mode : 0;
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
        m_Index = Math.Max(0, m_Ls.FindIndex(r => r.ID == m_Focus));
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
        m_Card?.Init(m_Ls[m_Index], Close);
        RefreshSolDotUI();
        RefreshButtonUI();
    }

    public void OnUIBtn_LastClick() => Centre(m_Index - 1);
    public void OnUIBtn_NextClick() => Centre(m_Index + 1);

    void Centre(int index)
    {
        if (index < 0 || index >= m_Ls.Count) return;
        m_Index = index;
        m_Card?.Init(m_Ls[m_Index], Close);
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
        for (var i = 0; i < m_DotL.Count; i++)
        {
            m_DotL[i].Node.SetActive(i < m_Ls.Count);
            if (i == m_Index % Math.Max(1, m_Ls.Count)) m_DotL[i].ShowTrue();
            else m_DotL[i].ShowFalse();
        }
    }

    void RefreshButtonUI()
    {
        m_UIBtn_Left?.Node.SetActive(m_Index > 0);
        m_UIBtn_Right?.Node.SetActive(m_Index < m_Ls.Count - 1);
    }
}

/// <summary>A gift card of the carousel: the shop's card with a close button; it follows purchases and run-outs itself.</summary>
public sealed class Sol_IAPShopGiftCardAutoCenter : Sol_IAPShopGiftCard
{
    public UIButton? m_UIBtn_Close;
    public Action? m_OnCloseClick;

    public void Init(ShopIAPProductUserDataArgs record, Action onCloseBtnClick)
    {
        m_OnCloseClick = onCloseBtnClick;
        m_UIBtn_Close.SetOnClick(() => m_OnCloseClick?.Invoke());
        Init(record);
    }

    protected override bool CanBuyNow() => base.CanBuyNow() && data?.IsCanShow() == true;

    protected override void OnEnable()
    {
        base.OnEnable();
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnTimeLimitProductInvalid_Args, a =>
        {
            if (data is { } record && a._obj is IEnumerable<string> ids && ids.Contains(record.ID)) RefreshUI();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnBuyAProduct_Args, a => { if (data?.ID == a.msg) RefreshUI(); });
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        base.OnDisable();
    }
}

/// <summary>One dot of the carousel: lit for the card in the centre.</summary>
public sealed class Sol_SwitchDot : SolBase
{
    public Image? m_PPImg_False, m_PPImg_True;

    public static Sol_SwitchDot Build()
    {
        var node = K.Box(nameof(Sol_SwitchDot), 28, 28).Prefer(28, 28);
        var dot = node.AddComponent(new Sol_SwitchDot());
        node.With(K.Sprite("False", "art/ui/shop_dot_off", 28, 28).Into(out dot.m_PPImg_False), K.Sprite("True", "art/ui/shop_dot_on", 28, 28).Into(out dot.m_PPImg_True));
        return dot;
    }

    public void ShowTrue() => Show(true);
    public void ShowFalse() => Show(false);

    void Show(bool on)
    {
        m_PPImg_True?.Node.SetActive(on);
        m_PPImg_False?.Node.SetActive(!on);
    }
}
