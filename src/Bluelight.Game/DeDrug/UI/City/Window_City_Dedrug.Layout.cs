using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Missions;

namespace Bluelight.Game.DeDrug.Screens;

// Nothing covers the event city: the resident bar's column stands on the right below the top bar, the mission bar
// above the tabs, and only their buttons take taps. A station's detail and a slot's officer selection stand where
// the mission bar does, hidden until the window's status shows them.
public sealed partial class Window_City_Dedrug
{
    public static readonly Template Template = new(nameof(Window_City_Dedrug), Build);

    static Node Build()
    {
        var root = Kit.Box(nameof(Window_City_Dedrug), 0, 0).Fill();
        var window = root.AddComponent(new Window_City_Dedrug());
        var missions = Group_NormalMission_DeDrug.Template.Build();
        window.m_Group_NormalMission_DeDrug = missions.GetComponent<Group_NormalMission_DeDrug>();
        var detail = Group_PSDetail_DeDrug.Template.Build();
        window.m_Group_PSDetail_DeDrug = detail.GetComponent<Group_PSDetail_DeDrug>();
        var select = Group_PSSlotSelectPolice_DeDrug.Template.Build();
        window.m_Group_PSSlotSelectPolice_DeDrug = select.GetComponent<Group_PSSlotSelectPolice_DeDrug>();
        return root.With(Resident(out window.m_Group_CityResident_DeDrug), missions, detail, select);
    }

    static Node Resident(out Group_CityResident_DeDrug group)
    {
        var node = Kit.Box(nameof(Group_CityResident_DeDrug), 0, 0).Fill();
        var g = new Group_CityResident_DeDrug();
        var collect = Window_City.HudButton("CollectMoney", "coin", "Group_CityResident_DeDrug_1002", out g.m_UIBtn_CollectMoney, out _);
        var doubled = Window_City.HudButton("Double", "hud_double", "Group_CityResident_DeDrug_1001", out g.m_UIBtn_Double, out g.m_PPTxt_DoubleTitle);
        var time = Kit.Literal("", 120, 32, Theme.Small, TextStyle.Number).Anchored(Anchor.Bottom).Hidden();
        g.m_PPTxt_Double = time.GetComponent<Label>();
        doubled.With(time);
        var airdrop = Window_City.HudButton("CitySpcuAward", "hud_airdrop", "Group_CityResident_DeDrug_1003", out g.m_UIBtn_CitySpcuAward, out _);
        g.m_PPImg_AwardIcon = airdrop.Find("Card/Icon")?.GetComponent<Image>();
        collect.SetActive(true);
        doubled.SetActive(true);
        var column = Kit.Column(Window_City.ColumnSpacing, collect, doubled, airdrop);
        column.Name = "Right";
        node.With(column.Anchored(Anchor.TopRight).At(-Window_City.ColumnMargin, -Window_City.ColumnTop));
        group = node.AddComponent(g);
        return node;
    }
}
