/*
 * Shows one officer in a cell that works for different modes, because records, ownership, red dot
 * types and the tap all come from the strategy given to Init. Init stores its arguments, InitData
 * looks up the configs and the record, and RefreshUI draws from those fields, so this order must
 * hold. An owned officer gets level and stars, while one not owned gets a piece count and, once
 * the pieces suffice, a mark. The looked-up data stays as it was until the next Init, though the
 * piece count is read from the bag during the redraw.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Officers;

/// <summary>
/// One officer on the police page: the half-body picture on its quality's back, with level and stars when owned,
/// or its pieces collected (and a mark once they suffice) when not; a tap opens its card.
/// </summary>
public sealed class Sol_MapPoliceCell : SolBase
{
    public static string templateName => "SolCellUI";
    public const float W = 142, H = 236;

    public UIButton? m_UIBtn_Cell;
    public Image? m_PPImg_QualityBg, m_PPImg_HalfBody, m_PPImg_DebrisIcon, m_PPImg_Compound;
    public Label? m_PPTxt_Lv, m_PPTxt_Name, m_PPTxt_Debris;
    public Node? m_Tran_RankContent, m_Tran_Debris, m_Tran_InWork, m_Tran_RedDots;
    public RedDot? m_RedDot_Property1, m_RedDot_Property2;

    Sol_MapPoliceCell_Strategy? m_Strategy;
    public IPolice_Base? policeCfg { get; private set; }
    public PoliceQualityCfgsItem? policeQualityCfg { get; private set; }
    public RoleCfgsItem? roleCfg { get; private set; }
    public PoliceRankCfgsItem? policeRankCfg { get; private set; }
    public IPoliceData? policeData { get; private set; }
    /// <summary>
    /// Settings for the officer's present rank, which give the star picture and how many stars to
    /// show. Null for an officer without a record.
    /// </summary>
    public PerRankCfgsItem? perRankCfg { get; private set; }
    bool m_IsShowRedDot, m_NeedShowInWork;
    /// <summary>
    /// Star images made so far, including hidden ones; it only grows, and its length can exceed the
    /// present rank's IconAmount.
    /// </summary>
    List<Image>? m_RankIconL;

    public static readonly Template Template = new(nameof(Sol_MapPoliceCell), Build);

    static Node Build()
    {
        var root = K.Sprite(nameof(Sol_MapPoliceCell), "card", W, H);
        var c = root.AddComponent(new Sol_MapPoliceCell());
        c.m_UIBtn_Cell = K.MakeButton(root);
        var picture = K.Box("Picture", W - 14, 178).Anchored(Anchor.Top).At(0, -7).With(
            K.Sprite("QualityBg", "inset_panel", W - 14, 178).BindTo(out c.m_PPImg_QualityBg),
            PoliceUI.Icon("role_police_1001_half", 168, "HalfBody").BindTo(out c.m_PPImg_HalfBody).Anchored(Anchor.Bottom).At(0, 2));
        c.m_Tran_RankContent = K.Row(0).Anchored(Anchor.TopLeft).At(6, -6);
        c.m_Tran_RankContent.Name = "RankContent";
        var level = K.Sprite("LvPill", "pill_dark", 96, 32).Anchored(Anchor.Bottom).At(0, 6)
            .With(K.Literal("", 90, 28, Theme.Small, TextStyle.Number).BindTo(out c.m_PPTxt_Lv));
        // Sits on the same spot as the level pill. The two do not collide as long as the strategy
        // gives a record only for officers it also reports as owned.
        c.m_Tran_Debris = K.Sprite("Debris", "pill_dark", 116, 34).Anchored(Anchor.Bottom).At(0, 6).With(
            K.Row(4, PoliceUI.Icon("debris_q1", 28, "DebrisIcon").BindTo(out c.m_PPImg_DebrisIcon),
                K.Literal("", 76, 28, Theme.Small, TextStyle.Number).BindTo(out c.m_PPTxt_Debris)));
        var compound = PoliceUI.Icon("officer_ready", 52, "Compound").BindTo(out c.m_PPImg_Compound).Anchored(Anchor.TopLeft).At(2, -2);
        // Wide enough for "Im Dienst" on one line: a narrower pill wrapped it and showed only "Im".
        c.m_Tran_InWork = K.Sprite("InWork", "pill_dark", 120, 28, Theme.BlueShade).Anchored(Anchor.Top).At(0, -40)
            .With(K.Text("Window_PoliceMap_1007", 112, 24, Theme.Small, TextStyle.OnColor)).Hidden();
        picture.With(c.m_Tran_RankContent, level, c.m_Tran_Debris, compound, c.m_Tran_InWork);
        // Two lines of the smallest text fit under the picture: a long name ("Sergeant Snuffles") wraps rather than
        // losing its second word.
        var name = K.Literal("", W - 12, 50, Theme.Body, TextStyle.OnPaper).BindTo(out c.m_PPTxt_Name).Anchored(Anchor.Bottom).At(0, 1);
        c.m_Tran_RedDots = K.Box("RedDots", W, H);
        c.m_RedDot_Property1 = RedDotUI.Add(c.m_Tran_RedDots, RedDotTypes.Police_RankUp_Item);
        // A box of its own, shifted by 34, keeps the second dot off the first. It hangs under
        // RedDots, so hiding that node hides both.
        var second = K.Box("Second", W, H).At(0, -34);
        c.m_RedDot_Property2 = RedDotUI.Add(second, RedDotTypes.Police_LvUp_Item);
        c.m_Tran_RedDots.With(second);
        return root.With(picture, name, c.m_Tran_RedDots);
    }

    public void Init(Sol_MapPoliceCell_Strategy strategy, IPolice_Base? police, bool showInWork, bool showRedDot)
    {
        // The fields are read at tap time, so setting the handler before they are assigned does no
        // harm, and a tap without an officer is ignored.
        m_UIBtn_Cell.SetOnClick(() => { if (policeCfg is not null) m_Strategy?.OnUIBtn_CellClick(policeCfg.id); });
        (m_Strategy, policeCfg, m_NeedShowInWork, m_IsShowRedDot) = (strategy, police, showInWork, showRedDot);
        Node.Name = nameof(Sol_MapPoliceCell) + "_" + (police?.id ?? "");
        InitData();
        RefreshUI();
    }

    void InitData()
    {
        // Created once and kept over later Inits, so stars already built are reused instead of
        // being added again.
        m_RankIconL ??= [];
        policeQualityCfg = policeCfg?.GetQualityCfg();
        roleCfg = policeCfg?.GetRoleCfg();
        policeRankCfg = policeCfg?.GetPoliceRankCfg();
        // The record must be fetched before perRankCfg, which is looked up by the rank stored in
        // it.
        policeData = policeCfg is not null ? m_Strategy?.GetPoliceData(policeCfg.id) : null;
        perRankCfg = policeData is not null ? policeRankCfg?.GetTargetRankLvCfg(policeData.GetRankLv()) : null;
    }

    void RefreshUI()
    {
        RefreshRedDots();
        // Needs a record, the caller's wish to show it and the strategy's yes; a missing strategy
        // counts as no.
        PoliceUI.Show(m_Tran_InWork, policeData is not null && m_NeedShowInWork && m_Strategy?.IsWorkInPS(policeData) == true);
        // Both pictures appear only when the officer, its quality and its role are all found,
        // which is also what makes the "!" below valid.
        var known = policeCfg is not null && policeQualityCfg is not null && roleCfg is not null;
        PoliceUI.Show(m_PPImg_QualityBg, known);
        PoliceUI.Show(m_PPImg_HalfBody, known);
        if (known)
        {
            PoliceUI.SetSprite(m_PPImg_QualityBg, policeQualityCfg!.HalfBodyBgRes);
            PoliceUI.SetSprite(m_PPImg_HalfBody, roleCfg!.HalfBodyIconRes);
        }
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = policeCfg?.GetPoliceName() ?? "";
        RefreshLevelAndRank();
        RefreshDebris();
    }

    void RefreshRedDots()
    {
        var show = m_IsShowRedDot && policeCfg is not null;
        PoliceUI.Show(m_Tran_RedDots, show);
        if (!show || m_Strategy is null) return;
        // Build registers the dots with the main mode's types and no officer. Here each is moved
        // to the strategy's type and this officer's ID; without it a DeDrug cell would keep the
        // main types.
        m_RedDot_Property1?.ReRegisterReddot(m_Strategy.GetProperty1RedDotType(), policeCfg!.id);
        m_RedDot_Property2?.ReRegisterReddot(m_Strategy.GetProperty2RedDotType(), policeCfg!.id);
    }

    void RefreshLevelAndRank()
    {
        // An owned officer whose rank has no config shows neither level nor stars, since the star
        // count is unknown.
        var shown = policeData is not null && perRankCfg is not null;
        // The label's parent is the dark pill, so the background disappears along with the text.
        PoliceUI.Show(m_PPTxt_Lv?.Node.Parent, shown);
        PoliceUI.Show(m_Tran_RankContent, shown);
        if (!shown || m_RankIconL is null || m_Tran_RankContent is null) return;
        if (m_PPTxt_Lv is not null) m_PPTxt_Lv.Text = "Window_PoliceMap_1005_F1".ToLanguageFormat(policeData!.GetLv());
        // Adds only the missing stars: going from 3 to 5 creates two, named RankIcon_3 and
        // RankIcon_4. Going from 5 to 2 creates none, and the loop below hides the last three.
        while (m_RankIconL.Count < perRankCfg!.IconAmount)
        {
            var icon = PoliceUI.Icon("star", 24, "RankIcon_" + m_RankIconL.Count);
            icon.AddComponent(new LayoutElement { PreferredWidth = 24, PreferredHeight = 24 });
            m_Tran_RankContent.With(icon);
            m_RankIconL.Add(icon.GetComponent<Image>()!);
        }
        for (var i = 0; i < m_RankIconL.Count; i++)
        {
            m_RankIconL[i].Node.SetActiveTry(i < perRankCfg.IconAmount);
            // The picture is set again each time because a reused star may still carry the icon of
            // another rank.
            PoliceUI.SetSprite(m_RankIconL[i], perRankCfg.IconRes);
        }
    }

    void RefreshDebris()
    {
        // Comparing with false matters: without a strategy the answer is null, which is not false,
        // so the officer is not treated as missing and no piece count appears.
        var notOwned = policeCfg is not null && policeQualityCfg is not null && m_Strategy?.IsPoliceHave(policeCfg.id) == false;
        PoliceUI.Show(m_Tran_Debris, notOwned);
        var canRecruit = false;
        if (notOwned)
        {
            var debris = Bag.GetGoods(policeCfg!.compoundCostDebrisID);
            var need = policeQualityCfg!.CompoundCostDebrisCount.ToString(CultureInfo.InvariantCulture);
            PoliceUI.SetSprite(m_PPImg_DebrisIcon, policeQualityCfg.DebrisTagRes);
            if (m_PPTxt_Debris is not null) m_PPTxt_Debris.Text = "Window_PoliceMap_1006_F2".ToLanguageFormat(debris.item?.Amount ?? "0", need);
            // Whether the pieces suffice is left to CheckConsume, not to the numbers shown. With
            // 12 pieces of 30 the pill shows both numbers, the mark stays hidden and the picture
            // is grey; once the check passes, the mark appears and the colour returns.
            canRecruit = GameDataMgr._InBagItemUserData?.CheckConsume(debris.GoodsID, need) == true;
        }
        PoliceUI.Show(m_PPImg_Compound, canRecruit);
        // Officers not yet owned stand in grey until their pieces suffice; owned ones in full colour.
        var grey = policeCfg is null || policeQualityCfg is null || (notOwned && !canRecruit);
        foreach (var part in new Graphic?[] { m_PPImg_QualityBg, m_PPImg_HalfBody })
            if (part is not null) part.Grey = grey;
    }
}
