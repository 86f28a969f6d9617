using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// The city page over the map: the money counter that rewards fly to, and the case group, shown while the page's
/// show flags ask for it. It takes no taps of its own, so the map below it pans and its buildings answer.
/// </summary>
public sealed class Window_City : WindowBase
{
    /// <summary>Which groups the page shows; 2 is the case group.</summary>
    public const int CaseGroupFlag = 2;

    public static readonly Template Template = new(nameof(Window_City), Build);

    public Group_Case? m_Group_Case;
    public int m_ShowFlags = CaseGroupFlag;
    Label? m_Money;
    Node? m_MoneyCounter;

    public static Window_City? Open() => WindowMgr.Instance.OpenInBack<Window_City>();

    public override void Init(object? data)
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Money.GoodsID) RefreshMoney(); });
        if (m_MoneyCounter?.GetComponent<RectTransform>() is { } rect)
            UIFlyFx.m_DefaultFlyFXTargetL.Add(new Audio.Fx.DefaultFlyFXTarget { Target = Audio.Fx.DefaultFlyFXTarget.EDefaultFlyFXTarget.Money, RTran = rect });
    }

    public override void RefreshUI(object? data)
    {
        RefreshMoney();
        if ((m_ShowFlags & CaseGroupFlag) != 0) m_Group_Case?.Show(); else m_Group_Case?.Hide();
    }

    public override void OnRecycled()
    {
        MEventCentre.RemoveListener(this);
        UIFlyFx.m_DefaultFlyFXTargetL.RemoveAll(t => t.RTran?.Node == m_MoneyCounter);
    }

    void RefreshMoney()
    {
        if (m_Money is not null) m_Money.Text = new BigNumber(Bag.Money.Count).FloorToInt().ToString(4);
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Window_City));
        var window = root.AddComponent(new Window_City());
        var group = Group_Case.Make();
        window.m_Group_Case = group.GetComponent<Group_Case>();
        window.m_MoneyCounter = Kit.Kit.ResourceCounter("cash", 230, out window.m_Money, out _).Anchored(Anchor.TopLeft).At(150, -130);
        window.m_MoneyCounter.Name = "Money";
        return root.With(group, window.m_MoneyCounter);
    }
}
