/*
 * Shows one skill with its level, or under a mask and a lock while the level is below 1, and opens
 * a detail tip on a tap. Init stores the officer, record and skill and then redraws; the level is
 * not stored but worked out from those three whenever it is needed. The tip opens for locked
 * skills too.
 */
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

/// <summary>One skill of an officer: its icon with the level, or locked under a mask until the officer reaches it.</summary>
public sealed class Sol_PoliceSkillCell : SolBase
{
    public static string templateName => "SolCellUI";
    public const float Size = 88;

    public UIButton? m_UIBtn_Cell;
    public Image? m_PPImg_Icon, m_PPImg_Mask, m_PPImg_LockIcon;
    public Label? m_PPTxt_Lv;

    public IPolice_Base? policeCfg { get; private set; }
    public IPoliceData? policeData { get; private set; }
    public ISkill? skill { get; private set; }
    bool isSetValid, isValid, canShowNextLvDetail;

    public static readonly Template Template = new(nameof(Sol_PoliceSkillCell), () => Build());

    static Node Build()
    {
        var root = K.Sprite(nameof(Sol_PoliceSkillCell), "card", Size, Size);
        root.AddComponent(new LayoutElement { PreferredWidth = Size, PreferredHeight = Size });
        var c = root.AddComponent(new Sol_PoliceSkillCell());
        c.m_UIBtn_Cell = K.MakeButton(root);
        c.m_UIBtn_Cell.m_IsPlayClickSound = true;
        var icon = PoliceUI.Icon("skill_ability", Size - 20, "Icon").BindTo(out c.m_PPImg_Icon).At(0, 6);
        var mask = K.Sprite("Mask", "card", Size, Size, new Color(0.11f, 0.16f, 0.3f, 0.55f)).BindTo(out c.m_PPImg_Mask);
        var lockIcon = PoliceUI.Icon("lock", 40, "Lock").BindTo(out c.m_PPImg_LockIcon);
        var lv = K.Sprite("LvPill", "pill_dark", Size - 24, 28).Anchored(Anchor.Bottom).At(0, -8)
            .With(K.Literal("", Size - 30, 24, Theme.Small, TextStyle.Number).BindTo(out c.m_PPTxt_Lv));
        return root.With(icon, mask, lockIcon, lv);
    }

    public void Init(IPolice_Base? police, IPoliceData? data, ISkill? shown, bool setValid, bool valid, bool showNextLvDetail)
    {
        m_UIBtn_Cell.SetOnClick(OnClick);
        (policeCfg, policeData, skill) = (police, data, shown);
        // The node is named after the skill only when there is one; without a skill the old name
        // stays and RefreshUI hides the cell.
        if (shown is not null) Node.Name = nameof(Sol_PoliceSkillCell) + "_" + shown.GetSkillID();
        (isSetValid, isValid, canShowNextLvDetail) = (setValid, valid, showNextLvDetail);
        RefreshUI();
    }

    /// <summary>
    /// Worked out on each read, so a tap shows the level at that moment, not the one last drawn.
    /// The record may be null and is passed on as such; without a skill or officer the level is 0.
    /// </summary>
    long Level => skill is not null && policeCfg is not null ? policeCfg.GetTargetSkillLv(skill, policeData) : 0;

    void RefreshUI()
    {
        if (skill is null || policeCfg is null)
        {
            Node.SetActiveTry(false);
            return;
        }
        // Brings back a cell that an earlier Init without a skill had switched off.
        Node.SetActiveTry(true);
        PoliceUI.SetSprite(m_PPImg_Icon, skill.GetSkillIconRes());
        var lv = Level;
        // Pill and lock exclude each other: level 0 gives mask and lock without a pill, level 1 or
        // more gives the pill alone.
        PoliceUI.Show(m_PPTxt_Lv?.Node.Parent, lv >= 1);
        PoliceUI.Show(m_PPImg_Mask, lv < 1);
        PoliceUI.Show(m_PPImg_LockIcon, lv < 1);
        if (lv >= 1 && m_PPTxt_Lv is not null) m_PPTxt_Lv.Text = "Shared_1003_F1".ToLanguageFormat(lv);
        // Greys the cell only when the caller asks for it; otherwise the colours are left as they
        // are. Hidden parts are included, so a mask or pill shown later already has the matching
        // look.
        if (isSetValid)
            foreach (var graphic in Node.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.Grey = !isValid;
    }

    void OnClick()
    {
        if (skill is not null) Tip_SkillDetail.Show(Node, skill, Level, canShowNextLvDetail);
    }
}
