using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Audio.Logo;

/// <summary>A logo whose whole show is one animation; it completes when the clip has played.</summary>
public sealed class LogoTransition : Component
{
    public const string StartClip = "StudioLogo_Animation_Start";

    public Animator? m_Animator;
    public Action? onComplete;
    Routine? m_LogoCoroutine;

    public static LogoTransition? Create(bool unused = false)
    {
        var template = LogoTemplates.Get(nameof(LogoTransition)) ?? ABLoadHelper.LoadGo(nameof(LogoTransition));
        var layer = LogoTemplates.Layer();
        return template is null || layer is null ? null : template.Instantiate(layer).GetComponent<LogoTransition>();
    }

    protected override void OnStart()
    {
        if (m_LogoCoroutine is not null) StopRoutine(m_LogoCoroutine);
        m_LogoCoroutine = StartRoutine(IShowLogo());
    }

    /// <summary>The length of the first clip of that exact name, 0 when there is none; logged either way.</summary>
    public float GetLengthByName(string name)
    {
        var length = m_Animator?.GetClipLength(name) ?? 0;
        GameWorld.Log.Info($"logo clip {name}: {length.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        return length;
    }

    IEnumerator IShowLogo()
    {
        yield return new WaitSeconds(GetLengthByName(StartClip));
        onComplete?.Invoke();
        Node.Destroy(Node, 0.2f);
    }
}
