namespace Bluelight.Game.Scene;

/// <summary>Who asks the city camera to move, which decides how long the move waits for the player's hand
/// (<see cref="CameraCtrl.MayMove"/>). The player's own drag, pinch and wheel are none of these: they move it at once.</summary>
public enum CamMove
{
    /// <summary>A flight the game makes in answer to a tap (to a call, back after a dispatch): it waits while a
    /// finger is down, and goes at once in the very frame of the tap that asked for it. One that had to wait, the
    /// player's hand having gone on to something else, is no answer any more and waits as the camera's own moves do.</summary>
    Answer,

    /// <summary>A lesson's move (its flight to the next thing, the framing of what it points at): it waits for the
    /// finger to lift.</summary>
    Lesson,

    /// <summary>A move the camera makes on its own (the follow of a car just sent, the glide back into the town, the
    /// hold on a watched call): it waits besides a moment after the last touch, and while a mouse travels.</summary>
    OwnAccord,
}
