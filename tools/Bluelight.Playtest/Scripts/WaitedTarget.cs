using Bluelight.Engine;

namespace Bluelight.Playtest.Scripts;

/// <summary>
/// The node a wait has found, so that a button destroyed while it is waited for ends the wait with that news rather
/// than at the wait's limit, many seconds on: a lesson's wait holds the very button it lit, and a destroyed one never
/// takes its tap. A new node at the same place within a second (a list or a screen made anew) keeps the wait going.
/// </summary>
sealed class WaitedTarget
{
    /// <summary>Frames a destroyed target may stay without a successor before the wait gives up on it.</summary>
    public const int Grace = 60;

    Node? _seen;
    string _name = "";
    int _goneFor;

    /// <summary>Set once the target found earlier has been destroyed and nothing has taken its place for longer than
    /// <see cref="Grace"/> frames; null while it may still come.</summary>
    public string? Gone { get; private set; }

    /// <summary>Takes what the wait finds this frame (null for nothing), under the name its message gives it.</summary>
    public void Saw(Node? now, string name)
    {
        if (now.IsAlive())
        {
            (_seen, _name, _goneFor, Gone) = (now, name, 0, null);
            return;
        }
        if (now is not null && _seen is null) (_seen, _name) = (now, name);
        if (_seen is not { IsDestroyed: true }) return;
        if (++_goneFor > Grace) Gone = $"'{_name}' was destroyed while waited for, and nothing took its place in {Grace} frames";
    }
}
