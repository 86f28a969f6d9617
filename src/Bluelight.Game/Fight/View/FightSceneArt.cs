using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Fight;

/// <summary>
/// The fight scene's art made in code: one background per place (its picture behind the fighters), and the effects of
/// skills and buffs: a burst in the skill's colour with its icon for a release, a flash and sparks on each target, and
/// a lasting glow or sign over a fighter who carries a buff.
/// </summary>
public static class FightSceneArt
{
    static readonly ImmutableArray<string> Places = ["street", "market", "oldtown", "park", "harbour", "towers", "suburbs", "training"];

    /// <summary>What each effect looks like: its colour and the picture it shows.</summary>
    static readonly ImmutableArray<(string Name, string Color, string Icon, FxKind Kind)> Effects =
    [
        ("fskill_whistle", "#FFC531", "skill_whistle", FxKind.Release), ("fskill_tackle", "#FF8A3D", "skill_tackle", FxKind.Release),
        ("fskill_sirenblast", "#3D8BFF", "skill_sirenblast", FxKind.Release), ("fskill_netthrow", "#9AD67C", "skill_netthrow", FxKind.Release),
        ("fskill_firstaid", "#5BD45F", "skill_firstaid", FxKind.Release), ("fskill_doughnut", "#FF9FC8", "skill_doughnut", FxKind.Release),
        ("fskill_rally", "#FFC531", "skill_rally", FxKind.Release), ("fskill_riotshield", "#4FA8FF", "skill_riotshield", FxKind.Release),
        ("fskill_coffeebreak", "#C98B5A", "skill_coffeebreak", FxKind.Release), ("fskill_spotlight", "#FFF1B8", "skill_spotlight", FxKind.Release),
        ("fskill_megaphone", "#B06BFF", "skill_megaphone", FxKind.Release), ("fskill_vestup", "#3D8BFF", "skill_vestup", FxKind.Release),
        ("gskill_shove", "#FF6B5E", "fx_gskill_shove_icon", FxKind.Release), ("gskill_slingshot", "#C98B5A", "fx_gskill_slingshot_icon", FxKind.Release),
        ("gskill_snack", "#FFB01F", "fx_gskill_snack_icon", FxKind.Release), ("gskill_stinkbomb", "#8BC34A", "fx_gskill_stinkbomb_icon", FxKind.Release),
        ("gskill_taunt", "#FF4D4D", "fx_gskill_taunt_icon", FxKind.Release), ("gskill_bossroar", "#B06BFF", "fx_gskill_bossroar_icon", FxKind.Release),
        ("buff_rally", "#FFC531", "fx_sign_rally", FxKind.Buff), ("buff_vest", "#3D8BFF", "fx_sign_vest", FxKind.Buff),
        ("buff_heal", "#5BD45F", "fx_sign_heal", FxKind.Buff), ("buff_shield", "#4FA8FF", "fx_sign_shield", FxKind.Buff),
        ("buff_coffee", "#C98B5A", "fx_sign_coffee", FxKind.Buff), ("debuff_dizzy", "#FFE066", "fx_sign_dizzy", FxKind.Buff),
        ("debuff_exposed", "#FF6B5E", "fx_sign_exposed", FxKind.Buff), ("debuff_sticky", "#8BC34A", "fx_sign_sticky", FxKind.Buff),
        ("debuff_tired", "#9BB0D6", "fx_sign_tired", FxKind.Buff),
    ];

    enum FxKind { Release, Hit, Buff }

    /// <summary>Every template of the fight's art, registered with the game's others.</summary>
    public static readonly ImmutableArray<Template> Templates = [.. Places.Select(Background), .. EffectTemplates()];

    static IEnumerable<Template> EffectTemplates()
    {
        foreach (var (name, color, icon, kind) in Effects)
        {
            if (kind == FxKind.Buff) { yield return new Template("fx_" + name, () => Build("fx_" + name, color, icon, FxKind.Buff)); continue; }
            yield return new Template("fx_release_" + name, () => Build("fx_release_" + name, color, icon, FxKind.Release));
            yield return new Template("fx_" + name, () => Build("fx_" + name, color, icon, FxKind.Hit));
        }
    }

