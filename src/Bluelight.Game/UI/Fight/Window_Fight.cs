using Bluelight.Engine;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Fight;

/// <summary>
/// The screen over the fight scene: the top bar, the two skill banners, the line-up and the fighting controls. The
/// fight's procedures show and hide its groups; closing it destroys it, so every fight starts with fresh groups.
/// </summary>
public sealed class Window_Fight : WindowBase
{
    public Group_FightTop? m_Group_FightTop;
    public Group_SkillShow? m_Group_Team0SkillShow;
    public Group_SkillShow? m_Group_Team1SkillShow;
    public Group_FightSelectPolice? m_Group_FightSelectPolice;
    public Group_FightingCtrl? m_Group_FightingCtrl;

    public string templateName => "WindowUI";

    public static Window_Fight? Open() => WindowMgr.Instance.OpenInBack<Window_Fight>();

    public static readonly Template Template = new(nameof(Window_Fight), Build);

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Window_Fight));
        var window = root.AddComponent(new Window_Fight());
        root.With(
            Group_SkillShow.Build("Group_Team0SkillShow", false, out window.m_Group_Team0SkillShow).Anchored(Anchor.BottomLeft).At(0, 300),
            Group_SkillShow.Build("Group_Team1SkillShow", true, out window.m_Group_Team1SkillShow).Anchored(Anchor.BottomRight).At(0, 140),
            Group_FightSelectPolice.Build(out window.m_Group_FightSelectPolice).Anchored(Anchor.StretchBottom),
            Group_FightingCtrl.Build(out window.m_Group_FightingCtrl).Anchored(Anchor.StretchBottom),
            Group_FightTop.Build(out window.m_Group_FightTop).Anchored(Anchor.StretchTop));
        return root;
    }
}
