using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The patrol cars on the streets of one world, so that the cars behind one that stands at a call can
/// stop short of it. Kept by the patrol cars themselves, as they come onto the street and leave it.</summary>
public sealed class PatrolCarsOnStreet : List<PatrolCarAgent>
{
    public static PatrolCarsOnStreet In(World world)
    {
        if (world.GetService<PatrolCarsOnStreet>() is { } cars) return cars;
        cars = new PatrolCarsOnStreet();
        world.SetService(cars);
        return cars;
    }
}
