/*
 * Shows the rewards of a won training fight and leads the player out of it. Open passes the
 * level's row to OnOpen, which keeps it and clears the callbacks; RefreshUI then draws the goods
 * and the change in output. The caller adds its callbacks to the pop that Open returns. Both
 * buttons end in OnGetAward, the ad button after calling m_OnDoubleAward, and that method closes
 * the pop, exits the fight and reports back.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Police;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Wanted;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

/// <summary>
/// A won training fight: the level's rewards (already in the bag), how the books stored per minute grow, and two
/// buttons: collect, or collect the rewards once more after a rewarded ad. Either leaves the fight.
/// </summary>
public sealed class Pop_TrainFightSucc : PopBase
{
    public static string templateName => "PopUI";

    /// <summary>The reason the doubling ad is played for.</summary>
    public const string DoubleAdReason = "训练场翻倍";

    public Node? m_Tran_AwardContent;
    public Template m_Goods_AwardTmp = new("TrainSuccGoods", () => GoodsTemplate.Build(96));
    public UIButton? m_UIBtn_ADGet, m_UIBtn_Get;
    public Label? m_PPTxt_AwardChangePre, m_PPTxt_AwardChangeLast;
    /// <summary>
    /// Both are dropped on opening, so callbacks from an earlier showing do not run again; set them
    /// after Open, not before.
    /// </summary>
    public Action? m_OnGetAward, m_OnDoubleAward;
    public TrainFightCfgsItem? m_TrainCfg;
    /// <summary>
    /// The goods cells handed to TrainGoods.Show on each refresh; OnGetAward later reads the active
    /// ones for its flying icons.
    /// </summary>
    public readonly List<GoodsTemplate> m_AwardCellL = [];

    /// <summary>
    /// Wraps the row in OnGeneralArgs, where OnOpen looks for it. The result can be null, so check
    /// it before chaining the setters.
    /// </summary>
    public static Pop_TrainFightSucc? Open(TrainFightCfgsItem row) => PopMgr.Instance.Open<Pop_TrainFightSucc>(new OnGeneralArgs(row));

    public Pop_TrainFightSucc SetOnGetAwardCall(Action? action)
    {
        m_OnGetAward = action;
        return this;
    }

    /// <summary>
    /// The action is where the second helping must be granted: this pop only calls it and shows
    /// doubled amounts.
    /// </summary>
    public Pop_TrainFightSucc SetOnDoubleAward(Action? action)
    {
        m_OnDoubleAward = action;
        return this;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Get.SetOnClick(() => OnGetAward(false));
        // Runs only through the ad's reward callback. The double award is called first, while the
        // pop is still open and the fight not yet left.
        m_UIBtn_ADGet.SetOnClick(() => AdsPlayMgr.Reward.Play(() =>
        {
            m_OnDoubleAward?.Invoke();
            OnGetAward(true);
        }, DoubleAdReason, ""));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data of another type leaves the row null, which RefreshUI draws as no goods and an
        // output of "0" before and after.
        m_TrainCfg = (data as OnGeneralArgs)?._obj as TrainFightCfgsItem;
        m_OnGetAward = m_OnDoubleAward = null;
    }

    public override void RefreshUI(object? data)
    {
        TrainGoods.Show(m_TrainCfg?.AwardGoods.Select(g => (g.GoodsID, g.GoodsAmount)) ?? [], m_AwardCellL, m_Goods_AwardTmp, m_Tran_AwardContent);
        var (before, after) = OutputChange(m_TrainCfg);
        if (m_PPTxt_AwardChangePre is not null) m_PPTxt_AwardChangePre.Text = "Pop_FightSucc_1007_F1".ToLanguageFormat(before);
        if (m_PPTxt_AwardChangeLast is not null) m_PPTxt_AwardChangeLast.Text = "Pop_FightSucc_1007_F1".ToLanguageFormat(after);
    }

    /// <summary>The books per minute of the level below and of this one, as the table writes them ("0" without a row).</summary>
    public static (string Before, string After) OutputChange(TrainFightCfgsItem? row)
    {
        if (row is null) return ("0", "0");
        // For order 5 this reads row 4. A missing row below, or an empty entry in either row, is
        // shown as "0".
        var below = GameDataMgr.TrainFightCfgs?.GetTargetOrderCfg(row.Order - 1)?.ExpBookPlaceAward;
        return (string.IsNullOrEmpty(below) ? "0" : below, string.IsNullOrEmpty(row.ExpBookPlaceAward) ? "0" : row.ExpBookPlaceAward);
    }

    /// <summary>
    /// Grants nothing itself; isDouble only changes the amounts on the flying icons.
    /// </summary>
    public void OnGetAward(bool isDouble)
    {
        // Must come before Close, since it needs the cells active and at their places on screen.
        // Hidden cells and cells without goods are passed over.
        foreach (var cell in m_AwardCellL.Where(c => c.Node.ActiveSelf && c.goodsItem is not null))
            UIFlyFx.FlyFx(cell.goodsItem!.ID, Pop_WantedArrest.Doubled(cell.goodsItem, cell.goodsAmountStr, isDouble), cell.Node.Position, null);
        // Held in a local so that the call at the end does not depend on the field after the pop
        // has closed. The callback runs last, once the fight has been told to exit.
        var onGet = m_OnGetAward;
        Close();
        FightProcedureMgr.Instance.ExitFight(true);
        onGet?.Invoke();
    }

    public static readonly Template Template = new(nameof(Pop_TrainFightSucc), Build);

    /// <summary>
    /// Leaves the awards row empty, as RefreshUI fills it through m_Tran_AwardContent, and binds
    /// the two output labels and both buttons to the component's fields.
    /// </summary>
    static Node Build()
    {
        const float w = 560, h = 640;
        var root = K.Box(nameof(Pop_TrainFightSucc), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_TrainFightSucc());
        var awards = K.Row(12);
        awards.Name = "AwardContent";
        pop.m_Tran_AwardContent = awards;
        var change = K.Inset(w - 60, 150,
            K.Text("Pop_TrainFightSucc_1002", w - 100, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -12),
            K.Row(12, K.Icon("exp_book", 52),
                K.Literal("", 150, 50, Theme.Heading, TextStyle.Muted).BindTo(out pop.m_PPTxt_AwardChangePre),
                K.Literal("→", 40, 50, Theme.Title, TextStyle.OnPaper),
                K.Literal("", 170, 50, Theme.Title, TextStyle.Number).BindTo(out pop.m_PPTxt_AwardChangeLast)).Anchored(Anchor.Bottom).At(0, 20));
        change.Name = "PropertyChange";
        var frame = K.DialogFrame("Pop_TrainFightSucc_1001", w, h, out var close,
            K.Icon("trophy", 110).Anchored(Anchor.Top).At(0, -4),
            K.Box("Awards", w - 60, 104, awards).Anchored(Anchor.Top).At(0, -124),
            change.Anchored(Anchor.Top).At(0, -240),
            Named("Buttons", K.Row(20,
                K.Button(ButtonKind.Confirm, "Pop_TrainFightSucc_1003", 220, 84, out pop.m_UIBtn_Get),
                K.Button(ButtonKind.Reward, "Pop_TrainFightSucc_1004", 220, 84, out pop.m_UIBtn_ADGet, "ad_standin"))).Anchored(Anchor.Bottom).At(0, 16));
        // Leaving the won fight goes through one of the two buttons, so the corner cross is not offered.
        close.Node.SetActive(false);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame.At(0, 10));
    }

    /// <summary>
    /// Gives back the same node, so the button row can be named inside the frame's argument list.
    /// </summary>
    static Node Named(string name, Node node)
    {
        node.Name = name;
        return node;
    }
}
