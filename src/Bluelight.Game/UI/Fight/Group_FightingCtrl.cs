/*
 * Changes the speed of the fight's playback, skips it or leaves it. A speed tap goes through
 * SetSpeed, which checks the lock, applies the speed, hands it to the user data and calls
 * RefreshUI. RefreshUI draws from the live acceleration entry, the unlocks and the VIP pass, so
 * the group keeps no state of its own. Skip and exit both lead to FightProcedure_FightEnd, and
 * only out of FightProcedure_Fighting.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Fight;

/// <summary>The controls while the fight plays: three speeds (the faster ones open with the player's level), skip to
/// the end (with the VIP pass), and leave.</summary>
public sealed class Group_FightingCtrl : GroupBase
{
    /// <summary>
    /// System ids for the unlock checks. Speed 1 has none because it is open to everyone.
    /// </summary>
    public const string Sys2Speed = "Sys_Fight2Speed", Sys3Speed = "Sys_Fight3Speed";

    public UIButton? m_UIBtn_Exit, m_UIBtn_Skip;
    public UIButton? m_UIBtn_GameSpeed1, m_UIBtn_GameSpeed2, m_UIBtn_GameSpeed3;
    /// <summary>
    /// For each speed, True and False are shown in turn, one always replacing the other; Lock is
    /// shown besides False while the speed isn't unlocked.
    /// </summary>
    public Node? m_PPImg_Speed1True, m_PPImg_Speed1False, m_PPImg_Speed1Lock;
    public Node? m_PPImg_Speed2True, m_PPImg_Speed2False, m_PPImg_Speed2Lock;
    public Node? m_PPImg_Speed3True, m_PPImg_Speed3False, m_PPImg_Speed3Lock;

    static FightProcedureMgr Mgr => FightProcedureMgr.Instance;

    protected override void OnCreate()
    {
        m_UIBtn_Exit.SetOnClick(OnUIBtn_ExitClick);
        m_UIBtn_Skip.SetOnClick(OnUIBtn_SkipClick);
        m_UIBtn_GameSpeed1.SetOnClick(() => SetSpeed(1, null));
        m_UIBtn_GameSpeed2.SetOnClick(() => SetSpeed(2, Sys2Speed));
        m_UIBtn_GameSpeed3.SetOnClick(() => SetSpeed(3, Sys3Speed));
    }

    /// <summary>
    /// Refreshes on showing, so that a level, pass or speed changed meanwhile is taken in.
    /// </summary>
    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        m_UIBtn_Exit?.Node.SetActive(Mgr.isCanExit);
        // The grey look is only a sign: the button still takes taps, and OnUIBtn_SkipClick then
        // explains the pass. Missing user data counts as having no pass.
        if (m_UIBtn_Skip is not null)
            m_UIBtn_Skip.Node.GetOrAddComponent<UIGrayCT>().SetSelfAndChildrenGray(GameDataMgr._AffectUserData?.IsVipValid() != true);
        // Without an acceleration entry this is 0, which matches no button, so all three show as
        // off.
        var s = GameAccelMgr.Instance.FindGameAccel(EAccelKey.ViewFight)?.timeScale ?? 0;
        ShowSpeed(s, 1, true, m_PPImg_Speed1True, m_PPImg_Speed1False, m_PPImg_Speed1Lock);
        ShowSpeed(s, 2, SystemUnlockHelper.CheckIsUnlock(Sys2Speed, false), m_PPImg_Speed2True, m_PPImg_Speed2False, m_PPImg_Speed2Lock);
        ShowSpeed(s, 3, SystemUnlockHelper.CheckIsUnlock(Sys3Speed, false), m_PPImg_Speed3True, m_PPImg_Speed3False, m_PPImg_Speed3Lock);
    }

    /// <summary>
    /// At s = 2 with speed 3 locked, button 2 shows on, button 1 off, and button 3 off with its
    /// lock.
    /// </summary>
    static void ShowSpeed(float s, int speed, bool unlocked, Node? on, Node? off, Node? locked)
    {
        // Compared with a tolerance because the scale is a float. A locked speed is not shown as
        // on even if the scale matches it.
        var isOn = unlocked && MathF.Abs(s - speed) < 0.001f;
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
        locked?.SetActive(!unlocked);
    }

    void SetSpeed(int speed, string? systemID)
    {
        // Checked before anything is changed, so a tap on a locked speed touches neither the
        // playback nor the stored choice.
        if (systemID is not null && !SystemUnlockHelper.CheckIsUnlock(systemID, true)) return;
        // Acts on the running playback, while the next line hands the choice to the user data;
        // that happens even when no acceleration entry exists.
        GameAccelMgr.Instance.FindGameAccel(EAccelKey.ViewFight)?.ChangeTimeScale(speed);
        GameDataMgr._FightUserData?.SetFightTimeScale(speed);
        RefreshUI();
    }

    /// <summary>With the VIP pass, jumps to the end of the fight; without it, says how to get it.</summary>
    public void OnUIBtn_SkipClick()
    {
        if (GameDataMgr._AffectUserData?.IsVipValid() != true)
        {
            UIMgr.ShowMessageCenter("Sys_FightSkip_Des");
            return;
        }
        // Must come first, so that the refresh of the top bar below reads the fight as it stands
        // after the skip.
        Mgr.Skip();
        // The top bar doesn't update by itself, so the jump has to be shown by hand.
        if (WindowMgr.Instance.Find<Window_Fight>()?.m_Group_FightTop is { } top) top.RefreshUI();
        // Starts the end only out of the playback, so a fight already in another procedure isn't
        // sent there again.
        if (Mgr.IsIn<FightProcedure_Fighting>()) Mgr.StartProcedure<FightProcedure_FightEnd>();
    }

    /// <summary>Asks first; leaving ends the fight where the playback stands.</summary>
    void OnUIBtn_ExitClick()
    {
        Pop_CommonTip.OpenFightExit()?.SetAgreeAction(pop =>
        {
            // Checked when the player agrees, not when the question opens, as the playback may
            // have ended in between. The pop closes either way.
            if (Mgr.IsIn<FightProcedure_Fighting>()) Mgr.StartProcedure<FightProcedure_FightEnd>();
            pop.Close();
        }).SetCancelAction(pop => pop.Close());
    }

    /// <summary>
    /// Three buttons with gaps of 10 take 290 units, so from 24 they reach 314. Skip begins at 640
    /// - 110 - 196 = 334, which leaves 20 between them; a wider button eats into that three times
    /// over.
    /// </summary>
    const float SpeedWidth = 90;

    public static Node Build(out Group_FightingCtrl? group)
    {
        var node = Kit.Kit.Sprite("Group_FightingCtrl", "art/view_fight/fight_ctrl_bar", 640, 120);
        var g = node.AddComponent(new Group_FightingCtrl());
        group = g;
        var speeds = Kit.Kit.Row(10,
            Speed(1, out g.m_UIBtn_GameSpeed1, out g.m_PPImg_Speed1True, out g.m_PPImg_Speed1False, out g.m_PPImg_Speed1Lock),
            Speed(2, out g.m_UIBtn_GameSpeed2, out g.m_PPImg_Speed2True, out g.m_PPImg_Speed2False, out g.m_PPImg_Speed2Lock),
            Speed(3, out g.m_UIBtn_GameSpeed3, out g.m_PPImg_Speed3True, out g.m_PPImg_Speed3False, out g.m_PPImg_Speed3Lock))
            .Anchored(Anchor.Left).At(24, 0);
        node.With(speeds,
            // Skip takes the room the narrower speed buttons leave, for the longer words of other languages.
            Kit.Kit.ButtonWith(ButtonKind.Reward, "Btn_Window_Fight_1007", 196, 84, out var skip, Kit.Kit.Sprite("Icon", "art/view_fight/fight_skip", 36, 36),
                Kit.Kit.Text("Window_Fight_1007", 140, 56, Theme.ButtonText, TextStyle.OnColor)).Anchored(Anchor.Right).At(-110, 0),
            Kit.Kit.Sprite("Btn_Exit", "close_button", 68, 72).Anchored(Anchor.Right).At(-24, 2).Bind(out Image exitArt));
        g.m_UIBtn_Skip = skip;
        g.m_UIBtn_Exit = Kit.Kit.MakeButton(exitArt.Node);
        return node;
    }

    /// <summary>
    /// Builds one speed button with all its states in place; ShowSpeed later picks which are seen.
    /// </summary>
    static Node Speed(int n, out UIButton? button, out Node? on, out Node? off, out Node? locked)
    {
        var node = Kit.Kit.Box("Btn_Speed" + n, SpeedWidth, 84);
        // A hit area of its own takes the taps, so switching the On and Off pictures doesn't
        // affect them.
        var hit = node.AddComponent(new HitArea());
        button = node.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        var label = "x" + n;
        on = Kit.Kit.Sprite("On", "button_blue", SpeedWidth, 84).Fill().With(Kit.Kit.Literal(label, 80, 60, Theme.ButtonText, TextStyle.OnColor).At(0, 4));
        off = Kit.Kit.Sprite("Off", "art/view_fight/fight_speed_off", SpeedWidth, 84).Fill().With(Kit.Kit.Literal(label, 80, 60, Theme.ButtonText, TextStyle.OnColor).At(0, 4));
        locked = Kit.Kit.Sprite("Lock", "icons/lock", 40, 40).Anchored(Anchor.TopRight).At(8, 8);
        // The lock is added last so that it lies over both faces.
        node.With(off, on, locked);
        return node;
    }
}
