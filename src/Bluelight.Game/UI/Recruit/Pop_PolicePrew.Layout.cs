using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

// The officer's card: a top band in the quality's colour with the quality and the name, the picture on the quality's
// backing with level and stars over it, the six numbers in two columns, and the skills in a row.
public sealed partial class Pop_PolicePrew
{
    public static readonly Template Template = new(nameof(Pop_PolicePrew), Build);

    const int MaxStars = 5, MaxSkills = 6;
    // The quality and name, the picture, the numbers and the skills, with the gaps between them.
    const float BodyHeight = 4 + 64 + 330 + 190 + 120 + 3 * 14, BottomMargin = 10;

    static Node Build()
    {
        const float w = 560, inner = w - 2 * Theme.Padding;
        var root = K.Box(nameof(Pop_PolicePrew), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PolicePrew());
        var top = K.Box("Top", inner, 64);
        pop.m_Img_Top = top.AddComponent(new Image { Sprite = Theme.Sprite("pill_dark"), Type = ImageType.Sliced, RaycastTarget = false });
        top.With(K.Row(16,
            K.Literal("", 150, 48, Theme.Heading, TextStyle.OnColor).BindTo(out pop.m_PPTxt_QualityName),
            K.Literal("", 290, 48, Theme.Title, TextStyle.OnColor).BindTo(out pop.m_PPTxt_PoliceName)));
        var picture = K.Box("Picture", inner, 330);
        pop.m_Img_Bg = picture.AddComponent(new Image { RaycastTarget = false, PreserveAspect = false });
        picture.With(RecruitArt.Picture("", 230, 320, "HalfBody", out pop.m_Img_Police!).At(0, -6),
            K.Sprite("LvPill", "pill_dark", 150, 46).Anchored(Anchor.TopLeft).At(14, -14).With(
                K.Literal("", 140, 40, Theme.Body, TextStyle.OnColor).BindTo(out pop.m_PPTxt_Lv)),
            Stars(pop).Anchored(Anchor.Bottom).At(0, 12));
        var numbers = K.Inset(inner, 190, K.Row(20,
            K.Column(6, Number(out pop.m_PPTxt_Ability), Number(out pop.m_PPTxt_Income), Number(out pop.m_PPTxt_Interval)),
            K.Column(6, Number(out pop.m_PPTxt_Atk), Number(out pop.m_PPTxt_HP), PoliceUI.IconValue("shield_badge", 36, 180, out pop.m_PPTxt_FightValue))));
        var skills = K.Row(4);
        skills.Name = "Skills";
        pop.m_Tran_SkillParent = skills;
        var skillPart = K.Inset(inner, 120, skills);
        var body = K.Column(14, top, picture, numbers, skillPart).Anchored(Anchor.Top).At(0, -4);
        // The money and books bar is lifted over this pop: the frame stands on the tabs, its title below the counters.
        var h = MathF.Min(K.DialogHeight(BodyHeight), Economy.Window_Main.FrameHeightUnderCounters(BottomMargin));
        var frame = K.DialogFrame("Pop_PolicePrew_1001", w, h, out pop.m_UIBtn_Close, body).Anchored(Anchor.Bottom).At(0, BottomMargin);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    static Node Number(out Label? label) => K.Literal("", 230, 40, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out label);

    static Node Stars(Pop_PolicePrew pop)
    {
        var row = K.Row(4);
        row.Name = "RankIcons";
        for (var i = 0; i < MaxStars; i++)
        {
            row.With(RecruitArt.Picture("star", 40, 40, "Star" + i, out var star).Prefer(40, 40));
            pop.rankIcons.Add(star);
        }
        return row;
    }

    /// <summary>A skill icon over its name; made as the pages need them.</summary>
    static Node SkillCell(out Image icon, out Label name)
    {
        var cell = K.Box("SkillCell", 160, 104).Prefer(160, 104);
        cell.With(PoliceUI.Portrait(64, Theme.Paper, "", out icon).Anchored(Anchor.Top).At(0, -2),
            K.Literal("", 160, 34, Theme.Small, TextStyle.OnPaper).Anchored(Anchor.Bottom).At(0, 0).Bind(out name));
        return cell;
    }
}
