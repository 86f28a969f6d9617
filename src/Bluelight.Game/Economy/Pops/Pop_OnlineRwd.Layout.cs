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

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_OnlineRwd), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_OnlineRwd());
        var now = StepsRow("Now");
        var next = StepsRow("Next");
        var nowGroup = Kit.Box("NowGroup", 520, 250).With(Kit.Inset(520, 230, now).Anchored(Anchor.Top));
        var nextGroup = Kit.Box("NextGroup", 520, 290).With(
            Kit.Text("Pop_OnlineRwd_1003", 500, 36, Theme.Heading).Anchored(Anchor.Top),
            Kit.Inset(520, 230, next).Anchored(Anchor.Top).At(0, -44)).Hidden();

        var button = Kit.Box("Btn_Get", 260, 88);
        var light = Kit.Button(ButtonKind.Reward, "Pop_OnlineRwd_1005", 260, 88, out _, "hud_gift").Hidden();
        var gray = Kit.Button(ButtonKind.Plain, "Pop_OnlineRwd_1005", 260, 88, out _, "hud_gift").Hidden();
        Bluelight.Engine.UI.Graphic.SetGreyInTree(gray, true);
        foreach (var face in new[] { light, gray }) face.GetComponent<UIButton>()!.Enabled = false;
        var hit = button.AddComponent(new HitArea());
        pop.m_UIBtn_Get = button.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        button.With(light, gray);

        var frame = Kit.DialogFrame("Pop_OnlineRwd_1002", 580, 620, out var close,
            Kit.Box("Day", 520, 300).Anchored(Anchor.Top).At(0, -8).With(nowGroup.Anchored(Anchor.Top), nextGroup.Anchored(Anchor.Top)),
            Kit.Literal("", 500, 36, Theme.Body, TextStyle.Muted).Bind(out Label countdown).Anchored(Anchor.Bottom).At(0, 120),
            Kit.Text("Pop_OnlineRwd_1006", 500, 36, Theme.Body, TextStyle.Muted).Bind(out Label tip).Anchored(Anchor.Bottom).At(0, 120),
            button.Anchored(Anchor.Bottom).At(0, 16));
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
