using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>The recruitment desk: every recruitment offer with its price, each leading to its confirmation.</summary>
public sealed class Pop_Recruit : PopBase
{
    public static readonly Template Template = new(nameof(Pop_Recruit), Build);

    /// <summary>The room left between the title and the first offer.</summary>
    const float TipRoom = 56;

    public ShopRecruitPoliceGroup? m_RecruitPoliceItemGroup;
    public UIButton? m_UIBtn_Close;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_Recruit), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Recruit());
        // The offers stand a tip box's height below the title: the recruitment lesson's "Pick a recruitment." takes
        // that band beside its hand, where anywhere else on the desk it hid an offer's picture. The frame grows
        // downward by as much, so its top stays where the other pops' do.
        var offers = ShopRecruitPoliceGroup.Build().Anchored(Anchor.Top).At(0, -8 - TipRoom);
        pop.m_RecruitPoliceItemGroup = offers.GetComponent<ShopRecruitPoliceGroup>();
        var frame = K.DialogFrame("Pop_Recruit_1001", 600, 900 + TipRoom, out pop.m_UIBtn_Close, offers).At(0, -TipRoom / 2);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public static Pop_Recruit? Open() => PopMgr.Instance.Open<Pop_Recruit>();

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(Close);

    public override void RefreshUI(object? data)
    {
        foreach (var cell in m_RecruitPoliceItemGroup?.CellItems ?? []) cell.UpdateUI();
    }
}
