using System.Numerics;

namespace Bluelight.Game.Scene;

/// <summary>
/// How the cars of a town keep out of each other, worked on the ground plane with each car's body box. A car follows
/// the one ahead in its lane a small gap behind and, of two crossing each other's way, one waits. Patrol cars have
/// right of way: they never wait for another car, whether they patrol or race to a call, and every other car waits for
/// one in its way, or pulls aside as one comes up along its street. A patrol that waited in the traffic could miss its
/// call, and a knot of cars holding one could stop the game's own story.
/// </summary>
public static class Traffic
{
    /// <summary>The room a car leaves behind the car ahead of it in its way.</summary>
    public const float StopGap = 0.25f;

    /// <summary>Headings nearer than this (the cosine of about 35 degrees) are one street's way, either direction.</summary>
    const float SameWay = 0.82f;

    /// <summary>How far ahead of a patrol car the cars in its street pull aside, past its nose.</summary>
    public const float AsideReach = 3f;

    /// <summary>How far a car pulls aside for a patrol car, as a share of its own width.</summary>
    const float AsideShare = 0.9f;

    /// <summary>A car as the traffic around it sees it: its body's middle and heading on the ground, its half length
    /// and half width, whether it is on its way, and whether it has right of way.</summary>
    public readonly record struct LaneCar(Vector2 Middle, Vector2 Forward, float HalfLength, float HalfWidth, bool Driving, bool RightOfWay = false)
    {
        public static LaneCar? Of(CarAgent car)
        {
            var (center, size) = car.Body;
            var forward = CarMotion.Heading(car.Node.Right);
            if (forward == Vector2.Zero) return null;
            return new LaneCar(CarMotion.Ground(car.Node.Position) + forward * center.X, forward, size.X / 2, size.Z / 2, car.IsDriving, car.HasRightOfWay);
        }

        public Vector2 Side => new(-Forward.Y, Forward.X);
    }

