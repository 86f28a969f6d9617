using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Widgets;

/// <summary>
/// Types a dialogue line into a label letter by letter at a steady pace, with the typing sound looping while it types.
/// The guide's dialogue box and the story's chat pop both type their lines this way; each decides for itself when a
/// typing is finished, stopped or let go.
/// </summary>
public sealed class LineTyping
{
    public const float SecondsPerCharacter = 0.05f;
    public const string Sound = "SoundEffect_DialogText";

    Tween? m_Tween;

    /// <summary>Seconds a line takes to type: its visible characters (rich-text tags are not typed) at the pace.</summary>
    public static float Seconds(string text) => TextTween.VisibleLength(text) * SecondsPerCharacter;

    /// <summary>Starts typing <paramref name="text"/> into <paramref name="line"/>; <paramref name="onWhole"/> runs when the
    /// whole line stands, by the typing's end or by <see cref="Finish"/>, not when it is stopped.</summary>
    public void Start(Label line, string text, Action onWhole)
    {
        // Each typing stops its own sound when it ends, so an old typing that ends late cannot silence a newer one.
        var sound = MAudioMgr.HasInstance || GameWorld.Current is not null ? MAudioMgr.Instance?.PlaySoundLoop(Sound) : null;
        var tween = line.TweenText(text, Seconds(text)).SetEase(Ease.Linear);
        tween.OnComplete(onWhole).OnKill(() => StopSound(sound));
        m_Tween = tween;
    }

    /// <summary>Shows the line whole at once: the typing jumps to its end, runs its end action and is let go.</summary>
    public void Finish()
    {
        m_Tween?.Kill(complete: true);
        m_Tween = null;
    }

    /// <summary>Stops the typing where it stands, with its sound.</summary>
    public void Stop()
    {
        m_Tween?.Kill();
        m_Tween = null;
    }

    /// <summary>Lets go of the typing without stopping it.</summary>
    public void Forget() => m_Tween = null;

    static void StopSound(SoundPlayer? sound)
    {
        if (sound is not null) MAudioMgr.Instance?.StopSoundLoop(sound);
    }
}
