using Bluelight.Engine;
using System.Collections;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

/// <summary>
/// After the event city's entry lesson: the hand points at the open station's level-up button until it is tapped,
/// the button goes, or a pop comes over it.
/// </summary>
public sealed class GuideOptional_DeaEarnMoney : GuideOptionalWatch
{
    public GuideGroupType m_NeedGuideGroupComplete = GuideGroupType.Guide15;
    /// <summary>Set with the scene; the hint does not read it.</summary>
    public string m_PSCfgID = "";

    /// <summary>The level-up button of the built station shown in the event city window's station detail, or null.
    /// The event city's screens set it; without them the hint ends at once.</summary>
    public static Func<WindowBase, UIButton?> FindUpLvButton { get => s_findUpLvButton.Value; set => s_findUpLvButton.Value = value; }
    static readonly Seam<Func<WindowBase, UIButton?>> s_findUpLvButton = new(_ => null);

    public GuideOptional_DeaEarnMoney() => m_CheckNeedRunFlag = false;

    protected override void AddListeners() =>
        Listen<OnCommonStringArgs>(MEventType.OnGuideComplete_Args, a =>
        {
            if (a?.msg == m_NeedGuideGroupComplete.ToString()) RaiseFlag();
        });

    public override bool IsFullShowCond() => true;

    protected override IEnumerator Point()
    {
        if (!WindowMgr.HasInstance || WindowMgr.Instance.Find(JumpClass.EventCityWindow) is not { } window || !window.IsAlive()) yield break;
        if (FindUpLvButton(window) is not { } button || Gone(button)) yield break;
        Follow(button.Node, Vector3.Zero, button);
        while (!Gone(button) && NoPop && !button.waitUntilClickFlag) yield return null;
    }
}
