using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>Base of the bubbles over an event station: it follows the station's building and the zoom as every
/// building bubble does, and knows its station's row.</summary>
public abstract class Bub_PS_Dedrug : Bub_CABuilding, Screens.IDeDrugPSTarget
{
    public DeDrugPSCfgsItem? psCfg;

    public DeDrugPSCfgsItem? GetPSCfg() => psCfg;

    public virtual void Init(DeDrugPSCfgsItem? row, CameraCtrl? renderCam, PlacementObjContainer? building)
    {
        Init(renderCam, building);
        psCfg = row;
    }

    protected static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    /// <summary>Whether this bubble's station has its detail open.</summary>
    protected bool InOwnDetail => psCfg is { } row
        && View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble)?.detailPSID == row.ID;

    /// <summary>Moves the bubble to a new offset over its station now, not at the next frame's follow.</summary>
    protected void PlaceAt(Vector3 offset)
    {
        if (m_Offset == offset) return;
        m_Offset = offset;
        lastFieldOfView = -1;
        UpdateOffsetAndScale();
    }

    /// <summary>A tap on the bubble is a tap on its station's building.</summary>
    protected void TapBuilding()
    {
        if (m_TrackBuilding.IsAlive() && m_TrackBuilding!.sceneBtn is { } btn) btn.m_OnClick.Invoke(World?.Log);
    }

    protected override void OnLanguageChanged() { }

    /// <summary>Art of the bubbles, one canvas a piece (100 pixels a unit) so the layers of a pin line up.</summary>
    public static class Art
    {
        public const string Folder = "art/view_dedrug/";

        public static SpriteRenderer Layer(Node parent, AssetStore? store, string name, string art, int order, Vector3 at = default)
        {
            var node = new Node(name) { LocalPosition = at + new Vector3(0, 0, -0.001f * order) };
            var r = node.AddComponent(new SpriteRenderer { Sprite = store?.Load<Sprite>(Folder + art), SortingOrder = order, DrawsOverScene = true });
            parent.AddChild(node);
            return r;
        }

        /// <summary>The tap area of a bubble: a box over its picture, and the scene button on the bubble.</summary>
        public static SceneButton Tappable(Node bubble, Vector2 size, float centreY)
        {
            bubble.AddComponent(new BoxCollider { Size = new Vector3(size.X, size.Y, 0.1f), Center = new Vector3(0, centreY, 0) });
            return bubble.AddComponent(new SceneButton());
        }
    }
}
