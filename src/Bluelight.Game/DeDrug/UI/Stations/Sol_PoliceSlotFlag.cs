/*
 * Draws one seat of a police station as a small flag: a face icon while someone sits there, a
 * greyed seat icon while it is empty. Build makes the node tree for the template, and Init must
 * then supply the slot and a strategy that turns the station and slot ids into the sitter's id.
 * That id is looked up once in Init and kept, so RefreshUI redraws from the kept state alone, and
 * a change of sitter shows only after another Init.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>Who sits in a slot, as a flag of the slot row reads it.</summary>
public abstract class Sol_PoliceSlotFlag_Strategy
{
    public abstract string GetPoliceID(string psID, string psSlotID);
}

public sealed class Sol_PoliceSlotFlag_Strategy_DeDrug : Sol_PoliceSlotFlag_Strategy
{
    /// <summary>
    /// A missing link anywhere on the way, from the user data down to the station, gives "" instead
    /// of null, which the flag shows as an empty seat.
    /// </summary>
    public override string GetPoliceID(string psID, string psSlotID) =>
        GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.FindPSData(psID)?.GetTargetSlotPoliceCfgID(psSlotID) ?? "";
}

/// <summary>One slot of the station in the selection's row of flags: lit while someone sits in it, the shown slot
/// a little wider.</summary>
public sealed class Sol_PoliceSlotFlag : SolBase
{
    public static string templateName => "SolCellUI";
    const float Shown = 45, Other = 40;

    public Image? m_PPImg_Gray, m_PPImg_Light;
    public LayoutElement? m_LayoutElement;
    Sol_PoliceSlotFlag_Strategy? m_Strategy;
    public PoliceStationSlotCfgs? slotCfg { get; private set; }
    public bool isCurSlot { get; private set; }
    public string policeID { get; private set; } = "";

    public static readonly Template Template = new(nameof(Sol_PoliceSlotFlag), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Sol_PoliceSlotFlag), Other, 40);
        var c = root.AddComponent(new Sol_PoliceSlotFlag());
        c.m_LayoutElement = root.AddComponent(new LayoutElement { PreferredWidth = Other, PreferredHeight = 40 });
        root.With(PoliceUI.Icon("ps_seat", 36, "Gray").BindTo(out c.m_PPImg_Gray), PoliceUI.Icon("ps_head_face", 36, "Light").BindTo(out c.m_PPImg_Light));
        c.m_PPImg_Gray!.Grey = true;
        return root;
    }

    public void Init(Sol_PoliceSlotFlag_Strategy strategy, PoliceStationSlotCfgs slot, bool isCur)
    {
        (m_Strategy, slotCfg, isCurSlot) = (strategy, slot, isCur);
        policeID = strategy.GetPoliceID(slot.FID, slot.ID);
        RefreshUI();
    }

    public void RefreshUI()
    {
        PoliceUI.Show(m_PPImg_Light, policeID.Length > 0);
        PoliceUI.Show(m_PPImg_Gray, policeID.Length == 0);
        var w = isCurSlot ? Shown : Other;
        if (m_LayoutElement is not null) m_LayoutElement.PreferredWidth = w;
        // The rect gets the same width as the layout element, so the two agree. The shown slot is
        // 45 by 40 and is then scaled by 1.15 to about 52 by 46; the others stay 40 by 40.
        Node.Rect().SizeDelta = new System.Numerics.Vector2(w, 40);
        Node.LocalScale = new System.Numerics.Vector3(isCurSlot ? 1.15f : 1f);
    }
}
