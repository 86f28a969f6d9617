using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

// The dialog holds today's steps in a row on the inset, the countdown under them and the claim button (yellow when
// something can be taken, grey while waiting); once today is done it shows tomorrow's steps with a tip instead.
public sealed partial class Pop_OnlineRwd
{
    public static readonly Template Template = new(nameof(Pop_OnlineRwd), Build);

    const float W = 580, InsetH = 230, NextHeadH = 44, DayTop = 8, LineH = 36, ButtonH = 88, Gap = 16;

    // The countdown (or the tip) sits just under the day's steps and the button under it, so the frame grows with
    // tomorrow's heading and leaves no empty band under today's steps.
    static float FrameHeight(bool today) =>
        Kit.DialogHeight(DayTop + InsetH + (today ? 0 : NextHeadH) + Gap + LineH + Gap + ButtonH + Gap);

    void FitFrame(bool today)
    {
        if (m_PopOpenTweenNode?.Rect() is { } rect) rect.SizeDelta = new System.Numerics.Vector2(W, FrameHeight(today));
    }

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_OnlineRwd), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_OnlineRwd());
        var now = StepsRow("Now");
        var next = StepsRow("Next");
        var nowGroup = Kit.Box("NowGroup", 520, InsetH).With(Kit.Inset(520, InsetH, now).Anchored(Anchor.Top));
        var nextGroup = Kit.Box("NextGroup", 520, NextHeadH + InsetH).With(
            Kit.Text("Pop_OnlineRwd_1003", 500, 36, Theme.Heading).Anchored(Anchor.Top),
            Kit.Inset(520, InsetH, next).Anchored(Anchor.Top).At(0, -NextHeadH)).Hidden();

        var button = Kit.Box("Btn_Get", 260, ButtonH);
        var light = Kit.Button(ButtonKind.Reward, "Pop_OnlineRwd_1005", 260, ButtonH, out _, "hud_gift").Hidden();
        var gray = Kit.Button(ButtonKind.Plain, "Pop_OnlineRwd_1005", 260, ButtonH, out _, "hud_gift").Hidden();
        Bluelight.Engine.UI.Graphic.SetGreyInTree(gray, true);
        foreach (var face in new[] { light, gray }) face.GetComponent<UIButton>()!.Enabled = false;
        var hit = button.AddComponent(new HitArea());
        pop.m_UIBtn_Get = button.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        button.With(light, gray);

        const float lineBottom = Gap + ButtonH + Gap;
        var frame = Kit.DialogFrame("Pop_OnlineRwd_1002", W, FrameHeight(true), out var close,
            Kit.Box("Day", 520, NextHeadH + InsetH).Anchored(Anchor.Top).At(0, -DayTop).With(nowGroup.Anchored(Anchor.Top), nextGroup.Anchored(Anchor.Top)),
            Kit.Literal("", 500, LineH, Theme.Body, TextStyle.Muted).Bind(out Label countdown).Anchored(Anchor.Bottom).At(0, lineBottom),
            Kit.Text("Pop_OnlineRwd_1006", 500, LineH, Theme.Body, TextStyle.Muted).Bind(out Label tip).Anchored(Anchor.Bottom).At(0, lineBottom),
            button.Anchored(Anchor.Bottom).At(0, Gap));
        root.With(frame);
        (pop.m_UIBtn_Close, pop.m_Tran_Light, pop.m_Tran_Gray, pop.m_PPTxt_NextRwdCD, pop.m_PPTxt_NextDayTip) = (close, light, gray, countdown, tip);
        (pop.m_RTran_Now, pop.m_RTran_Next, pop.m_NowGroup, pop.m_NextGroup, pop.m_PopOpenTweenNode) = (now, next, nowGroup, nextGroup, frame);
        return root;
    }

    static Node StepsRow(string name)
    {
        var row = Kit.Box(name, 500, 210);
        row.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 6, ChildAlignment = TextAnchor.MiddleCenter, ChildControlWidth = true, ChildControlHeight = true,
            ChildForceExpandWidth = false, ChildForceExpandHeight = false,
            // The cells are bound longest step first; placed in reverse, the day reads from its first step onwards.
            ReverseArrangement = true,
        });
        return row;
    }
}
