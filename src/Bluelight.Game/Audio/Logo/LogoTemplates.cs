/*
 * Supplies the two logo screens to the Create methods, which look a template up by type name
 * through Get and instantiate it under the canvas from Layer. Both builders start from the same
 * Screen and differ in what drives the show: BuildKestrel wires up the parts for a coroutine,
 * BuildPlain puts the motion into one animation clip.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Audio.Logo;

/// <summary>The two logo screens, built in code, and the overlay they are shown on before the game's UI exists.</summary>
public static class LogoTemplates
{
    static readonly Template s_Kestrel = new(nameof(KestrelLogoTransition), BuildKestrel);
    static readonly Template s_Plain = new(nameof(LogoTransition), BuildPlain);

    public static Template? Get(string name) => name switch
    {
        nameof(KestrelLogoTransition) => s_Kestrel,
        nameof(LogoTransition) => s_Plain,
        _ => null,
    };

    /// <summary>A screen-filling overlay canvas above everything; made once per world.</summary>
    public static Node? Layer()
    {
        if (GameWorld.Current is not { } world) return null;
        // Looked up by name first, so both screens share one canvas; without a current world there
        // is no layer, and Create returns null.
        if (world.Find("LogoCanvas") is { } found) return found;
        var node = new Node("LogoCanvas");
        node.AddComponent(new RectTransform());
        node.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, OverrideSorting = true, SortingOrder = 32000 });
        node.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        return world.Add(node);
    }

    /// <summary>
    /// Hands the logo node back because the builders work on it further: one attaches a shine, the
    /// other addresses its animation tracks by the node's name.
    /// </summary>
    static Node Screen(string name, out Node logo)
    {
        var root = Kit.Box(name, 0, 0).Fill().With(Kit.Backdrop(Theme.Paper));
        logo = Kit.Sprite("Logo", "art/lancher/studio_logo", 220, 200).At(0, 80);
        var title = Kit.Literal("BLUELIGHT", 480, 80, 64, TextStyle.Number).At(0, -90);
        title.GetComponent<Label>()!.Color = Theme.Blue;
        root.With(logo, title,
            Kit.Literal("GAMES", 480, 40, Theme.Title, TextStyle.OnPaper).At(0, -150));
        return root;
    }

    static Node BuildKestrel()
    {
        var root = Screen(nameof(KestrelLogoTransition), out var logo);
        var shine = logo.AddComponent(new ShineEffect { Duration = 1.2f });
        var channel = Kit.Sprite("ChannelIcon", "art/lancher/store_channel", 96, 96).Anchored(Anchor.Bottom).At(0, 120);
        root.With(channel);
        var group = root.AddComponent(new CanvasGroup());
        root.AddComponent(new KestrelLogoTransition
        {
            m_LogoImage = logo.GetComponent<Image>(), m_Shiny = shine, m_TaptapChannelIcon = channel.GetComponent<Image>(), m_Group = group,
        });
        return root;
    }

    static Node BuildPlain()
    {
        var root = Screen(nameof(LogoTransition), out var logo);
        // LogoTransition waits for this clip's length, so 3 also sets when it completes. The logo
        // grows from 0.6 to 1.08 at 0.5, settles at 1 by 0.7, is opaque from 0.4 to 2.5 and gone
        // at 3; title and backdrop have no tracks.
        var clip = new AnimationClip(LogoTransition.StartClip, 3f)
            .Scale(logo.Name, (0, new System.Numerics.Vector3(0.6f)), (0.5f, new System.Numerics.Vector3(1.08f)), (0.7f, System.Numerics.Vector3.One))
            .Alpha(logo.Name, (0, 0f), (0.4f, 1f), (2.5f, 1f), (3f, 0f));
        var anim = root.AddComponent(new Animator());
        anim.AddState(LogoTransition.StartClip, clip);
        root.AddComponent(new LogoTransition { m_Animator = anim });
        return root;
    }
}
