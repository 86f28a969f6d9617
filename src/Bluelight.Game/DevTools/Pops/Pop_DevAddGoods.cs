/*
 * Grants or empties goods in the player's bag from a grid of four-cell rows. OnOpen copies the
 * goods table and picks its first goods, and RefreshUI sizes the list, whose BindCell callback
 * fills each row through setCellData. A tap on a cell comes back through tableCellTouched, which
 * moves curSelectGoodsId and rebinds the rows. The buttons then act on that ID alone, so the grid,
 * the label and the bag calls all hang on this one field.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>
/// Developers' pop of every goods of the bag's table, four to a row: the goods picked gets 1, 10, 100, 1000 or a
/// typed amount more, or is emptied.
/// </summary>
public sealed partial class Pop_DevAddGoods : PopBase, IDevPop
{
    public const int PerRow = 4;

    public Node? Tran_PopBody;
    public UIButton? UIBtn_Close, UIBtn_Add1, UIBtn_Add10, UIBtn_Add100, UIBtn_Add1000, UIBtn_AddCus, UIBtn_Clear;
    public Node? PPImg_TitleBg, PPImg_BodyBg;
    public Label? PPTxt_Title, PPTxt_Selected;
    public RecycledList? TV_Content;
    public Template Sol_DevAddGoodsLayout = DevTools.Sol_DevAddGoodsLayout.Template;
    public InputField? Inpt_AddCus;
    public string curSelectGoodsId = "";
    public string cusAddAmount = "";
    public List<InBagItemCfgsItem> inBagItemCfgsItems = new();

    public static Pop_DevAddGoods? Open() => DevPopLayer.Open<Pop_DevAddGoods>();

    public override void Init(object? data)
    {
        base.Init(data);
        UIBtn_Close.SetOnClick(Close);
        UIBtn_Add1.SetOnClick(() => Add("1"));
        UIBtn_Add10.SetOnClick(() => Add("10"));
        UIBtn_Add100.SetOnClick(() => Add("100"));
        UIBtn_Add1000.SetOnClick(() => Add("1000"));
        // The field is read at the tap, so an amount whose edit has not ended yet still counts;
        // cusAddAmount serves only when there is no field.
        UIBtn_AddCus.SetOnClick(() => Add(Inpt_AddCus?.Text ?? cusAddAmount));
        UIBtn_Clear.SetOnClick(ClearSelected);
        Inpt_AddCus?.OnEndEdit.RemoveAllListeners();
        Inpt_AddCus.SetOnEndEdit(text => cusAddAmount = text);
        if (TV_Content is { } list) list.BindCell = (node, index) => setCellData(node.GetComponent<DevTools.Sol_DevAddGoodsLayout>()!, index);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // A table that is not loaded gives an empty list, so nothing is selected and the grid has
        // no rows.
        inBagItemCfgsItems = GameDataMgr.InBagItemCfgs?.GetListCopy() ?? [];
        curSelectGoodsId = inBagItemCfgsItems.FirstOrDefault()?.ID ?? "";
        cusAddAmount = Inpt_AddCus?.Text ?? "";
        // The count under the grid follows the bag while the pop is open: cash comes in every few seconds.
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, changed =>
        {
            // Changes to other goods are skipped, since the label shows only the selected one.
            if (changed.m_ID == curSelectGoodsId) ShowSelected();
        });
    }

    public override void OnClosed()
    {
        // OnOpen adds the listener on every opening, so it has to go here or a closed pop would
        // still be called.
        MEventCentre.RemoveListener(this);
        base.OnClosed();
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        ReloadData();
    }

    /// <summary>
    /// Rounds up so that a part-filled last row is counted: 9 goods give (9 + 3) / 4 = 3 rows, and
    /// 0 goods give none.
    /// </summary>
    public int numberOfCellsInTableView() => (inBagItemCfgsItems.Count + PerRow - 1) / PerRow;

    /// <summary>
    /// With 9 goods, row 2 skips 8 and takes the 1 left, so the last row may be handed fewer than
    /// four.
    /// </summary>
    public void setCellData(Sol_DevAddGoodsLayout row, int index) =>
        row.InitData([.. inBagItemCfgsItems.Skip(index * PerRow).Take(PerRow)], curSelectGoodsId, tableCellTouched);

    /// <summary>A goods cell picked: it becomes the selected goods.</summary>
    public void tableCellTouched(Sol_DevAddGoods cell)
    {
        if (cell.item is not { } goods) return;
        curSelectGoodsId = goods.ID;
        // Binding the rows again passes them the new ID, which moves the select mark off the old
        // cell.
        ReloadData();
    }

    void ReloadData()
    {
        if (TV_Content is { } list)
        {
            list.Count = numberOfCellsInTableView();
            list.RefreshCells();
        }
        ShowSelected();
    }

    /// <summary>
    /// Searched anew at each read, so it follows curSelectGoodsId; null when no row of the list has
    /// that ID.
    /// </summary>
    InBagItemCfgsItem? Selected => inBagItemCfgsItems.FirstOrDefault(g => g.ID == curSelectGoodsId);

    /// <summary>Adds an amount to the selected goods, unless the amount is no plain positive one.</summary>
    public void Add(string amount)
    {
        if (DevGoodsAmount.Refusal(Selected, amount) is { } refusal)
        {
            UIMgr.ShowMessageCenter(refusal, 1);
            return;
        }
        // Reached only once Refusal has returned null for this goods and amount.
        Bag.GetGoods(curSelectGoodsId).Add(amount.Trim());
        ShowSelected();
    }

    /// <summary>The selected goods drops to none, whatever it held.</summary>
    public void ClearSelected()
    {
        if (Selected is null) return;
        var goods = Bag.GetGoods(curSelectGoodsId);
        // Releases exactly the count held at this moment, which leaves none.
        goods.Release(goods.Count);
        ShowSelected();
    }

    void ShowSelected()
    {
        if (PPTxt_Selected is not { } label) return;
        label.Text = Selected is { } row ? row.ID + "  " + row.NameID.ToLanguage() + "  x " + Bag.GetGoods(row.ID).Count.ShownAmountText() : "";
    }
}
