/*
 * Shows one level's outcome in a training run by playing named animator states over a small tree
 * of nodes. Build makes the tree, binds its labels into the cell and lets Animate add the states.
 * A caller first runs Init, which writes the number but plays nothing, then picks a Play method or
 * Hide. The closing event of a show-text clip comes back through OnAnimationEvent and runs the
 * action given to SetShowTxtAction.
 */
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

/// <summary>
/// One level on the quick-training ladder: its number on a grey step, turned green once passed, and a line that
/// tells where the run ended. The show-text animations call <see cref="OnShowTxt"/> as they finish.
/// </summary>
public sealed class Sol_PassLv : SolBase, IAnimationEventReceiver
{
    public static string templateName => "SolCellUI";
    public const float Width = 440, Height = 76;

    public Node? m_PPImg_NotPass, m_PPImg_Pass;
    public Label? m_PPTxt_Lv, m_PPTxt_LoseTxt;
    public Animator? animator;
    public int lv { get; private set; }
    public Action? m_ShowTxtAction;

    const string True = "PassLv_Animation_True", False = "PassLv_Animation_False", Empty = "PassLv_Animation_Empty";
    const string FalseToTrue = "PassLv_Animation_FalseToTrue", FalseToShowText = "PassLv_Animation_FalseToShowText";
    const string FalseToTrueText = "PassLv_Animation_FalseToTrueText";
    const string ShowTxtEvent = nameof(OnShowTxt);

    public void Init(int level)
    {
        lv = level;
        // Drops an action left from an earlier use of the cell, so SetShowTxtAction has to come
        // after Init.
        m_ShowTxtAction = null;
        if (m_PPTxt_Lv is not null) m_PPTxt_Lv.Text = "Shared_1003_F1".ToLanguageFormat(level.ToString(CultureInfo.InvariantCulture));
        if (m_PPTxt_LoseTxt is not null) m_PPTxt_LoseTxt.Text = "";
    }

    public void PlayTrue() => animator?.Play(True);
    public void PlayFalse() => animator?.Play(False);
    public void Hide() => animator?.Play(Empty);

    public void PlayFalseToTrue()
    {
        animator?.SetBool("IsShowTrueTxt", false);
        animator?.Play(FalseToTrue);
    }

    /// <summary>The last level won: it turns green and says how many levels the run won.</summary>
    public void PlayFalseToTrueShowText(int wins)
    {
        if (m_PPTxt_LoseTxt is not null) m_PPTxt_LoseTxt.Text = "Pop_TrainIMMEResult_1013_F1".ToLanguageFormat(wins);
        animator?.SetBool("IsShowTrueTxt", true);
        animator?.Play(FalseToTrueText);
    }

    /// <summary>The level lost: it stays grey and says so, with the levels won before it.</summary>
    public void PlayFalseToShowText(int wins)
    {
        // With no win the line names only the lost level; otherwise the wins come first. Level 5
        // lost after 3 wins is formatted with (3, 5), level 1 lost at once with (1).
        if (m_PPTxt_LoseTxt is not null)
            m_PPTxt_LoseTxt.Text = wins < 1 ? "Pop_TrainIMMEResult_1011_F1".ToLanguageFormat(lv) : "Pop_TrainIMMEResult_1012_F2".ToLanguageFormat(wins, lv);
        animator?.Play(FalseToShowText);
    }

    public void SetShowTxtAction(Action? action) => m_ShowTxtAction = action;

    public void OnShowTxt()
    {
        var action = m_ShowTxtAction;
        // Cleared before the call, so the action runs once at most and can set a new one without
        // losing it here.
        m_ShowTxtAction = null;
        action?.Invoke();
    }

    public void OnAnimationEvent(AnimationEvent e, Animator _)
    {
        if (e.FunctionName == ShowTxtEvent) OnShowTxt();
    }

    public static readonly Template Template = new(nameof(Sol_PassLv), Build);

    static Node Build()
    {
        var node = K.Box(nameof(Sol_PassLv), Width, Height);
        // The cell is added before its children are made, because the labels below bind straight
        // into its fields.
        var cell = node.AddComponent(new Sol_PassLv());
        var notPass = K.Sprite("NotPass", "pill_dark", 150, 60).Anchored(Anchor.Left).At(10, 0);
        var pass = K.Sprite("Pass", "button_green", 150, 60).Anchored(Anchor.Left).At(10, 0).With(K.Icon("checkmark", 30).Anchored(Anchor.Left).At(8, 2));
        var number = K.Literal("", 110, 44, Theme.Heading, TextStyle.OnColor).BindTo(out cell.m_PPTxt_Lv).Anchored(Anchor.Left).At(36, 2);
        // The clips in Animate reach the nodes by name, so "Lv", "LoseTxt", "Pass" and "NotPass"
        // must match there.
        number.Name = "Lv";
        var said = K.Literal("", 260, 60, Theme.Small, TextStyle.OnColor, TextAlign.MiddleLeft).BindTo(out cell.m_PPTxt_LoseTxt).Anchored(Anchor.Left).At(172, 0);
        said.Name = "LoseTxt";
        node.With(notPass, pass, number, said);
        (cell.m_PPImg_NotPass, cell.m_PPImg_Pass) = (notPass, pass);
        cell.animator = Animate(node);
        return node;
    }

    // The cell's states: passed, not passed, gone, turning green (with or without its line) and the lost line.
    static Animator Animate(Node node)
    {
        var anim = node.AddComponent(new Animator());
        // A resting state keys all four nodes at time 0. The number shows with either step; True,
        // for example, turns on Pass, Lv and LoseTxt and turns off NotPass.
        AnimationClip Still(string name, bool passed, bool pass, bool notPass) => new AnimationClip(name, 0.05f)
            .Active("Pass", (0, pass)).Active("NotPass", (0, notPass)).Active("Lv", (0, pass || notPass)).Active("LoseTxt", (0, passed || notPass));
        anim.AddState(False, Still(False, false, false, true));
        anim.AddState(True, Still(True, true, true, false));
        anim.AddState(Empty, Still(Empty, false, false, false));
        // The steps swap at 0.15 s, with the green one at 1.3 times its size and back to normal by
        // 0.35 s. This clip has no event, so a waiting action is not run by it.
        anim.AddState(FalseToTrue, new AnimationClip(FalseToTrue, 0.35f)
            .Active("Pass", (0, false), (0.15f, true)).Active("NotPass", (0, true), (0.15f, false))
            .Scale("Pass", (0.15f, new Vector3(1.3f, 1.3f, 1)), (0.35f, Vector3.One)));
        anim.AddState(FalseToTrueText, new AnimationClip(FalseToTrueText, 0.9f)
            .Active("Pass", (0, false), (0.15f, true)).Active("NotPass", (0, true), (0.15f, false))
            .Scale("Pass", (0.15f, new Vector3(1.3f, 1.3f, 1)), (0.35f, Vector3.One))
            .Event(0.9f, ShowTxtEvent));
        // Only the grey step's scale is keyed here, no node's visibility.
        anim.AddState(FalseToShowText, new AnimationClip(FalseToShowText, 0.9f)
            .Scale("NotPass", (0, Vector3.One), (0.2f, new Vector3(1.15f, 1.15f, 1)), (0.4f, Vector3.One))
            .Event(0.9f, ShowTxtEvent));
        return anim;
    }
}
