namespace Bluelight.Game.Core;

/// <summary>The running launch's one <typeparamref name="T"/>: a place for the component or object that a class
/// hands out as its <c>Instance</c>, so that what a launch set is dropped with it and a new launch starts empty.</summary>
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
}
