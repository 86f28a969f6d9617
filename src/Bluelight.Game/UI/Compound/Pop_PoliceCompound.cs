using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Compound;

/// <summary>
/// Turns spare officer cards into draws of a compound kind: the player picks the kind and the number of draws,
/// chooses cards from the bag until their score meets the need, and combines. New officers are then shown one by
/// one, and the cards of officers already owned together at the end.
/// </summary>
public sealed partial class Pop_PoliceCompound : PopBase
{
    public static string templateName => "PopUI";

    /// <summary>The cards chosen; kept for the whole run of the game and emptied whenever the pop closes.</summary>
    public static CompoundSelection Selection => GameWorld.Launch.Own<Chosen>().Selection;

    // The launch's choice, so that a second launch of the process never starts with the last one's cards.
    sealed class Chosen
    {
        public readonly CompoundSelection Selection = new(Worth, CardFaces.InBag);
    }

    public RecycledList? tableView;
    public PopPoliceCompoundTopGroup? topGroup;
    public Node? btnCompoundGo, contentGo, getNewPoliceGo, getPoliceCardPop;
    public ShopPoliceNewGroup? newPolice;
    public UIButton? newPoliceBtn, autoPutInBtn, compoundBtn, Btn_Close, Btn_ShowContent;
    public Node? receivedCards;

    /// <summary>The cards offered, with an empty entry at the end for the way to more cards.</summary>
    public List<string> allCards { get; private set; } = [];
    public List<List<string>> tableviewData { get; private set; } = [];
    readonly Queue<string> _newOfficers = new();
    List<(string card, long count)> _received = [];

    public IEnumerable<string> OfferedCards => allCards.Where(c => c.Length > 0);

    public static int Worth(string card) => GameDataMgr.InBagItemCfgs?.GetConfig(card)?.Score ?? 0;

    public static Pop_PoliceCompound? Open() => PopMgr.Instance.Open<Pop_PoliceCompound>();

    public override void Init(object? data)
    {
        Btn_Close.SetOnClick(Close);
        autoPutInBtn.SetOnClick(Btn_AutoPut);
        compoundBtn.SetOnClick(Btn_Compound);
        newPoliceBtn.SetOnClick(OnNewPoliceContinue, "SoundEffect_Click");
        Btn_ShowContent.SetOnClick(ShowContent);
        if (tableView is not null) tableView.BindCell = setCellData;
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        GetData();
        if (topGroup is not null) topGroup.popPoliceCompound = this;
        ShowContent();
    }

    /// <summary>The bag's main-game officer cards with any held, in bag order, cut into rows of five.</summary>
    public void GetData(List<string>? cards = null)
    {
        cards ??= GameDataMgr._InBagItemUserData?.GetAllCards(EGoodsTag.PoliceCard | EGoodsTag.Main).Select(e => e.ID).ToList() ?? [];
        allCards = [.. cards, ""];
        tableviewData = allCards.Chunk(Sol_PoliceCardCompoundHorLayout.PerRow).Select(r => r.ToList()).ToList();
        if (tableView is null) return;
        tableView.Count = tableviewData.Count;
        tableView.RefreshCells();
    }

    public int numberOfCellsInTableView() => tableviewData.Count;

    /// <summary>Starts the choice over; sorted, the cards are ordered by their officer's quality.</summary>
    public void ReSetSelect(bool sort)
    {
        if (sort)
            GetData(OfferedCards.OrderBy(c => CardFaces.OfficerOfCard(c)?.GetQualityCfg()?.ID ?? "", StringComparer.OrdinalIgnoreCase).ToList());
        Selection.Clear();
        Reload();
    }

    public void ShowGoButton() => PoliceUI.Show(btnCompoundGo, !Selection.IsEnough);

    void Reload()
    {
        tableView?.RefreshCells();
        topGroup?.UpdateText();
        ShowGoButton();
    }

    void setCellData(Node node, int index)
    {
        if (node.GetComponent<Sol_PoliceCardCompoundHorLayout>() is not { } row || index >= tableviewData.Count) return;
        row.Init(tableviewData[index], Selection.CountOf, tableCellTouched, Minus, JumpToMoreCards);
    }

    public void tableCellTouched(string card)
    {
        if (!Selection.Tap(card)) return;
        Reload();
    }

    void Minus(string card)
    {
        Selection.Minus(card);
        Reload();
    }

    void JumpToMoreCards() => JumpHelper.Jump(new DefaultJump(EJumpType.JumpToRecruitPolice, "1", "ShopPoliceRole_1001", "ShopPoliceRole_1002"));

    public void Btn_AutoPut()
    {
        Selection.AutoFill(OfferedCards);
        Reload();
    }

    void Btn_Compound()
    {
        if (!Selection.IsEnough || topGroup?.selectCfgItem is not { } kind)
        {
            UIMgr.ShowMessageCenter("Pop_PoliceCompound_1003");
            return;
        }
        var result = CompoundDraw.Run(kind, Selection);
        if (result is null)
        {
            // The bag changed since the cards were chosen: read it again so what is shown can be paid.
            GetData();
            ReSetSelect(sort: false);
            return;
        }
        ReSetSelect(sort: false);
        ShowResult(result);
    }

    /// <summary>Hides the choosing and presents what a compound gave.</summary>
    public void ShowResult(CompoundResult result)
    {
        PoliceUI.Show(contentGo, false);
        _newOfficers.Clear();
        foreach (var id in result.NewOfficers) _newOfficers.Enqueue(id);
        _received = result.Cards;
        NextResult();
    }

    // Each new officer in turn, then the cards received, then back to choosing.
    void NextResult()
    {
        if (_newOfficers.TryDequeue(out var officer))
        {
            PoliceUI.Show(getPoliceCardPop, false);
            PoliceUI.Show(getNewPoliceGo, true);
            newPolice?.SetData(officer);
            return;
        }
        if (_received.Count == 0)
        {
            ShowContent();
            return;
        }
        PoliceUI.Show(getNewPoliceGo, false);
        ShowReceived(_received);
        PoliceUI.Show(getPoliceCardPop, true);
    }

    void OnNewPoliceContinue() => NextResult();

    /// <summary>Back to choosing, over the bag as it is now.</summary>
    public void ShowContent()
    {
        GetData();
        PoliceUI.Show(getNewPoliceGo, false);
        PoliceUI.Show(getPoliceCardPop, false);
        PoliceUI.Show(contentGo, true);
        ReSetSelect(sort: false);
    }

    public override void Close()
    {
        Selection.Clear();
        topGroup?.UpdateScore(true);
        base.Close();
    }
}
