using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>What differs in the shop's lottery section between the two games: the main game hides it.</summary>
public abstract class Group_DeaLottery_Strategy
{
    public abstract bool NeedHide();
}

public sealed class Group_DeaLottery_Strategy_Main : Group_DeaLottery_Strategy
{
    public override bool NeedHide() => true;
}

public sealed class Group_DeaLottery_Strategy_DeDrug : Group_DeaLottery_Strategy
{
    public override bool NeedHide() => false;
}

/// <summary>
/// The shop's section of the event lotteries: one cell per lottery row, each opening its lottery pop. Shown in
/// the event's shop and hidden, with the shop's tab that scrolls to it, in the main game's.
/// </summary>
public sealed class Group_DeaLottery : GroupBase
{
    public static string templateName => "GroupUI";
    public static readonly Template Template = new(nameof(Group_DeaLottery), () => Build());

    public Node? m_RTran_Title, m_Tran_LotteryContent, m_RTran;
    public Template m_Sol_DeaLottery = Sol_DeaLottery.Template;
    public Group_DeaLottery_Strategy? m_Strategy;
    public List<Sol_DeaLottery> m_SolL = [];

    /// <summary>Shows or hides the shop's tab button that scrolls to this section; the shop window sets it.</summary>
    public static Action<bool> ShowShopTab { get => s_showShopTab.Value; set => s_showShopTab.Value = value; }
    static readonly Seam<Action<bool>> s_showShopTab = new(_ => { });

    public static Node Build(float w = 600)
    {
        var title = K.Sprite("Title", "pill_dark", w - 40, 56).With(
            K.Row(10, K.Icon("ticket_event", 40), K.Text("Group_DeaLottery_1001", w - 130, 48, Theme.Heading, TextStyle.OnColor)));
        var content = K.Column(Theme.Gap);
        content.Name = "LotteryContent";
        var node = K.Column(Theme.Gap, title, content);
        node.Name = nameof(Group_DeaLottery);
        var group = node.AddComponent(new Group_DeaLottery { m_RTran_Title = title, m_Tran_LotteryContent = content });
        group.m_RTran = node;
        return node;
    }

    public void Init(Group_DeaLottery_Strategy strategy)
    {
        m_Strategy = strategy;
        m_SolL ??= [];
        RefreshUI();
    }

    public void RefreshUI()
    {
        var rows = GameDataMgr.DeaLotteryCfgs?.GetListCopy() ?? [];
        if (m_Strategy?.NeedHide() != false || rows.Count == 0 || m_Tran_LotteryContent is not { } content)
        {
            Hide();
            return;
        }
        rows.RefreshRpc(m_Sol_DeaLottery, content, m_SolL, (cell, row) => cell.Init(row));
        Show();
    }

    public void Show()
    {
        Node.SetActiveTry(true);
        ShowShopTab(true);
    }

    public void Hide()
    {
        Node.SetActiveTry(false);
        ShowShopTab(false);
    }

    /// <summary>The cell of a lottery, the last one when several show it; null when there is none.</summary>
    public Sol_DeaLottery? GetTargetIDRpc(string id) => m_SolL?.LastOrDefault(c => c.IsAlive() && c.cfg?.ID == id);
}
