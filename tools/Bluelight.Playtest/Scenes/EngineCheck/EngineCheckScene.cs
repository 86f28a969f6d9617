using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>The engine's own check: a town block under the city camera with a car and a walking officer, and a themed
/// pop over it with a name field, a scrolling list, a squashing button and a lifted button over a mask.</summary>
sealed class EngineCheckScene : IGame
{
    public void Boot(World world, HostContext host)
    {
        var services = StandardServices.Install(world, host);
        var camera = CityCamera(world, new Vector3(4.4f, 0, -4.4f));
        world.Add(StreetBlock.Build());
        world.Add(Car.Create("Taxi", Color.Parse("#FFC531"), Loop(StreetBlock.Half + 0.55f), 2.2f, start: 19));
        world.Add(Car.Create("Patrol car", Color.Parse("#F4F7FC"), Loop(StreetBlock.Half + 1.45f).Reverse().ToArray(), 1.6f, start: 3));
        world.Add(Car.Create("Van", Color.Parse("#5BD45F"), Loop(StreetBlock.Half + 0.55f), 2.2f, start: 8));
        var pavement = Pavement;
        world.Add(Walker.Create("Officer", Walker.Officer, services.Assets.Atlas, camera, pavement, 17f));
        world.Add(Walker.Create("Walker", Walker.Shopper, services.Assets.Atlas, camera, pavement.Reverse().ToArray(), 2f));
        TownEffects.Add(world, services.Assets.Atlas);

        var (_, canvas) = UIRoot.Create(world, new Vector3(0, -200, 0));
        var kit = new Kit(services.Assets);
        Hud(kit, canvas.Node);
        new PatrolDialog(kit, canvas.Node).Build();
    }

    static Vector3[] Pavement => Loop(StreetBlock.Half - 0.22f, 0.11f);

    /// <summary>Seconds until every view of everything that moves has been on screen once: the walkers' lap, the
    /// slowest of the scene's loops. Art is drawn the first time it is shown, so a frame before then is not yet steady.</summary>
    internal static float SettleSeconds => Walker.LapSeconds(Pavement);

    /// <summary>The city camera: 37 up, turned -45 about y, pitched down, with a narrow view so it looks isometric.</summary>
    internal static Camera CityCamera(World world, Vector3 target)
    {
        const float height = 37f, pitch = 37f;
        var rotation = MathUtil.FromEulerDegrees(new Vector3(pitch, -45, 0));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var node = new Node("City camera") { LocalRotation = rotation, LocalPosition = target - forward * (height / -forward.Y) };
        var camera = node.AddComponent(new Camera
        {
            FieldOfView = 17, NearClip = 10, FarClip = 200, ClearColor = Color.Parse("#9AD67C"), CullingMask = ~(1 << Layers.UI),
        });
        world.Add(node);
        return camera;
    }

    /// <summary>A square loop round the middle block at <paramref name="offset"/> from its centre line, clockwise from above.</summary>
    static Vector3[] Loop(float offset, float y = 0f) =>
        [new(-offset, y, -offset), new(-offset, y, offset), new(offset, y, offset), new(offset, y, -offset)];

    static void Hud(Kit kit, Node canvas)
    {
        var place = kit.Sliced(canvas, "Place", "art/uicore/pill_dark", 64, 26, 250, 50).Node;
        Kit.Text(place, "Name", "Harbour Street", 30, 0, 210, 48, 26, outlined: true);
        kit.Icon(canvas, "Badge", "art/uicore/icons/shield_badge", 14, 12, 68, 80);
        var cash = kit.Sliced(canvas, "Cash", "art/uicore/pill_dark", 400, 26, 220, 50).Node;
        kit.Icon(cash, "Icon", "art/uicore/icons/cash", -20, -4, 66, 56);
        Kit.Text(cash, "Amount", "128.4<size=75%>K</size>", 50, 0, 160, 48, 28, TextAlign.MiddleRight, outlined: true);
    }
}
