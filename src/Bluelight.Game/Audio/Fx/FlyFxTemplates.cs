/*
 * Supplies the node trees that reward flights are made from. UIFlyFx asks Get for a template by
 * effect name and instantiates it; ResourceCollect then plays the burst that Build recorded, and
 * after it the images listed in FlyToUINeedCloneChildItem fly to the counter. BuildTemp1 stands
 * apart: it makes a new node on each call, driven by UIFlyFXTemp1.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Audio.Fx;

/// <summary>The collect effects: a burst of the goods' icons with the amount over them, built in code by name.</summary>
public static class FlyFxTemplates
{
    /// <summary>
    /// Keys are matched by exact case against the names UIFlyFx.Choose returns. The count sets the
    /// number of flying images and, through Build, the ring's radius and the length of the burst.
    /// </summary>
    static readonly FrozenDictionary<string, (string icon, int count)> s_Effects = new Dictionary<string, (string icon, int count)>
    {
        ["FX_CashCollect"] = ("cash", 8),
        ["FX_Dedrug_CashCollect"] = ("coin", 8),
        ["FX_DiamondCollect"] = ("gem", 6),
        ["FX_Dedrug_ExpCollect"] = ("exp_notes", 6),
        ["FX_ExpCollect"] = ("exp_book", 5),
        ["FX_PublicSecurityCollect"] = ("security", 5),
        ["FX_MagnifierCollect"] = ("magnifier", 4),
        ["FX_Dedrug_LotteryCardCollect"] = ("ticket_event", 4),
        ["FX_RaffleticketCollect_1"] = ("ticket_gold", 4),
        ["FX_RaffleticketCollect_2"] = ("ticket_blue", 4),
        ["FX_RaffleticketCollect_3"] = ("ticket_event", 4),
        ["FX_DebrisCollect_Orange"] = ("debris_q3", 4),
        ["FX_DebrisCollect_Pink"] = ("debris_q2", 4),
        ["FX_DebrisCollect_Red"] = ("debris_q4", 4),
        ["FX_CashHoursCollect"] = ("cash_hours", 4),
        ["FX_PlayerLvUp"] = ("star", 6),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    // A template only builds nodes when asked, so one per name serves every launch of the process.
    static readonly ConcurrentDictionary<string, Template> s_Built = new();

    public static IEnumerable<string> Names => s_Effects.Keys;

    /// <summary>The template of an effect name, or null when the game has no such effect.</summary>
    public static Template? Get(string name)
    {
        if (s_Built.TryGetValue(name, out var t)) return t;
        // A null here makes UIFlyFx try to load the effect as an asset instead. Unknown names are
        // not cached, so s_Built cannot outgrow the table.
        if (!s_Effects.TryGetValue(name, out var entry)) return null;
        return s_Built.GetOrAdd(name, _ => new Template(name, () => Build(name, entry.icon, entry.count)));
    }

    static Node Build(string name, string icon, int count)
    {
        var root = Kit.Box(name, 240, 240);
        var images = new Image[count];
        var clip = new AnimationClip(UIFlyFx.CollectAnimation, 1f);
        for (var i = 0; i < count; i++)
        {
            // The icons burst out on a ring, each a little apart in time, and settle.
            var angle = MathF.Tau * i / count + 0.4f;
            // Above five icons the ring widens from 50 to 70. With 8 icons, icon 0 sits at 0.4
            // radians, about (64, 27), and overshoots to 1.15 times that before settling.
            var spot = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (count > 5 ? 70 : 50);
            var node = Kit.Icon(icon, 60, "Icon" + i);
            images[i] = node.GetComponent<Image>()!;
            root.With(node);
            // Each icon starts 0.04 s after the one before. The last of 8 starts at 0.28 s and
            // settles at 0.73 s, inside the 1 s clip; a much larger count would run past its end.
            var t0 = 0.04f * i;
            clip.Position(node.Name, (t0, Vector3.Zero), (t0 + 0.3f, spot * 1.15f), (t0 + 0.45f, spot));
            clip.Scale(node.Name, (0, Vector3.Zero), (t0, Vector3.Zero), (t0 + 0.25f, new Vector3(1.2f)), (t0 + 0.4f, Vector3.One));
        }
        var amount = Kit.Literal("", 240, 44, Theme.Title, TextStyle.Number).At(0, 0);
        // The clip's tracks below address the label by this name, and UIFlyFx finds it by the same
        // name to hide it when the flight starts.
        amount.Name = "Amount";
        root.With(amount);
        clip.Position("Amount", (0, new Vector3(0, 10, 0)), (0.6f, new Vector3(0, 70, 0)));
        clip.Alpha("Amount", (0, 0f), (0.15f, 1f), (0.8f, 1f), (1f, 0f));
        var anim = root.AddComponent(new Animator());
        // The state must carry the name that UIFlyFx.Spawn passes to ResourceCollect.Init, or the
        // burst is not found.
        anim.AddState(UIFlyFx.CollectAnimation, clip);
        root.AddComponent(new ResourceCollect { m_PPTxt_Num = amount.GetComponent<Label>(), m_Anim = anim });
        root.AddComponent(new FlyToUINeedCloneChildItem { m_NeedClones = images });
        return root;
    }

    /// <summary>A self-contained fly effect of <paramref name="count"/> icons: a short pop, then the flight.</summary>
    public static Node BuildTemp1(string icon, int count)
    {
        var root = Kit.Box(nameof(UIFlyFXTemp1), 120, 120);
        var images = new Image[count];
        // The event at the clip's last moment is what starts the flight, so it must move with the
        // clip's length.
        var pop = new AnimationClip("UIFlyFXTemp1_Pop", 0.35f)
            .Scale("", (0, Vector3.Zero), (0.2f, new Vector3(1.2f)), (0.35f, Vector3.One))
            .Event(0.35f, UIFlyFXTemp1.AnimEndEvent);
        for (var i = 0; i < count; i++)
        {
            var node = Kit.Icon(icon, 56, "Icon" + i);
            images[i] = node.GetComponent<Image>()!;
            root.With(node);
        }
        var anim = root.AddComponent(new Animator());
        anim.AddState(pop.Name, pop);
        // The pop stays off until UIFlyFXTemp1.FlyTo has placed and shown the node and enables the
        // animator.
        anim.Enabled = false;
        root.AddComponent(new UIFlyFXTemp1 { m_Anim = anim, m_Imgs = images });
        return root.Hidden();
    }
}
