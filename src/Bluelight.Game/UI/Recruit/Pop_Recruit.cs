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

    public ShopRecruitPoliceGroup? m_RecruitPoliceItemGroup;
    public UIButton? m_UIBtn_Close;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_Recruit), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Recruit());
        var offers = ShopRecruitPoliceGroup.Build().Anchored(Anchor.Top).At(0, -8);
        pop.m_RecruitPoliceItemGroup = offers.GetComponent<ShopRecruitPoliceGroup>();
        var frame = K.DialogFrame("Pop_Recruit_1001", 600, 900, out pop.m_UIBtn_Close, offers);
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
