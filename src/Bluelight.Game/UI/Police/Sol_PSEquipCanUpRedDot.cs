using Bluelight.Engine;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// The badge of one equipment item under a force's raise arrow. The arrow's priority group shows one of its badges,
/// so the arrow lights while any item of the force can go up.
/// </summary>
public sealed class Sol_PSEquipCanUpRedDot : SolBase
{
    public static string templateName => "SolCellUI";

    public static readonly Template Template = new(nameof(Sol_PSEquipCanUpRedDot), Build);

    public RedDot? m_RedDot;
    public string pfEquipID { get; private set; } = "";
    public RedDotPriority? redDotPriority { get; private set; }

    static Node Build()
    {
        var root = K.Box(nameof(Sol_PSEquipCanUpRedDot), 0, 0).Anchored(Anchor.Stretch);
        var cell = root.AddComponent(new Sol_PSEquipCanUpRedDot());
        // The badge is the green raise arrow itself, with a red dot on it.
        var arrow = PoliceUI.Icon("pf_arrow_up", 50, "Arrow").Hidden();
        arrow.With(K.Sprite("Dot", "badge_dot", 22, 22).Anchored(Anchor.TopRight).At(8, 6));
        root.With(arrow);
        cell.m_RedDot = root.AddComponent(new RedDot { _RedDotKey = RedDotTypes.MainPS_PF_Equip_Item, target = arrow });
        return root;
    }

    public void Show(RedDotPriority? priority, string id)
    {
        pfEquipID = id;
        redDotPriority = priority;
        if (m_RedDot is null) return;
        m_RedDot.Tag = id;
        priority?.AddRedDot(m_RedDot);
    }

    protected override void OnDestroy()
    {
        if (m_RedDot is not null) redDotPriority?.RemoveRedDot(m_RedDot);
    }
}
