using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;

namespace Bluelight.Playtest.Scripts;

// Draw order in the town: a car that drives behind a house must be hidden by it, not drawn over it.
sealed partial class ScriptRunner
{
    /// <summary><c>expect behind "Path"</c> (or <c>expect behind cars</c>, every car in the picture): where a house
    /// or a name over the town stands in front of the car, the frame shows the house alone, the same as a frame drawn
    /// with the car's model put away. A car drawn over what stands in front of it, whole or as a pale shape, changes
    /// those pixels. A car a lesson lifts above its mask is shown its own way and left out.</summary>
    string? Behind(string what)
    {
        var cars = what == "cars"
            ? D.World.Root.GetComponentsInChildren<CarAgent>(includeInactive: false).ToList()
            : FindNode(what)?.GetComponent<CarAgent>() is { } one ? [one] : null;
        if (cars is null) return $"there is no car at '{what}'";
        if (TownCamera() is not { } camera) return "no camera draws the town";
        var sight = RenderSystem.Of(D.World);
        // The screen points of each car's model that a house hides, taken before either frame.
        var hidden = new List<(CarAgent Car, List<Vector2> Points)>();
        foreach (var car in cars)
        {
            if (car.m_Ins is not { ActiveInHierarchy: true } model || model.Layer == GuideManager.GuideLayer) continue;
            // The cars of another scene kept aside (the city's while an inquiry plays) are not drawn by this camera.
            if ((camera.CullingMask & (1 << model.Layer)) == 0 || (camera.Scope is { } scope && !car.Node.IsDescendantOf(scope))) continue;
            // Only points in the picture (one off it counts as hidden, and has no pixel to look at) and on the side of
            // the car the camera sees: its far side and its wheels' feet show the car's near side in either frame.
            var rising = RisesOver(car);
            var points = ModelPoints(model)
                .Where(p => InPicture(camera, p) && !sight.Hides(camera, p, counts: r => r.Node.IsDescendantOf(car.Node))
                    && sight.Hides(camera, p, except: car.Node, counts: rising))
                .Select(p => camera.WorldToScreenPoint(p))
                .Select(p => new Vector2(p.X, p.Y)).ToList();
            if (points.Count >= LeastHiddenPoints) hidden.Add((car, points));
        }
        if (hidden.Count == 0) { _output.WriteLine($"behind: no car of {cars.Count} stands behind a house"); return null; }
        if (StillFrames(hidden.Select(h => h.Car.m_Ins!).ToList()) is not { } frames) return "no frame could be read back";
        var (shown, away) = frames;
        foreach (var (car, points) in hidden)
        {
            var inside = points.Where(p => p.X >= 0 && p.Y >= 0 && p.X < shown.Width && p.Y < shown.Height).ToList();
            var over = inside.Count(p => Distance(shown.GetPixel((int)p.X, (int)p.Y), away.GetPixel((int)p.X, (int)p.Y)) > PixelDifference);
            var share = inside.Count == 0 ? 0 : over / (float)inside.Count;
            _output.WriteLine($"behind: '{car.Node.Name}' {inside.Count} points hidden by a house, {share:P0} of them drawn over it");
            if (share > DrawnOverShare) return $"'{PathOf(car.Node)}' is drawn over the house in front of it: {share:P0} of the {inside.Count} points the house hides show the car";
        }
        return null;
    }

    /// <summary>Two frames of the same moment, the points were taken at: as it stands, and with <paramref name="models"/>
    /// put away. The town's clock stands still for both, or the car and a camera following it would move between them
    /// and the outline of a house it drives out from behind would shift across the very points it hid.</summary>
    (Texture Shown, Texture Away)? StillFrames(IReadOnlyList<Node> models)
    {
        var time = D.World.Time;
        var scale = time.TimeScale;
        time.TimeScale = 0;
        try
        {
            if (NextFrame() is not { } shown) return null;
            foreach (var model in models) model.SetActive(false);
            try { return NextFrame() is { } away ? (shown, away) : null; }
            finally { foreach (var model in models) if (model.IsAlive()) model.SetActive(true); }
        }
        finally { time.TimeScale = scale; }
    }

    /// <summary>What may stand in front of a car: a house or a name over the town that rises over the street the car
    /// stands on. The street under its wheels lies in front of their feet, seen from above, and is drawn under them.</summary>
    static Func<Renderer, bool> RisesOver(CarAgent car)
    {
        var street = car.Node.Position.Y + LeastRise;
        return r => SceneSight.StandsInFront(r) && (r is not MeshRenderer || r.WorldBounds.Max.Y >= street);
    }

    // How high over the street a thing rises before it may hide a car: a kerb or a painted line does not.
    const float LeastRise = 0.1f;

    // Fewer points than this behind a house is a roof's edge at the car's corner, too few to judge.
    const int LeastHiddenPoints = 6;
    // A point on a house's outline may still catch the car's edge beside it where the two are drawn a pixel apart.
    // A car drawn over the house shows at nearly all of them.
    const float DrawnOverShare = 0.5f;

    /// <summary>The camera that draws the town in its own paint: the see-through and lesson cameras draw over it.</summary>
    Camera? TownCamera() =>
        D.World.Root.GetComponentsInChildren<Camera>(includeInactive: false)
            .Where(c => c.Enabled && c.TargetTexture is null && !c.ShowsHiddenParts && !c.Orthographic)
            .OrderByDescending(c => c.Depth).FirstOrDefault();

    static bool InPicture(Camera camera, Vector3 point)
    {
        var at = camera.WorldToViewportPoint(point);
        return at.Z > 0 && at.X is > 0 and < 1 && at.Y is > 0 and < 1;
    }

    static IEnumerable<Vector3> ModelPoints(Node model) =>
        model.GetComponentsInChildren<MeshRenderer>(includeInactive: false)
            .Where(r => r.Mesh is { Positions.Length: > 0 })
            .SelectMany(r => r.Mesh!.Positions.Select(p => Vector3.Transform(p, r.Node.WorldMatrix)));
}
