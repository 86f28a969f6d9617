namespace Bluelight.Game.Core;

/// <summary>How long an answer from each of the outside services may be; a longer one is refused with a log line.</summary>
/// <remarks>Each is well above what a sound answer of its kind holds, and far below what would hurt the game's memory.</remarks>
public static class AnswerLimits
{
    /// <summary>A time source's answer: a line of text or a small JSON object.</summary>
    public const long Time = 8 * 1024;
    /// <summary>A version document, the remote values, the ad weights, a table manifest.</summary>
    public const long Document = 1024 * 1024;
    /// <summary>
    /// A downloaded bundle or table file. The answer is held to the length it declares as well; this bounds one that
    /// declares none.
    /// </summary>
    public const long Content = 64 * 1024 * 1024;
}
