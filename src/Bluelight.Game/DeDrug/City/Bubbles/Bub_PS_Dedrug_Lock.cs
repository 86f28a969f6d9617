/*
 * Builds the lock pin with Create and shows it only while its station's IsFullBuildCond holds and
 * that station's own detail is closed; a tap is passed to TapBuilding.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.DeDrug;

/// <summary>The golden pin over the one station that can be built now; tapped, it is the station's tap.</summary>
public sealed class Bub_PS_Dedrug_Lock : Bub_PS_Dedrug
{
    public Node? m_NotBuildGo;

    public void RefreshLockBubble()
    {
        // Until psCfg is set, a refresh leaves the node as it stands, shown or hidden.
        if (psCfg is null) return;
        var show = psCfg.IsFullBuildCond() && !InOwnDetail;
        if (Node.ActiveSelf != show) Node.SetActive(show);
    }

    /// <summary>
    /// The pin sets no text here, so a language change only rechecks whether it shows.
    /// </summary>
    protected override void OnLanguageChanged() => RefreshLockBubble();
    protected override void OnSceneBtnClick() => TapBuilding();

    public static Bub_PS_Dedrug_Lock Create(AssetStore? store)
    {
        var node = new Node(nameof(Bub_PS_Dedrug_Lock));
        var bub = node.AddComponent(new Bub_PS_Dedrug_Lock());
        bub.m_NotBuildGo = Art.Layer(node, store, "Pin", "ps_lock_pin", 20).Node;
        bub.m_SceneBtn = Art.Tappable(node, new Vector2(1f, 1.2f), 0.6f);
        bub.m_Offset = new Vector3(0, 0.2f, 0);
        return bub;
    }
}
