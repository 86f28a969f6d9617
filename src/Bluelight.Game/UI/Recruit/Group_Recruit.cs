using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// The recruitment desk on the office page: the whole room card opens the recruit pop once recruitment is open,
/// with a green "Recruit" tag; before that it is grey with a lock, and a tap says when it opens.
/// </summary>
public sealed class Group_Recruit : GroupBase
{
    public static string templateName => "GroupUI";
    public const string UnlockID = "Sys_PoliceRecruit";

    public UIButton? m_UIBtn_Open;
    public Node? m_Tran_Gray, m_Tran_Light;
    /// <summary>The count of raffle tickets held, on the Recruit tag's corner: it shows and hides with the tag.</summary>
    public RedDot_ShopRaffleTicket? m_RedDot_Tickets;
    CallBack<OnCommonStringArgs>? _onUnlock;

    /// <summary>Turns the office's room card into the desk: the card becomes its button, with the open and locked tags.</summary>
    public static Group_Recruit Dress(Node card)
    {
        var group = card.AddComponent(new Group_Recruit());
        group.m_UIBtn_Open = K.MakeButton(card);
        var light = K.Sprite("Light", "button_green", 150, 58).Anchored(Anchor.BottomRight).At(-16, 14).With(
            K.Text("Pop_Recruit_1002", 120, 40, Theme.Body, TextStyle.OnColor).At(0, 3));
        var gray = K.Sprite("Gray", "pill_dark", 64, 58).Anchored(Anchor.BottomRight).At(-16, 14).With(K.Icon("lock", 40));
        group.m_Tran_Light = light;
        group.m_Tran_Gray = gray.Hidden();
        // The count rides the Recruit tag's top-left corner: the button is where it is read, and the recruitment
        // lesson's glove, which comes in over the tag's right end, leaves it in sight with its tip deep on the tag.
        // Riding the tag, it goes with it while recruitment is locked: tickets won before then promise no draw yet.
        card.With(light.With(TicketBadge(group)), gray);
        // The button sits in the card's bottom-right corner: the card's description keeps to its left.
        if (card.Children.LastOrDefault(c => c.Name.StartsWith("Txt_", StringComparison.Ordinal)) is { } about)
        {
            about.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(230, 96);
            about.At(168, -62);
        }
        return group;
    }

    // Tickets are drawn here: the badge counts them, as the bag's door counts what can be turned in.
    static Node TicketBadge(Group_Recruit group)
    {
        const float size = 44;
        var holder = K.Box("RedDot_Tickets", size, size).Anchored(Anchor.TopLeft).At(-size * 0.4f, size * 0.4f);
        holder.AddComponent(new LayoutElement { IgnoreLayout = true });
        var dot = K.Sprite("RedDot", "badge_dot", size, size)
            .With(K.Literal("", size - 4, 30, Theme.Small, TextStyle.OnColor).Bind(out Label amount)).Hidden();
        group.m_RedDot_Tickets = holder.AddComponent(new RedDot_ShopRaffleTicket
        {
            _RedDotKey = RedDotTypes.Office_Recruit, target = dot, m_PPText_Amount = amount,
            m_GoodsTag = (int)(EGoodsTag.RaffleTicket | EGoodsTag.Main),
        });
        return holder.With(dot);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_UIBtn_Open.SetOnClick(OnUIBtn_OpenClick);
        _onUnlock ??= args => { if (args.msg == UnlockID) RefreshUI(); };
        MEventCentre.AddListener(MEventType.OnSystemUnlockArgs, _onUnlock);
        RefreshUI();
    }

    protected override void OnDisable()
    {
        if (_onUnlock is not null) MEventCentre.RemoveListener(MEventType.OnSystemUnlockArgs, _onUnlock);
        base.OnDisable();
    }

    public void Show()
    {
        Node.SetActiveTry(true);
        RefreshUI();
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    public void RefreshUI()
    {
        var unlocked = SystemUnlockHelper.CheckIsUnlock(UnlockID, false);
        m_Tran_Light?.SetActiveTry(unlocked);
        m_Tran_Gray?.SetActiveTry(!unlocked);
        // The whole card opens the desk, but its Recruit tag is what a player reads as the button: a press springs
        // the tag, and a lesson's hand points at it rather than at the card's middle or its picture.
        if (m_UIBtn_Open is { } open) open._TweenNode = unlocked ? m_Tran_Light : m_Tran_Gray;
        Graphic.SetGreyInTree(Node, !unlocked);
        if (m_Tran_Gray is { } gray) Graphic.SetGreyInTree(gray, false);
    }

    public void OnUIBtn_OpenClick()
    {
        if (SystemUnlockHelper.CheckIsUnlock(UnlockID, true)) Pop_Recruit.Open();
    }
}
