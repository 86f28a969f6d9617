/*
 * Shows the skills that a level-up changed, one at a time, in a single dialog. Open passes a list
 * of entries to PopMgr; OnOpen keeps that list and starts at its first entry, and RefreshUI draws
 * the entry at the current index. The confirm button moves the index on and redraws, or closes the
 * pop after the last entry. Build makes the node tree and binds the fields that the other methods
 * write to.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Officers;

/// <summary>
/// One skill to announce. An old level below 1 means there is no earlier level to compare, and only
/// the new one is shown.
/// </summary>
public sealed class Pop_PoliceUpLvSkillOpenArgs
{
    public ISkill? m_SkillCfg;
    public long m_OldLv, m_NewLv;
}

/// <summary>Announces, one after another, the skills a level-up raised: the old level beside the new.</summary>
public sealed class Pop_PoliceUpLvSkill : PopBase
{
    public static string templateName => "PopUI";
    const float W = 560, Inner = W - 2 * Theme.Padding;

    public Label? m_PPTxt_SkillName, m_PPTxt_OldLv, m_ImgTxt_OldLvDes, m_PPTxt_NewLv, m_ImgTxt_NewLvDes;
    public Image? m_PPImg_SkillIcon, m_PPImg_Arrow;
    public Node? m_Tran_OldLv, m_Tran_NewLv;
    public UIButton? m_UIBtn_MakeSure;

    /// <summary>
    /// The caller's own list, not a copy, so it should stay unchanged while the pop is open.
    /// </summary>
    public List<Pop_PoliceUpLvSkillOpenArgs>? m_OpenArgL { get; private set; }
    public int m_CurOpenArgsIndex { get; private set; }

    public static readonly Template Template = new(nameof(Pop_PoliceUpLvSkill), Build);

    static Node Build()
    {
        // The component is created before its content, because the calls below store their nodes
        // and labels in its fields.
        var root = K.Box(nameof(Pop_PoliceUpLvSkill), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PoliceUpLvSkill());
        var icon = K.Sprite("IconBack", "card_selected", 150, 150).With(PoliceUI.Icon("skill_ability", 118, "SkillIcon").BindTo(out pop.m_PPImg_SkillIcon));
        var name = K.Literal("", Inner, 44, Theme.Title, TextStyle.OnPaper).BindTo(out pop.m_PPTxt_SkillName);
        pop.m_Tran_OldLv = Level("OldLv", out pop.m_PPTxt_OldLv, out pop.m_ImgTxt_OldLvDes, Theme.Inset);
        var arrow = PoliceUI.Icon("officer_arrow_down", 44, "Arrow").BindTo(out pop.m_PPImg_Arrow);
        pop.m_Tran_NewLv = Level("NewLv", out pop.m_PPTxt_NewLv, out pop.m_ImgTxt_NewLvDes, Color.Parse("#E4F8E1"));
        var ok = K.Button(ButtonKind.Confirm, "Pop_PoliceUpLvSkill_1002", 260, 84, out pop.m_UIBtn_MakeSure);
        pop.m_UIBtn_MakeSure.m_IsPlayClickSound = true;
        // A little more room above the button than between the levels, so it does not sit on the new level's panel.
        var body = K.Column(12, icon, name, pop.m_Tran_OldLv, arrow, pop.m_Tran_NewLv, K.Box("Gap", Inner, 14), ok).Anchored(Anchor.Top).At(0, -10);
        var frame = K.DialogFrame("Pop_PoliceUpLvSkill_1001", W, 786, out var close, body);
        // The close button that the dialog frame brings is switched off, leaving the confirm
        // button to lead through the entries.
        close.Node.SetActive(false);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    /// <summary>
    /// Builds one level panel and hands out its two labels. In the 120 high panel the title takes
    /// 10 to 44 from the top and the description 46 to 110, so a taller text box would need a
    /// taller panel.
    /// </summary>
    static Node Level(string name, out Label? title, out Label? description, Color back)
    {
        var panel = K.Sprite(name, "inset_panel", Inner, 120, back);
        panel.With(K.Literal("", Inner - 32, 34, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out title).Anchored(Anchor.Top).At(0, -10),
            // In ink: the grey of a side note was too faint on the tinted panels, and the words are the point of the pop.
            K.Literal("", Inner - 32, 64, Theme.Body, TextStyle.OnPaper, TextAlign.UpperLeft).BindTo(out description).Anchored(Anchor.Top).At(0, -46));
        // Must follow the With call, which binds the label. Wrapping lets a long description use
        // the 64 high box instead of running out sideways.
        description!.HorizontalOverflow = HorizontalOverflow.Wrap;
        return panel;
    }

    public static Pop_PoliceUpLvSkill? Open(List<Pop_PoliceUpLvSkillOpenArgs> skills) => PopMgr.Instance.Open<Pop_PoliceUpLvSkill>(skills);

    public override void Init(object? data) => m_UIBtn_MakeSure.SetOnClick(OnMakeSure);

    /// <summary>
    /// Data of another type leaves the list null, and RefreshUI then draws nothing. The index is
    /// reset so that each opening starts at the first entry.
    /// </summary>
    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_OpenArgL = data as List<Pop_PoliceUpLvSkillOpenArgs>;
        m_CurOpenArgsIndex = 0;
    }

    /// <summary>
    /// Works from the stored list and index, not from data, which is why OnMakeSure can pass null.
    /// An index past the end or an entry without a skill leaves the nodes untouched.
    /// </summary>
    public override void RefreshUI(object? data)
    {
        if (m_OpenArgL is null || m_CurOpenArgsIndex >= m_OpenArgL.Count || m_OpenArgL[m_CurOpenArgsIndex].m_SkillCfg is not { } skill) return;
        var entry = m_OpenArgL[m_CurOpenArgsIndex];
        if (m_PPTxt_SkillName is not null) m_PPTxt_SkillName.Text = skill.GetSkillName();
        PoliceUI.SetSprite(m_PPImg_SkillIcon, skill.GetSkillIconRes());
        // From level 0 to 1 the old panel and the arrow are hidden; from 2 to 3 both levels are
        // shown.
        var hadOld = entry.m_OldLv >= 1;
        PoliceUI.Show(m_Tran_OldLv, hadOld);
        PoliceUI.Show(m_PPImg_Arrow, hadOld);
        if (hadOld) Fill(m_PPTxt_OldLv, m_ImgTxt_OldLvDes, skill, entry.m_OldLv);
        Fill(m_PPTxt_NewLv, m_ImgTxt_NewLvDes, skill, entry.m_NewLv);
    }

    /// <summary>
    /// A level the skill has no information for gets an empty description, so the text of the
    /// previous entry does not remain.
    /// </summary>
    static void Fill(Label? title, Label? description, ISkill skill, long lv)
    {
        if (title is not null) title.Text = "Shared_1003_F1".ToLanguageFormat(lv);
        if (description is not null) description.Text = skill.GetTargetSkillLvInfo(lv)?.GetDes() ?? "";
    }

    void OnMakeSure()
    {
        // With three entries, the first two taps move to index 1 and 2 and redraw; the third makes
        // it 3 and closes. A missing list closes at once.
        m_CurOpenArgsIndex++;
        if (m_OpenArgL is not null && m_CurOpenArgsIndex < m_OpenArgL.Count) RefreshUI(null);
        else Close();
    }
}
