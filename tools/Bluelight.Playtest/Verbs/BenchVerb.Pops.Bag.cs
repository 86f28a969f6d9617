/*
 * Lists the bag's pops as cases that MeasurePop opens, times and closes one after another. The
 * goods are stocked inside each case's open call, so this happens at every repeat and not when the
 * list is made.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Playtest.Verbs;

// The bag's pops and the not-enough pop, opened by the calls their taps make, over a bag given a few goods first.
static partial class BenchVerb
{
    static IEnumerable<PopCase> BagPops()
    {
        // Adds goods only when less than one whole is held, so repeated openings do not pile them
        // up: with 2 in the bag, the next call adds nothing.
        static InBagItemUserDataArgs Stocked(string id, string count)
        {
            var goods = Bag.GetGoods(id);
            if (GoodsAmount.Whole(goods.Count) < 1) goods.Add(count);
            return GameDataMgr._InBagItemUserData!.FindBagItemData(id)!;
        }
        yield return new(nameof(Pop_Bag), "call", _ =>
        {
            Stocked("MoneyProp_30", "2");
            Pop_Bag.Open();
        }, "Btn_Close");
        // Stocked runs only if Open returned a pop, because the null-conditional call skips its
        // arguments too.
        yield return new(nameof(Pop_BagNoUse), "call", _ => Pop_BagNoUse.Open()?.SetData(Stocked("G_raffleticket", "1")), "Btn_Close");
        yield return new(nameof(Pop_BagPropUse), "call", _ => Pop_BagPropUse.Open(Stocked("MoneyProp_30", "2").ID), "Btn_Close");
        yield return new(nameof(Pop_BagDebrisCompound), "call", _ => Pop_BagDebrisCompound.Open()?.SetData(Stocked("RandomDebris_Q1", "12")), "Btn_Close");
        yield return new(nameof(Pop_GoodsNotEnoughJump), "call", _ => Pop_GoodsNotEnoughJump.Open_Main("currency_diamond", "230"), "Btn_Close");
        yield return new(nameof(Pop_AwardGoods), "call", _ => Pop_AwardGoods.Open([new DefaultGoods("currency_diamond", 30), new DefaultGoods("MoneyProp_30", 1)]), "Btn_Pop_AwardGoods_1002");
    }
}