    static Template Background(string place) => new("fight_bg_" + place, () =>
    {
        // The picture is drawn at half size, so that it fits an atlas page at twice the raster scale; it is shown doubled.
        var node = new Node("fight_bg_" + place) { LocalScale = new Vector3(2, 2, 1) };
        node.AddComponent(new SpriteRenderer { Sprite = Theme.Sprite("art/view_fight/fight_bgart_" + place), SortingOrder = -100 });
        return node;
    });

    static Node Build(string name, string hex, string icon, FxKind kind)
    {
        var color = Color.Parse(hex);
        var node = new Node(name);
        var play = node.AddComponent(new FightFxPlay { m_Loop = kind == FxKind.Buff });
        var spark = Theme.Sprite("art/view_fight/fx_spark");
        switch (kind)
        {
            case FxKind.Release:
                play.m_Ring = Piece(node, "Ring", "art/view_fight/fx_ring", color, 30, Vector3.Zero);
                play.m_Icon = Piece(node, "Icon", IconPath(icon), Color.White, 32, new Vector3(0, FightFxPlay.IconY, -0.05f));
                node.AddComponent(new ParticleEmitter
                {
                    Looping = false, Rate = 0, Duration = 0.6f, Lifetime = new(0.5f, 0.8f), StartSpeed = new(1.2f, 2.2f), StartSize = new(0.08f, 0.16f),
                    Shape = EmitterShape.Circle, Direction = Vector3.UnitZ, StartColor = color, Sprite = spark, Gravity = new Vector3(0, 1.2f, 0),
                    Bursts = { new ParticleBurst(0f, 18) }, SortingOrder = 31,
                });
                break;
            case FxKind.Hit:
                play.m_Ring = Piece(node, "Flash", "art/view_fight/fx_star", color, 33, new Vector3(0, 0, -0.1f));
                node.AddComponent(new ParticleEmitter
                {
                    Looping = false, Rate = 0, Duration = 0.4f, Lifetime = new(0.3f, 0.55f), StartSpeed = new(1.6f, 3f), StartSize = new(0.06f, 0.13f),
                    Shape = EmitterShape.Circle, Direction = Vector3.UnitZ, StartColor = color, Sprite = spark, Gravity = new Vector3(0, -3f, 0),
                    Bursts = { new ParticleBurst(0f, 14) }, SortingOrder = 34,
                });
                break;
            default:
                play.m_Ring = Piece(node, "Glow", "art/view_fight/fx_glow", color with { A = 0.55f }, 5, new Vector3(0, -0.62f, 0.2f));
                play.m_Icon = Piece(node, "Sign", IconPath(icon), Color.White, 36, new Vector3(0.38f, 0.55f, -0.1f));
                node.AddComponent(new ParticleEmitter
                {
                    Looping = true, Rate = 5, Duration = 1f, Lifetime = new(0.8f, 1.2f), StartSpeed = new(0.3f, 0.6f), StartSize = new(0.05f, 0.1f),
                    Shape = EmitterShape.Box, BoxSize = new Vector3(0.6f, 0.1f, 0), Direction = Vector3.UnitY, SpreadAngle = 10, StartColor = color,
                    Sprite = spark, SortingOrder = 35,
                });
                break;
        }
        node.Layer = View_Fight.FightLayer;
        node.SetActive(false);
        return node;
    }

    static string IconPath(string icon) => icon.StartsWith("skill_", StringComparison.Ordinal) ? "art/skill/" + icon : "art/view_fight/" + icon;

    static Node Piece(Node parent, string name, string art, Color color, int order, Vector3 at)
    {
        var node = new Node(name) { LocalPosition = at };
        node.AddComponent(new SpriteRenderer { Sprite = Theme.Sprite(art), Color = color, SortingOrder = order });
        parent.AddChild(node);
        return node;
    }
}

/// <summary>Plays an effect each time it is shown: the ring swells and fades, the icon pops; a lasting effect bobs.</summary>
public sealed class FightFxPlay : Component
{
    public Node? m_Ring, m_Icon;
    public bool m_Loop;
    /// <summary>The lasting sign's size at rest; its fighter sets it where it lays its signs out.</summary>
    public float m_IconScale = 1;
    /// <summary>How far a lasting sign swells as it bobs: little, so that it keeps the gap its fighter leaves it.</summary>
    public const float SignBob = 0.03f;
    float m_Clock;

