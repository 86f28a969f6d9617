using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// A hammer over a grey city block: a tap puffs smoke over the block and records it as built, which lights it.
/// </summary>
public sealed class Bub_CABlockBuild : CaseBubble
{
    public const string BuildFX = "Particle_BuildingChangeSmoke", PuffArt = "art/city/fx_puff";
    const float FXLife = 3f;

    public UIButton? m_UIBtn;
    /// <summary>Where over the block the smoke starts, in the block's own space.</summary>
    public Vector3 m_BuildFXOffset = new(0, 0.6f, 0);
    CABlock? m_TrackCABlock;

    public CABlock? trackCABlock => m_TrackCABlock;

    protected override Vector3? TargetPosition() => m_TrackCABlock.IsAlive() ? m_TrackCABlock!.bubPoint.Position : null;

    public void Show(CABlock block)
    {
        Node.SetActive(true);
        m_TrackCABlock = block;
    }

    protected override void OnEnable() => m_UIBtn?.SetOnClick(OnTap);

    void OnTap()
    {
        if (!m_TrackCABlock.IsAlive()) return;
        var block = m_TrackCABlock!;
        PlayBuildSmoke(block.Node, m_BuildFXOffset);
        GameDataMgr._CityUserData?.BuildCABlock(block.index);
    }

    /// <summary>Puffs the building smoke under a node at a local position; it clears itself after three seconds.</summary>
    public static void PlayBuildSmoke(Node parent, Vector3 localPosition)
    {
        if ((ABLoadHelper.GetGoFromCache(BuildFX) ?? RegisterFX()) is not { } template) return;
        var fx = template.Instantiate(parent);
        fx.LocalPosition = localPosition;
        fx.Destroy(FXLife);
    }

    static Template RegisterFX()
    {
        var template = new Template(BuildFX, () =>
        {
            var root = new Node(BuildFX);
            root.AddComponent(new ParticleEmitter
            {
                Looping = false, PlayOnEnable = true, Rate = 0, Duration = 0.6f, Lifetime = new(1.2f, 2f), StartSpeed = new(0.6f, 1.4f),
                StartSize = new(0.5f, 0.9f), SpreadAngle = 70f, Gravity = new Vector3(0, 0.3f, 0), StartColor = Color.Parse("#D9DCE3CC"),
                // Without a picture a particle is drawn as a square: the smoke hung over the new block in pale tiles.
                Sprite = Theme.Sprite(PuffArt),
                Bursts = { new ParticleBurst(0f, 24), new ParticleBurst(0.3f, 12) },
            });
            return root;
        });
        ABLoadHelper.CacheGo(BuildFX, template);
        return template;
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Bub_CABlockBuild), 84, 104);
        var bub = root.AddComponent(new Bub_CABlockBuild { m_Offset = new Vector3(0, 0.5f, 0) });
        var pin = Kit.Kit.Sprite("Pin", "map_pin", 84, 104);
        bub.m_UIBtn = Kit.Kit.MakeButton(pin);
        pin.With(CaseArt.IconNode("case_block_build", 52).At(0, 10));
        return root.With(pin);
    }
}
