/*
 * Shows a brief notice of what a change of officer did to a station. Open packs the before and
 * after values into one record, PopMgr creates the popup, OnOpen keeps the record, and RefreshUI
 * writes it into two lines and starts the closing timer. The nested line class has its own
 * template and picks its wording by comparing old with new. Nothing is computed about income here:
 * the amounts and states come ready from the caller.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

public sealed record Pop_WorkPoliceChanged_OpenArgs(BigNumber m_OldAward, BigNumber m_NewAward, EPSSlotAffect m_Affect, bool m_OldIsOpen, bool m_NewIsOpen);

/// <summary>
/// A short notice after an officer took a slot or left it: the station's income per collection before and after, and
/// the slot's effect before and after. It goes by itself after a second.
/// </summary>
public sealed class Pop_WorkPoliceChanged : PopBase
{
    public static string templateName => "PopUI";
    /// <summary>
    /// LineH also fixes the card's height in Build, so the two change together.
    /// </summary>
    const float W = 520, LineH = 56, WaitSeconds = 1f;

    public Node? m_Tran_Content;
    public Template? m_Sol_PoliceChangePSAwardChangeInfo = Sol_PoliceChangePSAwardChangeInfo.Template;
    Pop_WorkPoliceChanged_OpenArgs? m_OpenArgs;
    /// <summary>
    /// Kept between refreshes, so a second RefreshUI rewrites the two lines and adds none.
    /// </summary>
    readonly List<Sol_PoliceChangePSAwardChangeInfo> m_SolL = [];

    public static readonly Template Template = new(nameof(Pop_WorkPoliceChanged), Build);

    /// <summary>
    /// The order of arguments matters: old and new have the same type in both pairs, so a swap
    /// compiles and turns the notice round.
    /// </summary>
    public static Pop_WorkPoliceChanged? Open(BigNumber oldAward, BigNumber newAward, EPSSlotAffect affect, bool oldIsOpen, bool newIsOpen) =>
        PopMgr.Instance.Open<Pop_WorkPoliceChanged>(new Pop_WorkPoliceChanged_OpenArgs(oldAward, newAward, affect, oldIsOpen, newIsOpen), false);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_WorkPoliceChanged), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_WorkPoliceChanged());
        var content = K.Column(8);
        content.Name = "Content";
        // The column stays empty here; RefreshUI puts the lines into it.
        pop.m_Tran_Content = content;
        // Two lines of 56 and 36 to spare make a height of 148.
        var card = K.Sprite("Card", "pill_dark", W, 2 * LineH + 36).Anchored(Anchor.Center).At(0, 120).With(content);
        pop.m_PopOpenTweenNode = card;
        return root.With(card);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data of another type gives null; RefreshUI then still creates the lines but writes no
        // text.
        m_OpenArgs = data as Pop_WorkPoliceChanged_OpenArgs;
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        for (var i = 0; i < 2 && m_Tran_Content is not null && m_Sol_PoliceChangePSAwardChangeInfo is not null; i++)
        {
            if (i >= m_SolL.Count) m_SolL.Add(m_Sol_PoliceChangePSAwardChangeInfo.Instantiate(m_Tran_Content).GetComponent<Sol_PoliceChangePSAwardChangeInfo>()!);
            if (m_OpenArgs is not { } a) continue;
            if (i == 0) m_SolL[i].InitAwardChange(a.m_OldAward, a.m_NewAward);
            else m_SolL[i].InitAffectChange(a.m_Affect, a.m_OldIsOpen, a.m_NewIsOpen);
        }
        // The old timer is stopped first, under the same name it was started with, so a refresh
        // gives the notice a full second again and is not cut short by the earlier count.
        StopRoutine(nameof(IWaitClose));
        StartRoutine(IWaitClose(), nameof(IWaitClose));
    }

    IEnumerator IWaitClose()
    {
        yield return new WaitSeconds(WaitSeconds);
        Close();
    }

    /// <summary>One line of the notice, rich text with the money and effect icons inline.</summary>
    public sealed class Sol_PoliceChangePSAwardChangeInfo : SolBase
    {
        public static string templateName => "SolCellUI";
        public CustomImageText? m_ImgTxt_Templete;

        public static readonly Template Template = new(nameof(Sol_PoliceChangePSAwardChangeInfo), () =>
        {
            var line = PoliceUI.RichLine(nameof(Sol_PoliceChangePSAwardChangeInfo), W - 40, LineH, Theme.Body, TextStyle.OnColor, out var text);
            line.AddComponent(new Sol_PoliceChangePSAwardChangeInfo { m_ImgTxt_Templete = text });
            return line;
        });

        /// <summary>
        /// An unchanged amount takes the first wording: 100 to 100 and 100 to 120 use 1001, 100 to
        /// 90 uses 1002.
        /// </summary>
        public void InitAwardChange(BigNumber oldAward, BigNumber newAward) =>
            m_ImgTxt_Templete?.SetText((newAward >= oldAward ? "Pop_WorkPoliceChanged_1001_F3" : "Pop_WorkPoliceChanged_1002_F3")
                .ToLanguageFormat(Bag.DEA_money.IconRes, oldAward.ToString(4), newAward.ToString(4)));

        public void InitAffectChange(EPSSlotAffect affect, bool oldIsOpen, bool newIsOpen)
        {
            // The sentence follows the new state alone, while both states are named in it. An
            // effect that was off and stays off gets the 1004 wording with the 1006 text twice.
            static string State(bool open) => (open ? "Pop_WorkPoliceChanged_1005" : "Pop_WorkPoliceChanged_1006").ToLanguage();
            m_ImgTxt_Templete?.SetText((newIsOpen ? "Pop_WorkPoliceChanged_1003_F4" : "Pop_WorkPoliceChanged_1004_F4")
                .ToLanguageFormat(PSHelper.GetSlotAffectName(affect), PSHelper.GetSlotAffectIconRes(affect), State(oldIsOpen), State(newIsOpen)));
        }
    }
}
