using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>
/// The one widget that shows a goods: its icon on its background, a corner tag, an optional amount and a red dot, in
/// the layout of normal goods, officer debris or an officer card. Setters return the widget, so calls chain.
/// </summary>
public sealed partial class GoodsTemplate : GameBase
{
    public UIButton? m_UIBtn;
    public bool m_IsClickShowNoUse;
    public bool m_IsClickPoliceCardShowPvw;
    public Node? m_RedDot;
    public HitArea? imageBox;

    public Node? m_NormalGo, m_PoliceDebrisGo, m_CardGo;
    public Image? m_PPImg_Bg, m_PPImg_Icon, m_PPImg_LUTag;
    public Image? m_PPImg_Bg_PoliceDebris, m_PPImg_Icon_PoliceDebris, m_PPImg_LUTag_PoliceDebris;
    public Image? m_PPImg_Bg_Card, m_PPImg_Icon_Card, m_PPImg_LUTag_Card;
    public Label? m_PPTxt_Amount, m_PPTxt_Amount_PoliceDebris, m_PPTxt_Amount_Card;

    public bool m_IsCanShowRedDot;
    public InBagItemCfgsItem? goodsItem;
    public string goodsAmountStr = "";

    /// <summary>The key of the red dot this widget follows: the goods ID, or "default".</summary>
    public string RedDotTag { get; private set; } = "default";

    /// <summary>Opens the information of a goods; the bag's screens set it.</summary>
    public static Action<InBagItemUserDataArgs>? OpenGoodsInfo { get => s_openGoodsInfo.Value; set => s_openGoodsInfo.Value = value; }
    static readonly Seam<Action<InBagItemUserDataArgs>?> s_openGoodsInfo = new(null);

    /// <summary>Opens the preview of officers by ID.</summary>
    public static Action<List<string>> OpenPolicePreview { get => s_openPolicePreview.Value; set => s_openPolicePreview.Value = value; }
    static readonly Seam<Action<List<string>>> s_openPolicePreview = new(ids => Recruit.Pop_PolicePrew.Open(ids));

    protected override void OnCreate()
    {
        if (m_IsClickShowNoUse) AddClick(OpenNoUse);
    }

    public GoodsTemplate Init(string _goodsID)
    {
        goodsItem = GameDataMgr.InBagItemCfgs?.GetConfig(_goodsID);
        HideAmount();
        SetTag(m_IsCanShowRedDot && goodsItem is not null ? goodsItem.ID : "default");
        return this;
    }

    public GoodsTemplate SetCanShowRedDot()
    {
        m_IsCanShowRedDot = true;
        if (goodsItem is not null) SetTag(goodsItem.ID);
        return this;
    }

    void SetTag(string tag)
    {
        RedDotTag = tag;
        // Until something lights the key, the dot stays hidden.
        if (tag == "default" && m_RedDot.IsAlive()) m_RedDot.SetActive(false);
    }

    public GoodsTemplate ShowAmount(string _amount)
    {
        goodsAmountStr = _amount;
        var shown = goodsItem?.IsBigNumberCheck() == true ? new BigNumber(_amount).ToShown() : _amount.ShownNumbers();
        foreach (var label in Amounts())
        {
            label.Node.SetActive(true);
            label.Text = shown;
        }
        return this;
    }

    /// <summary>The amount as the widget writes it (a big number shortened), for a screen that shows it elsewhere.</summary>
    public string ShownAmount => m_PPTxt_Amount?.Text ?? "";

    public GoodsTemplate HideAmount()
    {
        foreach (var label in Amounts()) label.Node.SetActive(false);
        return this;
    }

    IEnumerable<Label> Amounts() => new[] { m_PPTxt_Amount, m_PPTxt_Amount_PoliceDebris, m_PPTxt_Amount_Card }.Where(l => l.IsAlive())!;

    /// <summary>Gives the widget its click, with the click sound, and makes its picture take taps.</summary>
    public void AddClick(Action action)
    {
        if (m_UIBtn is null) return;
        m_UIBtn.onClick.RemoveAllListeners();
        m_UIBtn.onClick.AddListener(action);
        m_UIBtn.m_IsPlayClickSound = true;
        m_UIBtn.m_ClickSoundName = "SoundEffect_Click";
        if (imageBox is not null) imageBox.RaycastTarget = true;
    }
}
