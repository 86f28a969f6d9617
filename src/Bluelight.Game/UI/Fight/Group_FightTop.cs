/*
 * Copies the state of the current fight from FightProcedureMgr into labels and bars and keeps no
 * numbers of its own. There is no update loop here: the display changes only when Show or one of
 * the refresh methods is called. RefreshUI joins three parts that can also be called alone, for
 * the round and for each team. Both teams pass through RefreshTeam, so HPFraction and HPText set
 * the same rules for either side.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Fight;

/// <summary>The top bar of the fight: the round, and for each side its badge, fight value and HP.</summary>
public sealed class Group_FightTop : GroupBase
{
    /// <summary>
    /// Throughout the group, Team0 is the police side on the left and Team1 the gang side on the
    /// right.
    /// </summary>
    public KitBar? m_Sld_Team0HP, m_Sld_Team1HP;
    public Image? m_PPImg_Team0Icon, m_PPImg_Team1Icon;
    public Label? m_PPTxt_Team0Lv, m_PPTxt_Team0HP, m_PPTxt_Team1HP, m_PPTxt_Team0Fight, m_PPTxt_Team1Fight, m_PPTxt_Round;

    static FightProcedureMgr Mgr => FightProcedureMgr.Instance;

    /// <summary>
    /// Refreshes on every showing, since the fight may have moved on while the bar was hidden.
    /// </summary>
    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        RefreshRoundUI();
        RefreshTeam0UI();
        RefreshTeam1UI();
    }

    public void RefreshRoundUI()
    {
        // The current round goes in first and the limit second; the language text has to expect
        // them in that order.
        if (m_PPTxt_Round is not null) m_PPTxt_Round.Text = "Window_Fight_1002_F2".ToLanguageFormat(Mgr.curRound, Mgr.roundLimit);
    }

    public void RefreshTeam0UI()
    {
        // Without team data the side keeps whatever it showed before.
        if (Mgr.GetFightTeamData(FightProcedureMgr.PoliceTeam) is not { } team) return;
        // This is the player's level from the city data, not a value of the team; without that
        // data it shows 1.
        if (m_PPTxt_Team0Lv is not null) m_PPTxt_Team0Lv.Text = (GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshTeam(team, m_PPTxt_Team0Fight, m_Sld_Team0HP, m_PPTxt_Team0HP);
    }

    public void RefreshTeam1UI()
    {
        if (Mgr.GetFightTeamData(FightProcedureMgr.GangsTeam) is not { } team) return;
        // The badge loads asynchronously, so the icon may be gone by the time it arrives, hence
        // the check. An empty name or a failed load leaves the present badge in place.
        if (m_PPImg_Team1Icon is { } icon && !string.IsNullOrEmpty(team.teamIconRes))
            Theme.LoadSpriteAsync(team.teamIconRes, s => { if (icon.IsAlive() && s is not null) icon.Sprite = s; });
        RefreshTeam(team, m_PPTxt_Team1Fight, m_Sld_Team1HP, m_PPTxt_Team1HP);
    }

    static void RefreshTeam(FightTeamData team, Label? fight, KitBar? bar, Label? hpText)
    {
        if (fight is not null) fight.Text = team.GetCurTotalFightValue().ToShown();
        // HP is read once for both the bar and the text, so the two agree.
        var hp = team.GetCurTotalHP();
        var limit = team.GetCurTotalHPLimit();
        // 50 HP of 200 fills a quarter; 250 of 200 is held at 1. A zero limit gives an empty bar
        // without dividing by it.
        if (bar is not null) bar.Value = HPFraction(hp, limit);
        // Uses the same threshold of one HP as the bar: at 0.4 HP the text says "0" and the bar is
        // empty.
        if (hpText is not null) hpText.Text = HPText(hp);
    }

    /// <summary>HP over its limit; empty below one HP or without a limit.</summary>
    public static float HPFraction(BigNumber hp, BigNumber limit) =>
        hp >= new BigNumber(1) && limit != BigNumber.zero ? Math.Clamp((hp / limit).ToFloat(), 0f, 1f) : 0f;

    /// <summary>The amount as every screen shows one; below one HP, "0".</summary>
    public static string HPText(BigNumber hp) => hp < new BigNumber(1) ? "0" : hp.ToShown();

    /// <summary>The bar's height in canvas units; the fight keeps its numbers below it.</summary>
    public const float Height = 132;

    public static Node Build(out Group_FightTop? group)
    {
        var node = Kit.Kit.Sprite("Group_FightTop", "art/view_fight/fight_top_bar", 640, Height);
        // The group must exist before the tree is built, because the calls below write some labels
        // straight into its fields.
        var g = node.AddComponent(new Group_FightTop());
        group = g;
        var police = Kit.Kit.Box("Team0", 270, 120).Anchored(Anchor.Left).At(8, 6);
        police.With(
            Kit.Kit.Portrait(92, Theme.Blue, "", out var pIcon).Anchored(Anchor.Left).At(0, 0),
            Kit.Kit.Sprite("LvPill", "pill_dark", 56, 34).Anchored(Anchor.Left).At(18, -48)
                .With(Kit.Kit.Literal("1", 50, 30, Theme.Small, TextStyle.Number).Bind(out Label lvText)),
            FightValue(out g.m_PPTxt_Team0Fight).Anchored(Anchor.TopLeft).At(100, -14),
            Kit.Kit.Bar(BarColor.Green, 168, 34, out var bar0, withText: true).Anchored(Anchor.BottomLeft).At(100, 18));
        // The kit's art is at hand when the bar is built; the gang's own badge comes with the fight.
        pIcon.Sprite = Theme.Sprite("art/view_fight/fight_police_badge");
        g.m_PPImg_Team0Icon = pIcon;
        g.m_PPTxt_Team0Lv = lvText;
        g.m_Sld_Team0HP = bar0;
        // The HP label is the bar's own text, which is why the bar is built with withText.
        g.m_PPTxt_Team0HP = bar0.Text;
        // Mirrors the police side with negative offsets from the right edge, but has no level
        // pill.
        var gang = Kit.Kit.Box("Team1", 270, 120).Anchored(Anchor.Right).At(-8, 6);
        gang.With(
            Kit.Kit.Portrait(92, Theme.Danger, "", out var gIcon).Anchored(Anchor.Right).At(0, 0),
            FightValue(out g.m_PPTxt_Team1Fight).Anchored(Anchor.TopRight).At(-100, -14),
            Kit.Kit.Bar(BarColor.Yellow, 168, 34, out var bar1, withText: true).Anchored(Anchor.BottomRight).At(-100, 18));
        // Stays as the gang's badge unless the team names one that loads.
        gIcon.Sprite = Theme.Sprite("art/view_fight/gang_street");
        g.m_PPImg_Team1Icon = gIcon;
        g.m_Sld_Team1HP = bar1;
        g.m_PPTxt_Team1HP = bar1.Text;
        var round = Kit.Kit.Sprite("Round", "pill_dark", 96, 60).Anchored(Anchor.Center).At(0, 6)
            .With(Kit.Kit.Literal("", 88, 52, Theme.Small, TextStyle.Number).Bind(out Label roundText));
        g.m_PPTxt_Round = roundText;
        var vs = Kit.Kit.Sprite("Vs", "art/view_fight/fight_vs", 58, 50).Anchored(Anchor.Center).At(0, -34);
        // Order matters: round spans heights -24 to 36 and vs -59 to -9, so they overlap by 15
        // units, and round, added last, lies on top.
        node.With(police, gang, vs, round);
        return node;
    }

    /// <summary>
    /// Builds the shield and number used by both sides; the number reads "0" until RefreshTeam
    /// writes to it.
    /// </summary>
    static Node FightValue(out Label? label)
    {
        var node = Kit.Kit.Row(4, Kit.Kit.Icon("shield_badge", 34),
            Kit.Kit.Literal("0", 120, 36, Theme.Number, TextStyle.Number, TextAlign.MiddleLeft).Bind(out Label text));
        label = text;
        return node;
    }
}
