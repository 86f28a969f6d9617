using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The cars on the streets of one world, so that a car keeps its distance behind the one ahead in its lane
/// and waits for one crossing its way. Kept by the cars themselves, as they come onto the street and leave it.</summary>
/// <remarks>Every car asks about every other each frame, so each car's lane view is kept here and worked out again
/// only once its transform or body has changed; a car that moved earlier in the frame is seen where it now is.</remarks>
public sealed class CarsOnStreet
{
    readonly List<Place> _places = [];

    public static CarsOnStreet In(World world)
    {
        if (world.GetService<CarsOnStreet>() is { } cars) return cars;
        cars = new CarsOnStreet();
        world.SetService(cars);
        return cars;
    }

    public int Count => _places.Count;

    public CarAgent this[int index] => _places[index].Car;

    public void Add(CarAgent car)
    {
        if (IndexOf(car) >= 0) return;
        car.StreetIndex = _places.Count;
        _places.Add(new Place(car));
    }

    public void Remove(CarAgent car)
    {
        var index = IndexOf(car);
        if (index < 0) return;
        _places.RemoveAt(index);
        car.StreetIndex = -1;
        for (var i = index; i < _places.Count; i++) _places[i].Car.StreetIndex = i;
    }

    /// <summary>The car's place in the street's order (which breaks ties between cars); -1 for one not on it.</summary>
    public int IndexOf(CarAgent car) =>
        car.StreetIndex is var i && i >= 0 && i < _places.Count && ReferenceEquals(_places[i].Car, car) ? i : -1;

    /// <summary>The car at <paramref name="index"/> as the traffic sees it now; none for one standing upright.</summary>
    public Traffic.LaneCar? LaneOf(int index) => _places[index].Lane();

    // One car's lane view, with the transform version and body it was worked out for; whether the car drives, has
    // right of way and stands pulled aside change without a move, so they are read afresh each time.
    sealed class Place(CarAgent car)
    {
        public readonly CarAgent Car = car;
        int _version;
        (System.Numerics.Vector3, System.Numerics.Vector3) _body;
        Traffic.LaneCar? _lane;
        bool _known;

        public Traffic.LaneCar? Lane()
        {
            var (version, body) = (Car.Node.TransformVersion, Car.Body);
            if (!_known || version != _version || body != _body)
                (_lane, _version, _body, _known) = (Traffic.LaneCar.Of(Car), version, body, true);
            return _lane is { } lane ? lane with { Driving = Car.IsDriving, RightOfWay = Car.HasRightOfWay, Pulled = Car.Aside } : null;
        }
    }
}
