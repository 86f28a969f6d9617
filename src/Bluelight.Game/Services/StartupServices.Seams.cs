using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

// Seams: the online services the start-up calls. Each keeps the signature the start-up relies on; none of them talks
// to a service yet, and none reports anything that did not happen.

/// <summary>Privacy consent and the real-name check; not applied on the default channel, so the flow ends at once.</summary>
public static class Authentication_Flow
{
    public static void Init(Action? endCall) => endCall?.Invoke();

    /// <summary>Shows the age-rating tip; only channels with an age rating have one.</summary>
    public static void OpenAgeTip(string text) => _ = text;
}
