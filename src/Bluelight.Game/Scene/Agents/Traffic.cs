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

    /// <summary>How far off its lane's line a car's body goes at the most to pass a standing patrol car that reaches
    /// into its lane; one that reaches further in is waited behind.</summary>
    const float MostPass = 0.5f;

    /// <summary>The room a car passing a standing one leaves between them.</summary>
    const float PassGap = 0.06f;

    /// <summary>How far along its way, past where it stands, a car looks for a standing car its body would run into,
    /// and in steps of how long.</summary>
    const float SweepReach = StopGap, SweepStep = 0.125f;

    /// <summary>How far a car's heading turns toward where it steers over one step of the sweep, as a share.</summary>
    const float SweepTurn = 0.15f;

    /// <summary>A car as the traffic around it sees it: its body's middle and heading on the ground, its half length
    /// and half width, whether it is on its way, whether it has right of way, and how far its model stands pulled
    /// aside from its lane (along <see cref="Side"/>).</summary>
    public readonly record struct LaneCar(Vector2 Middle, Vector2 Forward, float HalfLength, float HalfWidth, bool Driving, bool RightOfWay = false, float Pulled = 0)
    {
        public static LaneCar? Of(CarAgent car)
        {
            var (center, size) = car.Body;
            var forward = CarMotion.Heading(car.Node.Right);
            if (forward == Vector2.Zero) return null;
            return new LaneCar(CarMotion.Ground(car.Node.Position) + forward * center.X, forward, size.X / 2, size.Z / 2, car.IsDriving, car.HasRightOfWay, car.Aside);
        }

        public Vector2 Side => new(-Forward.Y, Forward.X);
    }

    /// <summary>Whether one of <paramref name="cars"/> lies in the car's way so that it waits this frame: ahead of
    /// its nose, or, for a car that stands, anywhere its body sweeps as it drives on toward where it steers (a car
    /// turning past a parked one swings its side into it). A car with right of way waits for none.</summary>
    public static bool CarAhead(CarAgent car, CarsOnStreet cars, bool pushThrough = false)
    {
        var mine = cars.IndexOf(car);
        if (car.HasRightOfWay || !car.OnGround || LaneOf(car, mine, cars) is not { } me) return false;
        var toward = CarMotion.Ground(car.m_Destination);
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (i == mine || !other.OnGround || !other.Node.ActiveInHierarchy || cars.LaneOf(i) is not { } them) continue;
            // A car that lost patience still waits for a patrol car: that one always drives on, and the way clears.
            var seen = SeenFromLane(me, them, toward);
            if ((them.RightOfWay || !pushThrough || !them.Driving) && Yields(me, seen, yieldsOnTie: mine > i)) return true;
            if (!them.Driving && Sweeps(me, toward, seen)) return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="me"/>'s body, driven on from where it stands toward <paramref name="toward"/>
    /// for <see cref="SweepReach"/>, runs into <paramref name="standing"/>. One already inside it is left to drive
    /// out (see <see cref="Yields"/>): waiting would keep the two inside each other. One whose middle I have passed
    /// is left behind: only my tail could swing into it, by less than the sweep's turn makes of it.</summary>
    public static bool Sweeps(LaneCar me, Vector2 toward, LaneCar standing)
    {
        if (Vector2.Dot(standing.Middle - me.Middle, me.Forward) <= 0 || Overlaps(me, standing)) return false;
        var body = me;
        for (var gone = SweepStep; gone <= SweepReach + 1e-4f; gone += SweepStep)
        {
            var want = toward - body.Middle;
            if (want.LengthSquared() > 1e-6f) body = body with { Forward = Vector2.Normalize(Vector2.Lerp(body.Forward, Vector2.Normalize(want), SweepTurn)) };
            body = body with { Middle = body.Middle + body.Forward * SweepStep };
            if (Overlaps(body, standing)) return true;
        }
        return false;
    }

    /// <summary>How far aside, along its <see cref="LaneCar.Side"/>, <paramref name="me"/> pulls to pass the standing
    /// patrol car <paramref name="parked"/> in or by its lane, on the side its lane's line runs (through
    /// <paramref name="toward"/>, where it steers): enough for the bodies to clear by <see cref="PassGap"/>, while its
    /// nose is within <see cref="AsideReach"/> of it until it has left it behind. None where they clear already, or
    /// where the pass would take it more than <see cref="MostPass"/> off its lane.</summary>
    /// <remarks>A car that swung wide out of a turn is pulled from where it is, as far as the pass needs: its body
    /// comes back onto its lane as it drives on, and the pull back with it.</remarks>
    public static float Pass(LaneCar me, LaneCar parked, Vector2 toward)
    {
        if (!me.Driving || !parked.RightOfWay || parked.Driving || MathF.Abs(Vector2.Dot(me.Forward, parked.Forward)) < SameWay) return 0;
        var along = Vector2.Dot(parked.Middle - me.Middle, me.Forward);
        var lengths = me.HalfLength + parked.HalfLength;
        if (along > lengths + AsideReach || along < -lengths) return 0;
        // Across the parked car, which stands square to the lane, on my side's hand.
        var side = Vector2.Dot(parked.Side, me.Side) >= 0 ? parked.Side : -parked.Side;
        var laneLine = Vector2.Dot(toward - parked.Middle, side);
        var way = laneLine >= 0 ? 1f : -1f;
        // Whether a pass is in reach is worked out for me straight in my lane; how far I pull, for me as I stand, a
        // car still turning reaching further across with its corners.
        if (me.HalfWidth + parked.HalfWidth + PassGap - laneLine * way > MostPass) return 0;
        var reach = MathF.Abs(Vector2.Dot(me.Forward, side)) * me.HalfLength + MathF.Abs(Vector2.Dot(me.Side, side)) * me.HalfWidth;
        var need = reach + parked.HalfWidth + PassGap - Vector2.Dot(me.Middle - parked.Middle, side) * way;
        return need <= 0 ? 0 : way * need;
    }

    // The other car as my lane sees it: a standing patrol car I pull aside to pass stands off my lane by as much as
    // my body is pulled the other way.
    static LaneCar SeenFromLane(LaneCar me, LaneCar other, Vector2 toward) =>
        me.Pulled != 0 && Pass(me, other, toward) != 0 ? other with { Middle = other.Middle - me.Side * me.Pulled } : other;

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
    /// pull that one asks for, to make way for one coming along its street or to pass one parked by its lane. A patrol
    /// car pulls aside only to pass a parked one.</summary>
    public static float AsideFor(CarAgent car, CarsOnStreet cars)
    {
        var mine = cars.IndexOf(car);
        if (!car.OnGround || LaneOf(car, mine, cars) is not { } me) return 0;
        var (aside, toward) = (0f, CarMotion.Ground(car.m_Destination));
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (i == mine || !other.HasRightOfWay || !other.Node.ActiveInHierarchy || cars.LaneOf(i) is not { } patrol) continue;
            var pull = Pass(me, patrol, toward) is var pass && pass != 0 ? pass : Aside(me, patrol);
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
