using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.DeDrug;

/// <summary>The pill over a station holding money, with the amount; tapped, the money goes to the bag, coins burst
/// from it and fly to the event money counter.</summary>
public sealed class Bub_PS_Dedrug_Money : Bub_PS_Dedrug
{
    public SpriteRenderer? m_SP_MoneyIcon;
    public WorldLabel? m_TMP_MoneyAmount;

    public SpriteRenderer? spMoneyIcon => m_SP_MoneyIcon;

    /// <summary>Sends the collected amount on its way to the counter, from the icon's point in the city; the slot
    /// sets it so the flight knows both cameras.</summary>
    public Action<Bub_PS_Dedrug_Money, BigNumber>? m_OnCollected;

    // Over the station's pin; while the station's detail hides the pin, where the pin stands.
    static readonly Vector3 OverPin = new(0, 1.8f, 0), PinPlace = new(0, 0.2f, 0);

    public void RefreshMoneyBub()
    {
        var icon = Bag.DEA_money.IconRes;
        if (m_SP_MoneyIcon is { } sp && (sp.Sprite is null || sp.Sprite.Name != icon))
            sp.Sprite = ABLoadHelper.LoadSprite(icon) ?? sp.Sprite;
        if (psCfg is null || Now is not { } now) return;
        PlaceAt(InOwnDetail ? PinPlace : OverPin);
        var ps = now.FindPSData(psCfg.ID);
        var show = ps is { Lv: > 0 } && ps.StoredMoney > BigNumber.zero;
        if (show && m_TMP_MoneyAmount is { } label) label.Text = ps!.StoredMoney.ToShown();
        if (Node.ActiveSelf != show) Node.SetActive(show);
    }

    protected override void OnSceneBtnClick() => Collect();

    /// <summary>Takes the station's money, as a tap on the pill does.</summary>
    public void Collect()
    {
        if (psCfg is null) return;
        var amount = Now?.FindPSData(psCfg.ID)?.StoredMoney ?? BigNumber.zero;
        var taken = Shell.GameObserverMgr.Instance.DeaPSObserver.CollectStorePSMoney(psCfg.ID);
        var slot = View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble);
        RefreshMoneyBub();
        if (!taken) return;
        if (slot?.GetACollectMoneyFX() is { } fx && m_SP_MoneyIcon is { } iconAt) fx.PlayAt(iconAt.Node.Position);
        m_OnCollected?.Invoke(this, amount);
    }

    public static Bub_PS_Dedrug_Money Create(AssetStore? store)
    {
        var node = new Node(nameof(Bub_PS_Dedrug_Money));
        var bub = node.AddComponent(new Bub_PS_Dedrug_Money());
        Art.Layer(node, store, "Pill", "ps_money_pill", 30);
        var icon = new Node("Icon") { LocalPosition = new Vector3(-0.72f, 0.49f, -0.04f) };
        bub.m_SP_MoneyIcon = icon.AddComponent(new SpriteRenderer { SortingOrder = 31, DrawsOverScene = true });
        icon.LocalScale = Vector3.One * 0.5f;
        node.AddChild(icon);
        var text = new Node("Amount") { LocalPosition = new Vector3(0.18f, 0.49f, -0.04f) };
        bub.m_TMP_MoneyAmount = text.AddComponent(new WorldLabel { FontSize = 0.3f, Color = Color.Parse("#1B2A4E"), OutlineWidth = 0f, SortingOrder = 32, DrawsOverScene = true });
        node.AddChild(text);
        bub.m_SceneBtn = Art.Tappable(node, new Vector2(2.2f, 0.8f), 0.48f);
        bub.m_Offset = OverPin;
        return bub;
    }
}
