using Bluelight.Game.Core;

namespace Bluelight.Game.DevTools;

/// <summary>
/// The panel's inputs read their text with the game's own conversions, which turn anything unreadable into 0. A
/// tester who mistypes would then set 0 without knowing, so text that does not read is refused with a message in the
/// panel and the value stays as it was. An emptied field changes nothing and says nothing: it is where typing starts.
/// </summary>
public static class DevInputValue
{
    public static void Int(string text, Action<int> use) =>
        Read(text, t => t.ToInt(int.MinValue) == t.ToInt(int.MaxValue), t => use(t.ToInt(0)), "不是整数:");

    public static void Long(string text, Action<long> use) =>
        Read(text, t => t.ToLong(long.MinValue) == t.ToLong(long.MaxValue), t => use(t.ToLong(0)), "不是整数:");

    public static void Float(string text, Action<float> use) =>
        Read(text, t => !float.IsNaN(t.ToFloat(float.NaN)), t => use(t.ToFloat(0)), "不是数字:");

    static void Read(string text, Func<string, bool> readable, Action<string> use, string refusal)
    {
        if (text.Length == 0) return;
        if (readable(text)) use(text);
        else DevGUIRenderer.Tell(refusal + text);
    }
}
