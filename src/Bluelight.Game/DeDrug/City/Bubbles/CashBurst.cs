using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

/// <summary>The coins that burst from a money bubble when it is collected: played where asked, the effect puts itself
/// away a second later, which returns it to its slot's pool.</summary>
public sealed class CashBurst : GameBase
{
    public ParticleEmitter? m_Emitter;

    public const string FxName = "Particle_Dedrug_CashViewCollect";

    public void PlayAt(Vector3 at)
    {
        Node.Position = at;
        m_Emitter?.Stop(clear: true);
        m_Emitter?.Play();
        StopRoutine(nameof(IPutAway));
        StartRoutine(IPutAway(), nameof(IPutAway));
    }

    IEnumerator IPutAway()
    {
        yield return new WaitSeconds(1f);
        Node.SetActive(false);
    }

    public static readonly Template Template = new(FxName, () =>
    {
        var node = new Node(FxName);
        var burst = node.AddComponent(new CashBurst());
        burst.m_Emitter = node.AddComponent(new ParticleEmitter
        {
            Looping = false, PlayOnEnable = false, Duration = 0.3f, Rate = 0, MaxParticles = 14,
            Lifetime = new FloatRange(0.6f, 0.9f), StartSpeed = new FloatRange(2.5f, 4f), StartSize = new FloatRange(0.18f, 0.26f),
            Sprite = Core.GameWorld.Current?.GetService<AssetStore>()?.Load<Sprite>("art/uicore/icons/coin"),
            Direction = Vector3.UnitY, SpreadAngle = 55f, Gravity = new Vector3(0, -9f, 0),
        });
        burst.m_Emitter.Bursts.Add(new ParticleBurst(0f, 14));
        return node;
    });
}
