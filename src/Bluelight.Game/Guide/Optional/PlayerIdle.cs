using Bluelight.Engine;

namespace Bluelight.Game.Guide;

/// <summary>What counts as the player doing something, for the soft hints that wait for a player who seems stuck: a
/// press held or let go, a scroll of the wheel, a key or typed text. A pointer that only hovers does nothing.</summary>
public static class PlayerIdle
{
    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public static bool TouchedThisFrame(World? world) =>
        world?.GetService<InputState>() is { } input
        && (input.PointerDown || input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.Wheel != 0
            || input.TypedText.Length > 0 || AnyKeyPressed(input));

    // Asked every frame: a loop, where handing the input's method to Any would make a delegate each time.
    static bool AnyKeyPressed(InputState input)
    {
        foreach (var key in Keys)
            if (input.WasKeyPressed(key)) return true;
        return false;
    }
}
