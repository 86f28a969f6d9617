/*
 * Shows the person and rewards of a mayor mission and tells the opener, through a callback,
 * whether they are taken once or twice. Open packs its arguments into OpenArgs, OnOpen copies them
 * into fields, and RefreshUI draws from those fields alone. The arguments don't carry the
 * callback, so the opener attaches it with SetOnGetAwardCall on what Open returns. The three
 * buttons wired in Init all lead to Take, which flies the rewards, closes the pop and then reports
 * back.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>
/// A mayor mission's inquiry won (or a finished mission bought again): the mission's person and the rewards. A first
/// success may take the rewards twice for an ad; a repeat takes them once. The pop itself grants nothing: the opener's
/// action does, after the pop closed.
/// </summary>
public sealed class Pop_MayorMissionSucc : PopBase
{
    public sealed class OpenArgs
    {
        public string iconRes = "";
        public bool isFirst;
        public List<DefaultGoods> rwd = new();
    }

    public static readonly Template Template = new(nameof(Pop_MayorMissionSucc), Build);

    public Image? m_PPImg_RoleIcon;
    public Node? m_Tran_AwardContent;
    public Node? m_Goods_AwardTmp;
    public Image? m_PPImg_PoliceIcon_Card, m_PPImg_Bg_Card, m_PPImg_JobIcon_Card;
    public Label? m_PPTxt_Amount_Card;
    public UIButton? m_UIBtn_ReGet, m_UIBtn_ADGet, m_UIBtn_FirstGet;
    public OpenArgs m_OpenArgs = new();
    /// <summary>
    /// Gets true when the rewards are to be doubled. Take clears it before calling it, so one
    /// assignment is answered at most once.
    /// </summary>
    public Action<bool>? m_OnGetAward;
    public string m_IconRes = "";
    public bool m_IsFirst;
    /// <summary>
    /// The list from OpenArgs itself, not a copy: a later change by its owner shows at the next
    /// RefreshUI.
    /// </summary>
    public List<DefaultGoods> m_RwdDataL = new();
    /// <summary>
    /// Cells are made on demand and kept for reuse; cell i shows reward i, and cells beyond the
    /// last reward are hidden rather than removed.
    /// </summary>
    public readonly List<Node> m_AwardCellL = new();

    /// <summary>The reason the doubling ad is reported with.</summary>
    public const string DoubleAdReason = "抓捕逃犯双倍";

    /// <summary>Leaves a fight view that is still open under the pop; set where the fight's procedures live.</summary>
    public static Action<bool>? ExitFight { get => s_exitFight.Value; set => s_exitFight.Value = value; }
    static readonly Seam<Action<bool>?> s_exitFight = new(null);

    public string templateName => "PopUI";

    /// <summary>
    /// A null icon or reward list becomes an empty one. The result may be null, so callers chain
    /// SetOnGetAwardCall with a null check.
    /// </summary>
    public static Pop_MayorMissionSucc? Open(string iconRes, bool isFirst, List<DefaultGoods>? rwd) =>
        PopMgr.Instance.Open<Pop_MayorMissionSucc>(new OpenArgs { iconRes = iconRes ?? "", isFirst = isFirst, rwd = rwd ?? new() }, true);

    public Pop_MayorMissionSucc SetOnGetAwardCall(Action<bool>? call) { m_OnGetAward = call; return this; }

    public override void Init(object? data)
    {
        m_UIBtn_FirstGet.SetOnClick(() => Take(false));
        m_UIBtn_ReGet.SetOnClick(() => Take(false));
        // The doubled take runs only as the callback handed to the ad, so nothing is taken unless
        // the ad manager invokes it.
        m_UIBtn_ADGet.SetOnClick(() => AdsPlayMgr.Reward.Play(() => Take(true), DoubleAdReason, ""));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data of another type, or none, gives empty arguments, which show as a repeat without
        // rewards.
        m_OpenArgs = data as OpenArgs ?? new OpenArgs();
        (m_IconRes, m_IsFirst, m_RwdDataL) = (m_OpenArgs.iconRes, m_OpenArgs.isFirst, m_OpenArgs.rwd ?? new());
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPImg_RoleIcon is not null) m_PPImg_RoleIcon.Sprite = CaseArt.Icon(m_IconRes);
        m_UIBtn_FirstGet?.Node.SetActive(m_IsFirst);
        m_UIBtn_ADGet?.Node.SetActive(m_IsFirst);
        m_UIBtn_ReGet?.Node.SetActive(!m_IsFirst);
        m_Goods_AwardTmp?.SetActive(false);
        for (var i = 0; i < m_RwdDataL.Count; i++)
        {
            // As i rises by one from zero it can reach the cell count but not pass it, so the
            // index below is valid. With two cells and three rewards, only i = 2 makes a new cell.
            if (i == m_AwardCellL.Count)
            {
                var made = GoodsTemplate.Build(110);
                made.Prefer(110, 130).SetParent(m_Tran_AwardContent);
                m_AwardCellL.Add(made);
            }
            var cell = m_AwardCellL[i];
            cell.SetActive(true);
            cell.GetComponent<GoodsTemplate>()?.Init(m_RwdDataL[i].GetGoodsID()).ShowAmount(m_RwdDataL[i].GetGoodsCount()).RefreshGoodsInfoUI();
        }
        // With three cells and one reward, cells 1 and 2 are hidden here. FlyRewards relies on
        // this, as it takes each active cell for a reward.
        for (var i = m_RwdDataL.Count; i < m_AwardCellL.Count; i++) m_AwardCellL[i].SetActive(false);
    }

    void Take(bool doubled)
    {
        // An ad's callback may arrive when the pop is no longer shown; it is then ignored.
        if (!Node.ActiveInHierarchy) return;
        // Taken out and cleared before anything else runs, so a second Take finds no callback and
        // can't grant the rewards again.
        var call = m_OnGetAward;
        m_OnGetAward = null;
        // Comes before Close because it reads which cells are active and where they stand.
        FlyRewards(doubled);
        Close();
        ExitFight?.Invoke(true);
        call?.Invoke(doubled);
    }

    void FlyRewards(bool doubled)
    {
        foreach (var cell in m_AwardCellL.Where(c => c.ActiveSelf))
        {
            // A cell without a goods item has nothing to fly and is passed over.
            if (cell.GetComponent<GoodsTemplate>() is not { goodsItem: { } row } goods) continue;
            // Changes only the amount shown in flight; the opener learns of the doubling from the
            // flag given to its callback.
            var amount = doubled ? Doubled(row, goods.goodsAmountStr) : goods.goodsAmountStr;
            UIFlyFx.FlyFx(row.ID, amount, cell.Position, null);
        }
    }

    /// <summary>Twice a shown amount: big numbers as big numbers (4 digits), anything else as a whole number.</summary>
    public static string Doubled(InBagItemCfgsItem row, string shown)
    {
        if (row.IsBigNumberCheck()) return (new BigNumber(shown) * 2).FloorToInt().ToString(4);
        // "15" becomes "30"; text that isn't a plain whole number, such as "1,000", comes back
        // unchanged.
        return long.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? (n * 2).ToString(CultureInfo.InvariantCulture) : shown;
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_MayorMissionSucc));
        var pop = root.AddComponent(new Pop_MayorMissionSucc());
        var frame = EMCaseResultParts.Frame("Pop_MayorMissionSucc_1000", 800, out var frameClose, out var body);
        // With the frame's own close button hidden, the buttons built here all lead to Take.
        frameClose.Node.SetActive(false);
        pop.m_PopOpenTweenNode = frame;
        var awards = Kit.Kit.Row(16);
        awards.Name = "AwardContent";
        // All three buttons are built into one row and RefreshUI picks among them: the 210 and 250
        // wide pair for a first success, the 260 wide one alone for a repeat.
        body.With(
            EMCaseResultParts.Picture("RoleIcon", 300, 290, Theme.Blue, out var role, "emcase_portrait_plain").Anchored(Anchor.Top).At(0, -4),
            Kit.Kit.Text("Pop_MayorMissionSucc_1001", 480, 70, Theme.Heading).Anchored(Anchor.Top).At(0, -300),
            Kit.Kit.Inset(480, 160, awards).Anchored(Anchor.Top).At(0, -376),
            Kit.Kit.Row(24,
                Kit.Kit.Button(ButtonKind.Confirm, "Pop_MayorMissionSucc_1002", 210, 92, out var firstGet),
                Kit.Kit.Button(ButtonKind.Reward, "Pop_MayorMissionSucc_1003", 250, 92, out var adGet, "ad_standin"),
                Kit.Kit.Button(ButtonKind.Confirm, "Pop_MayorMissionSucc_1002", 260, 92, out var reGet)).Anchored(Anchor.Bottom).At(0, 10));
        // The first and the repeat button share one text key, so the node names are what tells
        // them apart.
        firstGet.Node.Name = "Btn_FirstGet";
        adGet.Node.Name = "Btn_ADGet";
        reGet.Node.Name = "Btn_ReGet";
        (pop.m_PPImg_RoleIcon, pop.m_Tran_AwardContent) = (role, awards);
        (pop.m_UIBtn_FirstGet, pop.m_UIBtn_ADGet, pop.m_UIBtn_ReGet) = (firstGet, adGet, reGet);
        root.With(frame);
        return root;
    }
}
