/*
 * Builds the menu's dialog and sizes it to its letters. Build puts a column for the letters, with
 * one template letter in it, into a frame first made for two; the menu's RefreshUI later calls
 * FitFrame with the number of rows it shows.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Mayor;

// The mayor's letters stacked in one frame, the frame as tall as the letters it holds.
public sealed partial class Pop_MayorMissionMenu
{
    public static readonly Template Template = new(nameof(Pop_MayorMissionMenu), Build);

    const float W = 600, Spacing = 14, Chrome = K.RibbonHeight + Theme.Padding * 2.5f;

    Node? m_Frame;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_MayorMissionMenu), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_MayorMissionMenu());
        var list = K.Column(Spacing);
        list.Name = "MissionCont";
        pop.m_RTran_MissionCont = list;
        var tpl = Sol_MayorMission.Template.Instantiate(list);
        tpl.Prefer(Sol_MayorMission.W, Sol_MayorMission.H);
        pop.m_Sol_MayorMission = tpl.GetComponent<Sol_MayorMission>();
        var frame = K.DialogFrame("Pop_MayorMissionMenu_1001", W, Height(2), out pop.m_UIBtn_Close, list.Anchored(Anchor.Top).At(0, -4));
        pop.m_Frame = frame;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    /// <summary>
    /// Spacing lies between letters, so the one after the last is taken off: 2 letters need Chrome
    /// + 2 * 238 - 14 = Chrome + 462. An empty menu keeps the height of one letter.
    /// </summary>
    static float Height(int cells) => Chrome + Math.Max(1, cells) * (Sol_MayorMission.H + Spacing) - Spacing;

    void FitFrame(int cells)
    {
        if (m_Frame?.Rect() is { } rect) rect.SizeDelta = new Vector2(W, Height(cells));
    }
}
