using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The cars on the streets of one world, so that a car keeps its distance behind the one ahead in its lane
/// and waits for one crossing its way. Kept by the cars themselves, as they come onto the street and leave it.</summary>
public sealed class CarsOnStreet : List<CarAgent>
{
    public static CarsOnStreet In(World world)
    {
        if (world.GetService<CarsOnStreet>() is { } cars) return cars;
        cars = new CarsOnStreet();
        world.SetService(cars);
        return cars;
    }
}
