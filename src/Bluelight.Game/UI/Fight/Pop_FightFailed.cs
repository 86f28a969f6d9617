/*
 * Shows the pop-up for a lost fight and sends the player on from it. Open hands the boss picture's
 * resource to PopMgr as the pop-up's data, OnOpen keeps it in m_HeadBodyIconRes and RefreshUI
 * loads it into the picture, so OnOpen has to come before RefreshUI. Build makes the nodes and
 * fills the public fields whose buttons Init then wires to the click handlers. Both jumps leave
 * the fight through the exit handler before they go to the other screen.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.Fight;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Fight;

/// <summary>A lost fight: the gang's boss gloats; the player leaves, fights again, or goes to recruit or train officers.</summary>
public sealed class Pop_FightFailed : PopBase
{
    public Image? m_PPImg_RoleIcon;
    public UIButton? m_UIBtn_Jump1Cell, m_UIBtn_Jump2Cell, m_UIBtn_Restart, m_UIBtn_Exit;
    public string? m_HeadBodyIconRes;

    public string templateName => "PopUI";

    public static Pop_FightFailed? Open(string headBodyIconRes) => PopMgr.Instance.Open<Pop_FightFailed>(headBodyIconRes, true);

    public override void Init(object? data)
    {
        m_UIBtn_Exit.SetOnClick(OnUIBtn_ExitClick);
        m_UIBtn_Restart.SetOnClick(OnUIBtn_RestartClick);
        m_UIBtn_Jump1Cell.SetOnClick(OnUIBtn_Jump1CellClick);
        m_UIBtn_Jump2Cell.SetOnClick(OnUIBtn_Jump2CellClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data that is not a string gives null here, and RefreshUI then leaves the picture alone.
        m_HeadBodyIconRes = data as string;
    }

    public override void RefreshUI(object? data)
    {
        // Without a resource the icon keeps the officer_card picture that Build gave it.
        if (string.IsNullOrEmpty(m_HeadBodyIconRes) || m_PPImg_RoleIcon is not { } icon) return;
        // The load may end after the pop-up is gone, so the callback checks that the image still
        // lives before writing to it; a null sprite changes nothing.
        Theme.LoadSpriteAsync(m_HeadBodyIconRes, s => { if (icon.IsAlive() && s is not null) icon.Sprite = s; });
    }

    void OnUIBtn_ExitClick()
    {
        Close();
        FightProcedureMgr.Instance.ExitFight(false);
    }

    void OnUIBtn_RestartClick()
    {
        Close();
        FightProcedureMgr.Instance.Restart();
    }

    void OnUIBtn_Jump1CellClick()
    {
        // Checked before anything is closed, so a locked recruit system leaves the player on this
        // pop-up.
        if (!SystemUnlockHelper.CheckIsUnlock("Sys_PoliceRecruit", true)) return;
        OnUIBtn_ExitClick();
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToRecruitPolice, "1", "ShopPoliceRole_1001", "ShopPoliceRole_1002"), false);
    }

    void OnUIBtn_Jump2CellClick()
    {
        OnUIBtn_ExitClick();
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToUpLvPolice, "1"), false);
    }

    public static readonly Template Template = new(nameof(Pop_FightFailed), Build);

    static Node Build()
    {
        // Tall enough that the retry button sits below the two ways to grow stronger, not over them.
        const float w = 560, h = 724;
        var root = UIBuild.Fill(null, nameof(Pop_FightFailed));
        var pop = root.AddComponent(new Pop_FightFailed());
        var frame = Kit.Kit.DialogFrame("Pop_FightFailed_1001", w, h, out var close).At(0, 20);
        pop.m_UIBtn_Exit = close;
        pop.m_PopOpenTweenNode = frame;
        var body = frame.Find("Body")!;
        var boss = Kit.Kit.Sprite("Boss", "art/view_fight/fight_failed_back", w - 48, 260).Anchored(Anchor.Top).At(0, -4)
            .With(Kit.Kit.Icon("officer_card", 250, "RoleIcon").Bind(out Image face).Anchored(Anchor.Bottom).At(-120, 0),
                Kit.Kit.Sprite("Speech", "art/view_fight/fight_speech", 270, 150).Anchored(Anchor.Right).At(-12, 30)
                    .With(Kit.Kit.Text("Pop_FightFailed_1002", 236, 110, Theme.Body).At(6, 8)));
        pop.m_PPImg_RoleIcon = face.Node.GetComponent<Image>();
        // Offsets run down from the body's top: the boss ends at 4 + 260 = 264, this line spans
        // 276 to 316 and the jump cards 324 to 474. Making one part taller means moving those
        // below it.
        var tips = Kit.Kit.Text("Pop_FightFailed_1003", w - 80, 40, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -276);
        var jumps = Kit.Kit.Row(20,
            Jump("Jump1Cell", "officer_card", "Pop_FightFailed_1004", out pop.m_UIBtn_Jump1Cell),
            Jump("Jump2Cell", "exp_book", "Pop_FightFailed_1005", out pop.m_UIBtn_Jump2Cell)).Anchored(Anchor.Top).At(0, -324);
        var restart = Kit.Kit.Button(ButtonKind.Confirm, "Pop_FightFailed_1006", 300, 92, out var again).Anchored(Anchor.Bottom).At(0, 12);
        pop.m_UIBtn_Restart = again;
        body.With(boss, tips, jumps, restart);
        root.With(frame);
        return root;
    }

    /// <summary>
    /// The button comes out through the parameter so that Build can store it in the field Init
    /// wires.
    /// </summary>
    static Node Jump(string name, string icon, string textId, out UIButton? button)
    {
        var node = Kit.Kit.Sprite(name, "card", 220, 150);
        button = Kit.Kit.MakeButton(node);
        node.With(Kit.Kit.Icon(icon, 76).Anchored(Anchor.Top).At(0, -12),
            Kit.Kit.Text(textId, 200, 44, Theme.Body).Anchored(Anchor.Bottom).At(0, 10));
        return node;
    }
}
