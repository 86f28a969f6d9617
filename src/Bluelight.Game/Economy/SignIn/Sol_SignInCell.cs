using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>One of the first six days of the sign-in: its title and its goods on a card, lit on the day to take,
/// greyed with a tick once taken. A tap shows what the goods is.</summary>
public sealed class Sol_SignInCell : SolBase
{
    public SignInCfgsItem? cfg, todayCfg;
    public EDailySignInRwdStatus todayStatus;
    public Node? m_PPImg_Bg, m_PPImg_Bg_Cur, m_PPImg_GrayMask;
    public Label? m_PPTxt_Title;
    public UIButton? m_UIBtn_Btn;
    public GoodsTemplate? m_Goods_Tpl;

    protected override void OnCreate() => m_UIBtn_Btn.SetOnClick(OnClick);

    public void Show(SignInCfgsItem? row, SignInCfgsItem? today, EDailySignInRwdStatus status)
    {
        (cfg, todayCfg, todayStatus) = (row, today, status);
        // Each card is named after its day, so that the tools can tell the days apart.
        if (row is not null) Node.Name = $"Day{row.Order}";
        RefreshUI();
    }

    public void RefreshUI()
    {
        SignInDayLook.Of(cfg, todayCfg, todayStatus).Apply(m_PPImg_GrayMask, m_PPImg_Bg_Cur, m_PPImg_Bg);
        m_PPTxt_Title?.SetActiveTry(cfg is not null);
        m_Goods_Tpl?.SetActiveTry(cfg is not null);
        if (cfg is not { } row) return;
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = row.TitleID.ToLanguage();
        m_Goods_Tpl?.Init(row.RwdGoodsID).RefreshGoodsInfoUI().ShowAmount(row.RwdGoodsAmount);
    }

    void OnClick()
    {
        if (cfg is { } row) SignInGoodsInfo.Open(row.RwdGoodsID, m_Goods_Tpl);
    }

    public static readonly Template Template = new(nameof(Sol_SignInCell), Build);

    public const float Width = 168, Height = 180;

    static Node Build()
    {
        var root = Kit.Box(nameof(Sol_SignInCell), Width, Height);
        var cell = root.AddComponent(new Sol_SignInCell());
        var normal = Kit.Sprite("Bg", "card", Width, Height);
        var lit = Kit.Sprite("Bg_Cur", "card_selected", Width, Height).Hidden();
        var title = Kit.Literal("", Width - 20, 36, Theme.Body).Anchored(Anchor.Top).At(0, -10);
        var goods = GoodsTemplate.Build(100).At(0, -16);
        var hit = root.AddComponent(new HitArea());
        cell.m_UIBtn_Btn = root.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        root.With(normal, lit, title, goods, GrayMask(Width, Height));
        (cell.m_PPImg_Bg, cell.m_PPImg_Bg_Cur, cell.m_PPImg_GrayMask) = (normal, lit, root.Children[^1]);
        (cell.m_PPTxt_Title, cell.m_Goods_Tpl) = (title.GetComponent<Label>(), goods.GetComponent<GoodsTemplate>());
        return root;
    }

    /// <summary>The dim over a day already taken, with a tick in its middle.</summary>
    public static Node GrayMask(float w, float h) =>
        Kit.Sprite("GrayMask", "card", w, h, Theme.Ink.WithAlpha(0.45f)).Hidden().With(
            Kit.Sprite("Tick", "checkmark", 72, 72, Theme.Confirm));
}
