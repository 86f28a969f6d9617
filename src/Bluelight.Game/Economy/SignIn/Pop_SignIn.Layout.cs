using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

// The calendar: days 1 to 6 on two rows of three cards, day 7 as a wide officer card under them, and at the foot
// the two claim buttons (plain, or doubled after an ad) or, once today is taken, a line saying so.
public sealed partial class Pop_SignIn
{
    public static readonly Template Template = new(nameof(Pop_SignIn), Build);

    const float Gap = 12, GridW = 3 * Sol_SignInCell.Width + 2 * Gap, GridH = 2 * Sol_SignInCell.Height + Gap;

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_SignIn), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_SignIn());
        var cells = Kit.Box("Cont", GridW, GridH);
        cells.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(Sol_SignInCell.Width, Sol_SignInCell.Height), Spacing = new Vector2(Gap, Gap),
            Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 3, ChildAlignment = TextAnchor.UpperCenter,
        });
        var sign7 = Group_Sign7.Build();
        var foot = Kit.Box("Foot", GridW, 88).With(
            Kit.Row(24,
                Kit.Button(ButtonKind.Confirm, "Pop_SignIn_1002", 240, 84, out var get),
                Kit.Button(ButtonKind.Reward, "Pop_SignIn_1003", 240, 84, out var doubled, "ad_standin")),
            Kit.Literal("", GridW, 60, Theme.Heading, TextStyle.Muted).Bind(out Label done).Hidden());
        var frame = Kit.DialogFrame("Pop_SignIn_1001", 600, 900, out var close,
            cells.Anchored(Anchor.Top).At(0, -4),
            sign7.Anchored(Anchor.Top).At(0, -(GridH + 20)),
            foot.Anchored(Anchor.Bottom).At(0, 8));
        root.With(frame);
        (pop.m_UIBtn_Close, pop.m_UIBtn_Get, pop.m_UIBtn_DoubleGet, pop.m_PPTxt_AlreadyGet) = (close, get, doubled, done);
        (pop.m_Tran_Cont, pop.m_Group_Sign7, pop.m_PopOpenTweenNode) = (cells, sign7.GetComponent<Group_Sign7>(), frame);
        return root;
    }
}