    /// <summary>Whether one of <paramref name="cars"/> lies in the car's way so that it waits this frame. A car with
    /// right of way waits for none.</summary>
    public static bool CarAhead(CarAgent car, CarsOnStreet cars, bool pushThrough = false)
    {
        var mine = cars.IndexOf(car);
        if (car.HasRightOfWay || !car.OnGround || LaneOf(car, mine, cars) is not { } me) return false;
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (i == mine || !other.OnGround || !other.Node.ActiveInHierarchy || cars.LaneOf(i) is not { } them) continue;
            // A car that lost patience still waits for a patrol car: that one always drives on, and the way clears.
            if ((them.RightOfWay || !pushThrough || !them.Driving) && Yields(me, them, yieldsOnTie: mine > i)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether <paramref name="me"/> waits for <paramref name="other"/>: the other's body lies across my way with its
    /// near side at most <see cref="StopGap"/> ahead of my nose. A car that stands still and reaches into me by no more
    /// than the gap is still waited for: my own step overshot the gap in a long frame, and driving on would take me
    /// through it. One that reaches deeper, or a standing patrol car, is left for me to drive out of: waiting would
    /// only keep us inside each other for as long as it stands (a patrol car, which waits for nobody, stopping at its
    /// call or for a lesson on a car that queued there). A patrol car on its way is waited
    /// for however near it came. A car driving my way ahead of me is followed at the gap however near it came (two cars
    /// let onto one street at once part so). Two cars crossing each other's way would each wait for the other: then
    /// only the one told to (by <paramref name="yieldsOnTie"/>) waits, and the other goes first. A car with right of
    /// way waits for nobody.
    /// </summary>
    public static bool Yields(LaneCar me, LaneCar other, bool yieldsOnTie)
    {
        if (me.RightOfWay || !Ahead(me, other, out var gap)) return false;
        if (!other.Driving) return gap >= 0 || (!other.RightOfWay && gap >= -StopGap);
        if (other.RightOfWay || SameWay <= Vector2.Dot(me.Forward, other.Forward)) return true;
        // Driving across or against my way: whoever has the other in their way too waits only on the tie.
        return !Ahead(other, me, out _) || yieldsOnTie;
    }

    /// <summary>
    /// How far aside, across its own way (along <see cref="LaneCar.Side"/>), <paramref name="me"/> pulls for the
    /// patrol car <paramref name="patrol"/>: a car's width, away from the patrol's side, while the patrol drives along
    /// my street (behind me or toward me) with my body in its way within <see cref="AsideReach"/> of its nose; else
    /// none. A patrol crossing my street passes in a moment, and I wait for it (see <see cref="Yields"/>).
    /// </summary>
    public static float Aside(LaneCar me, LaneCar patrol)
    {
        if (me.RightOfWay || !patrol.RightOfWay || !patrol.Driving) return 0;
        if (MathF.Abs(Vector2.Dot(me.Forward, patrol.Forward)) < SameWay) return 0;
        // Along the patrol's way, from as far ahead of its nose as the reach to where it has left me behind.
        var toMe = me.Middle - patrol.Middle;
        var along = Vector2.Dot(toMe, patrol.Forward);
        var lengths = patrol.HalfLength + me.HalfLength;
        if (along > lengths + AsideReach || along < -lengths) return 0;
        if (MathF.Abs(Vector2.Dot(toMe, patrol.Side)) >= patrol.HalfWidth + me.HalfWidth) return 0;
        // Away from the side the patrol comes along; one way for every car when it comes straight on.
        var across = Vector2.Dot(patrol.Middle - me.Middle, me.Side);
        return (across > 0.01f ? -1 : 1) * me.HalfWidth * 2 * AsideShare;
    }

    /// <summary>How far aside the car pulls this frame for the patrol cars among <paramref name="cars"/>: the widest
    /// pull that one asks for; none for a patrol car itself.</summary>
    public static float AsideFor(CarAgent car, CarsOnStreet cars)
    {
        if (car.HasRightOfWay || !car.OnGround || LaneOf(car, cars.IndexOf(car), cars) is not { } me) return 0;
        var aside = 0f;
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (!other.HasRightOfWay || !other.Node.ActiveInHierarchy || cars.LaneOf(i) is not { } patrol) continue;
            var pull = Aside(me, patrol);
            if (MathF.Abs(pull) > MathF.Abs(aside)) aside = pull;
        }
        return aside;
    }

    /// <summary>Whether the two bodies overlap on the ground, each a box turned its own way.</summary>
    public static bool Overlaps(LaneCar a, LaneCar b) => !Apart(a, b) && !Apart(b, a);

    // Whether a line along one of a's sides parts the two boxes. Asked for every pair of cars each frame, so it
    // builds nothing.
    static bool Apart(LaneCar a, LaneCar b) => PartedAlong(a.Forward, a.HalfLength, a, b) || PartedAlong(a.Side, a.HalfWidth, a, b);

    static bool PartedAlong(Vector2 axis, float half, LaneCar a, LaneCar b)
    {
        var reach = MathF.Abs(Vector2.Dot(b.Forward, axis)) * b.HalfLength + MathF.Abs(Vector2.Dot(b.Side, axis)) * b.HalfWidth;
        return MathF.Abs(Vector2.Dot(b.Middle - a.Middle, axis)) >= half + reach;
    }

    /// <summary>Whether another car on the ground overlaps <paramref name="car"/>'s body.</summary>
    public static bool TouchesAnother(CarAgent car, CarsOnStreet cars)
    {
        var mine = cars.IndexOf(car);
        if (LaneOf(car, mine, cars) is not { } me) return false;
        for (var i = 0; i < cars.Count; i++)
            if (i != mine && cars[i].OnGround && cars[i].Node.ActiveInHierarchy && cars.LaneOf(i) is { } them && Overlaps(me, them)) return true;
        return false;
    }

    /// <summary>Whether <paramref name="car"/> may come onto the street at <paramref name="start"/>: no car on the
    /// ground reaches into the room it takes there, whichever way it then turns, and the stop gap round it.</summary>
    /// <remarks>A car set down inside another drives out of it in plain sight, and one set down just in front of a
    /// car's nose is driven into before that car can stop. The room is a square round the car's own point, as wide as
    /// the car is long: a new car turns on the spot to face its first street.</remarks>
    public static bool StartClear(CarAgent car, Vector3 start, CarsOnStreet cars)
    {
        var (center, size) = car.Body;
        var reach = MathF.Abs(center.X) + size.X / 2 + StopGap;
        var room = new LaneCar(CarMotion.Ground(start), Vector2.UnitX, reach, reach, Driving: false);
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (ReferenceEquals(other, car) || !other.OnGround || !other.Node.ActiveInHierarchy || cars.LaneOf(i) is not { } them) continue;
            if (Overlaps(room, them)) return false;
        }
        return true;
    }

    // A car off the street (one not yet enabled) is worked out on its own.
    static LaneCar? LaneOf(CarAgent car, int index, CarsOnStreet cars) => index >= 0 ? cars.LaneOf(index) : LaneCar.Of(car);

    // Whether the other body lies across my way ahead of my middle and within the stop gap of my nose; the gap is
    // negative where it already overlaps me.
    static bool Ahead(LaneCar me, LaneCar other, out float gap)
    {
        gap = 0;
        var toOther = other.Middle - me.Middle;
        var along = Vector2.Dot(toOther, me.Forward);
        if (along <= 0) return false;
        var (side, oSide) = (me.Side, other.Side);
        // The other body's half extent along my way and across it.
        var reachAlong = MathF.Abs(Vector2.Dot(other.Forward, me.Forward)) * other.HalfLength + MathF.Abs(Vector2.Dot(oSide, me.Forward)) * other.HalfWidth;
        var reachAcross = MathF.Abs(Vector2.Dot(other.Forward, side)) * other.HalfLength + MathF.Abs(Vector2.Dot(oSide, side)) * other.HalfWidth;
        if (MathF.Abs(Vector2.Dot(toOther, side)) >= me.HalfWidth + reachAcross) return false;
        gap = along - me.HalfLength - reachAlong;
        return gap <= StopGap;
    }
}
