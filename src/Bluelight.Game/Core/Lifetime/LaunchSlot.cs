namespace Bluelight.Game.Core;

/// <summary>The running launch's one <typeparamref name="T"/>: a place for the component or object that a class
/// hands out as its <c>Instance</c>, so that what a launch set is dropped with it and a new launch starts empty.</summary>
/// <remarks>What each city keeps once (its view's camera, its bubble layer) takes the keyed form, <see cref="For"/>
/// with a <c>CityKey</c>, so the event city's stands beside the main city's.</remarks>
public static class LaunchSlot<T> where T : class
{
    sealed class Box
    {
        public T? Value;
    }

    /// <summary>What the running launch keeps here; null when it keeps nothing.</summary>
    public static T? Value
    {
        get => GameWorld.Launch.Owned<Box>()?.Value;
        set => GameWorld.Launch.Own<Box>().Value = value;
    }

    /// <summary>Empties the slot when it still holds <paramref name="which"/> (a newer one stays).</summary>
    public static void Clear(T which)
    {
        if (GameWorld.Launch.Owned<Box>() is { } box && ReferenceEquals(box.Value, which)) box.Value = null;
    }

    /// <summary>What the running launch keeps here for <paramref name="key"/>; null when it keeps nothing.</summary>
    public static T? For(object key) => GameWorld.Launch.Owned<Box>(key)?.Value;

    /// <summary>Keeps <paramref name="value"/> for <paramref name="key"/>.</summary>
    public static void Set(object key, T? value) => GameWorld.Launch.OwnFor<Box>(key).Value = value;

    /// <summary>Empties the slot of <paramref name="key"/> when it still holds <paramref name="which"/>.</summary>
    public static void Clear(object key, T which)
    {
        if (GameWorld.Launch.Owned<Box>(key) is { } box && ReferenceEquals(box.Value, which)) box.Value = null;
    }
}
