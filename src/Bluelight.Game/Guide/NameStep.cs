using Bluelight.Engine;

namespace Bluelight.Game.Guide;

/// <summary>
/// The tip box's step off the city's names, kept for one step of a lesson. A step down off a name changes the room the
/// camera leaves below the box for what the lesson keeps; the camera's move then carries the name along, and a box
/// that worked its step out afresh each time swapped between above and below the name, and the town bounced with it,
/// for as long as the hint waited. So the room it leaves only grows within a step: the box may still step back off a
/// name the camera brought under it, but the camera, its room unchanged, stays where it is, and so does the name.
/// A step further from its end than that room would move the camera again, and the camera's glide carried the name
/// on under the box, which stepped again, down the screen until its half ran out and it leapt back above the name:
/// so a new step within the room wins over one past it, and while the camera still glides the box keeps its step,
/// choosing again once the town under it rests.
/// </summary>
public sealed class NameStep
{
    (string text, int place, float nudge, float room)? _kept;

    /// <summary>The room the box leaves, as a step from its place: the farthest it has stood off its end this step.</summary>
    public float Room => _kept?.room ?? 0;

    public void Forget() => _kept = null;

    /// <summary>Whether a step is kept for <paramref name="text"/> at <paramref name="place"/>.</summary>
    public bool Keeps(string text, int place) => _kept is { } k && k.text == text && k.place == place;

    /// <summary>The step for the box at <paramref name="box"/> (its place before any step), showing
    /// <paramref name="text"/> at <paramref name="place"/>: the kept one while no name lies under it, else a new one
    /// worked out by <see cref="GuideManager.NudgeOff"/>.</summary>
    public float Choose(string text, int place, RectF box, IReadOnlyList<RectF> names, IReadOnlyList<RectF> keep, IReadOnlyList<RectF> words, float canvasHeight, bool townMoving = false)
    {
        var same = _kept is { } k && k.text == text && k.place == place;
        if (same && (townMoving || !names.Any(GuideManager.Moved(box, _kept!.Value.nudge).Overlaps))) return _kept!.Value.nudge;
        var nudge = GuideManager.NudgeOff(box, names, keep, words, canvasHeight, same ? _kept!.Value.room : 0);
        var room = same && MathF.Abs(_kept!.Value.room) > MathF.Abs(nudge) ? _kept.Value.room : nudge;
        _kept = (text, place, nudge, room);
        return nudge;
    }
}
