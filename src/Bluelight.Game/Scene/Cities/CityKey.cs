namespace Bluelight.Game.Scene;

/// <summary>
/// Which city a piece of the shared city machinery serves: the main city or the anti-drug event's border town. What a
/// city keeps once a launch (its view's parts, its money bubbles, its income clock) is owned per key
/// (<c>GameLaunch.Own(key, ...)</c>, <c>LaunchSlot&lt;T&gt;.For(key)</c>), so the two stand side by side.
/// </summary>
public enum CityKey { Main = 0, DeDrug = 1 }