    protected override void OnEnable()
    {
        m_Clock = 0;
        m_OnBody = !m_Loop && m_Icon is not null && (m_BarsOverHead || !RoomOverHead(m_Icon));
        if (Node.GetComponent<ParticleEmitter>() is { } e) { e.Stop(true); e.Play(); }
        Step();
    }

    protected override void OnUpdate()
    {
        m_Clock += World!.Time.DeltaTime * (Core.GameAccelMgr.Instance.FindGameAccel(Core.EAccelKey.ViewFight)?.GetTimeScale() ?? 1f);
        Step();
    }

    void Step()
    {
        if (m_Loop)
        {
            var bob = MathF.Sin(m_Clock * 4f);
            if (m_Icon is not null) m_Icon.LocalScale = new Vector3(m_IconScale * (1f + bob * SignBob));
            if (m_Ring is not null) m_Ring.LocalScale = new Vector3(1f + bob * 0.04f, 1f, 1f);
            return;
        }
        var k = Math.Clamp(m_Clock / 0.7f, 0f, 1f);
        if (m_Ring is not null)
        {
            m_Ring.LocalScale = new Vector3(0.4f + k * 1.1f);
            if (m_Ring.GetComponent<SpriteRenderer>() is { } sr) sr.Color = sr.Color with { A = 1f - k };
        }
        if (m_Icon is not null)
        {
            var pop = Pop(k);
            m_Icon.LocalScale = new Vector3(m_OnBody ? pop * BodyScale : pop);
            m_Icon.LocalPosition = m_Icon.LocalPosition with { Y = m_OnBody ? BodyY : IconY + k * Rise };
            if (m_Icon.Parent is { } fx) m_Icon.Position = m_Icon.Position with { X = fx.Position.X + (m_OnBody ? BodyX * m_TowardFoe : 0) };
        }
    }

    // The release icon swells to a quarter over its size in the first fifth of the effect, then settles back.
    static float Pop(float k) => k < 0.2f ? k / 0.2f * PopMax : PopMax - MathF.Min(PopMax - 1, k - 0.2f);

    const float PopMax = 1.25f, Rise = 0.2f;

    /// <summary>How high a skill's icon starts over the middle of its fighter: even at its largest it stands clear of
    /// the fighter's head, HP bar and buff signs, which it used to cover as it swelled.</summary>
    public const float IconY = 1.35f;

    // Where a skill's icon stands when there is no room over the head (the gang stands so near the top bar that over
    // the head it came down onto the fighter's own HP bar, and over some fighters lie other fighters' bars): smaller,
    // on the fighter's middle at the waist, a little toward the foe. Around it lie the bars of the neighbours ahead:
    // the one straight ahead from 0.77 over the feet, and the one ahead on the side away from the foe from 0.14 across
    // and 0.47 up; the icon keeps under the one and short of the other.
    public const float BodyY = -0.15f, BodyX = 0.15f, BodyScale = 0.55f;

    /// <summary>Which way along x the fighter's foes stand (+1 right, -1 left); its fighter sets it when it shows it.</summary>
    public float m_TowardFoe = 1;

    /// <summary>Whether other fighters' bars lie over the fighter's head: over an officer of the back row lie the
    /// front row's, over a gang member of the front row its back row's. Its fighter sets it when it shows it. Over
    /// such a head the icon swelled level with those bars and covered them, so it stands at the waist there, as
    /// where the top bar leaves no room.</summary>
    public bool m_BarsOverHead;

    /// <summary>Whether the icon, at its largest and highest, stays under the fight's top bar.</summary>
    static bool RoomOverHead(Node icon)
    {
        if (View_Fight.GetSceneCam() is not { Orthographic: true } cam || icon.GetComponent<SpriteRenderer>() is not { } sprite || icon.Parent is not { } fx)
            return true;
        var (_, max) = sprite.LocalRect();
        var scale = fx.LossyScale.Y;
        var top = fx.Position.Y + (IconY + Rise + max.Y * PopMax) * scale;
        return top <= cam.Node.Position.Y + cam.OrthographicSize * (1 - 2 * UI.Fight.Group_FightTop.Height / HostDisplay.CanvasSize.Y) - 0.05f;
    }

    bool m_OnBody;
}
