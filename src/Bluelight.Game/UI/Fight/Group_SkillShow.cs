/*
 * Plays one skill banner at a time from its own clock. Show fills in the content and resets the
 * clock, OnUpdate advances it, and Animate derives position and opacity from it alone. Whether the
 * banner runs out through OnAnimEnd or is cut short by Hide, both go through Finish, so the
 * callback given to Show is called once.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Fight;

/// <summary>The banner of a skill being released: the fighter's half-body picture and the skill's name slide in from
/// the side, hold, and fade.</summary>
public sealed class Group_SkillShow : GroupBase
{
    /// <summary>
    /// In seconds; together the banner lasts 0.18 + 0.9 + 0.3 = 1.38.
    /// </summary>
    const float InTime = 0.18f, HoldTime = 0.9f, OutTime = 0.3f;

    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Name;
    public Action? m_OnComplete;
    public bool m_FromRight;
    CanvasGroup? m_Group;
    Node? m_Panel;
    float m_Clock;

    public void Show(string roleIcon, string skillName, Action? onComplete)
    {
        // Showing again replays the banner; the one it replaces is finished at once.
        Hide();
        // Stored only after Hide, whose Finish would otherwise call and drop the new callback at
        // once.
        m_OnComplete = onComplete;
        Node.SetActive(true);
        m_Clock = 0;
        if (!string.IsNullOrEmpty(roleIcon) && m_PPImg_Icon is { } icon)
            Theme.LoadSpriteAsync(roleIcon, s => { if (icon.IsAlive() && s is not null) icon.Sprite = s; });
        if (!string.IsNullOrEmpty(skillName) && m_PPTxt_Name is not null) m_PPTxt_Name.Text = skillName.ToLanguage();
        // Places the panel at its start right away, instead of leaving it where the last run ended
        // until the next update.
        Animate();
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
        // Runs even if the node was already inactive, so a waiting callback isn't lost.
        Finish();
    }

    void Finish()
    {
        var call = m_OnComplete;
        // Cleared before the call, so a callback that calls Show again keeps the new one it
        // stores.
        m_OnComplete = null;
        call?.Invoke();
    }

    protected override void OnUpdate()
    {
        m_Clock += World!.Time.DeltaTime;
        Animate();
        if (m_Clock >= InTime + HoldTime + OutTime) OnAnimEnd();
    }

    public void OnAnimEnd()
    {
        Node.SetActive(false);
        Finish();
    }

    void Animate()
    {
        if (m_Panel is null) return;
        var slide = MathF.Min(1f, m_Clock / InTime);
        // Fast at first, then slowing: at 0.09 s slide is 0.5 and ease 0.75, so a banner from the
        // left stands at -420 * 0.25 = -105.
        var ease = 1 - (1 - slide) * (1 - slide);
        var side = m_FromRight ? 1f : -1f;
        m_Panel.Rect().AnchoredPosition = new Vector2(side * 420 * (1 - ease), 0);
        // Full until 1.08 s, then fading evenly: at 1.23 s the opacity is 0.5.
        if (m_Group is not null)
            m_Group.Alpha = m_Clock <= InTime + HoldTime ? 1f : MathF.Max(0f, 1f - (m_Clock - InTime - HoldTime) / OutTime);
    }

    public static Node Build(string name, bool fromRight, out Group_SkillShow? group)
    {
        var node = Kit.Kit.Box(name, 420, 150);
        var g = node.AddComponent(new Group_SkillShow { m_FromRight = fromRight });
        group = g;
        // Lets taps pass through the banner to the controls beneath.
        g.m_Group = node.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var panel = Kit.Kit.Box("Panel", 420, 150);
        var ribbon = Kit.Kit.Sprite("Ribbon", fromRight ? "art/view_fight/fight_skill_ribbon_gang" : "art/view_fight/fight_skill_ribbon_police", 400, 96)
            .Anchored(fromRight ? Anchor.Right : Anchor.Left).At(0, -10);
        // The name keeps to the ribbon's free side, clear of the fighter's half figure at its end.
        ribbon.With(Kit.Kit.Literal("", 236, 70, Theme.Title, TextStyle.OnColor).Bind(out Label text)
            .Anchored(fromRight ? Anchor.Left : Anchor.Right).At(fromRight ? 14 : -14, 2));
        var portrait = Kit.Kit.Icon("officer_card", 146, "Icon").Anchored(fromRight ? Anchor.Right : Anchor.Left).At(fromRight ? -4 : 4, 8);
        panel.With(ribbon, portrait);
        node.With(panel);
        g.m_Panel = panel;
        g.m_PPTxt_Name = text;
        g.m_PPImg_Icon = portrait.GetComponent<Image>();
        // Starts hidden; Show switches it on.
        node.SetActive(false);
        return node;
    }
}
