/*
 * Runs the logo show as one coroutine chain. Create instantiates the template on the overlay layer
 * and makes it transparent; OnStart then starts IShowLogo, which waits for fade-in, light sweep
 * and fade-out in turn before it reports completion and destroys the node. The creator has to set
 * onComplete before the chain ends.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;

namespace Bluelight.Game.Audio.Logo;

/// <summary>The studio logo of the first start: it fades in, a light sweeps over it, it fades out, and it goes.</summary>
public sealed class KestrelLogoTransition : Component
{
    public Image? m_LogoImage;
    public ShineEffect? m_Shiny;
    public Image? m_TaptapChannelIcon;
    public Action? onComplete;
    Routine? m_LogoCoroutine;
    public CanvasGroup? m_Group;
    public bool m_TaptapWithChannel;

    /// <summary>Makes the logo screen (with the store channel's icon when asked); the creator sets <see cref="onComplete"/>.</summary>
    public static KestrelLogoTransition? Create(bool withChannel)
    {
        var template = LogoTemplates.Get(nameof(KestrelLogoTransition)) ?? ABLoadHelper.LoadGo(nameof(KestrelLogoTransition));
        var layer = LogoTemplates.Layer();
        if (template is null || layer is null) return null;
        var logo = template.Instantiate(layer).GetComponent<KestrelLogoTransition>();
        if (logo is null) return null;
        if (logo.m_TaptapChannelIcon is { } icon)
        {
            // Transparent from the start, so that the fade-in has something to rise from; alpha is
            // zeroed even when the icon's node is switched off.
            icon.Color = Color.White with { A = 0 };
            icon.Node.SetActive(withChannel);
        }
        logo.m_TaptapWithChannel = withChannel;
        if (logo.m_Group is not null) logo.m_Group.Alpha = 0;
        return logo;
    }

    protected override void OnStart()
    {
        if (m_LogoCoroutine is not null) StopRoutine(m_LogoCoroutine);
        m_LogoCoroutine = StartRoutine(IShowLogo());
    }

    IEnumerator IShowLogo()
    {
        yield return ILogoFadeIn();
        yield return IShowLight();
        yield return ILogoFadeOut();
        onComplete?.Invoke();
        Node.Destroy(Node, 0.2f);
    }

    IEnumerator ILogoFadeIn()
    {
        // Not yielded, so the icon fades alongside the group, and only the group's tween is waited
        // for; without a group this step ends at once.
        if (m_TaptapWithChannel && m_TaptapChannelIcon is { } icon) icon.TweenFade(1, 1);
        if (m_Group is not null) yield return m_Group.TweenAlpha(1, 1);
    }

    IEnumerator IShowLight()
    {
        if (m_Shiny is not null)
        {
            m_Shiny.Play();
            yield return Wait.Until(() => m_Shiny.Progress >= 1);
        }
        // Waits with or without a shine. Together with the 0.8 seconds that open ILogoFadeOut, the
        // logo holds for 2.3 seconds before it fades.
        yield return new WaitSeconds(1.5f);
    }

    IEnumerator ILogoFadeOut()
    {
        yield return new WaitSeconds(0.8f);
        if (m_TaptapWithChannel && m_TaptapChannelIcon is { } icon) icon.TweenFade(0, 1);
        if (m_Group is not null) yield return m_Group.TweenAlpha(0, 1);
    }
}
