using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The pin over the supply car's roof: a yellow pin holding the award's picture, drawn over the town and bobbing
/// gently. A car small at the town's zoom and always moving was hard to find and harder to hit; the pin says at a
/// glance which car carries what, and it is where the finger goes, so it takes the tap for its car. It keeps one
/// size on the screen as the camera zooms, as the stations' bubbles do.
/// </summary>
public sealed class DeaAwardCarPin : GameBase
{
    /// <summary>Pin art, 100 by 120 pixels at 100 a unit, its point at the bottom.</summary>
    const string PinArt = Bub_PS_Dedrug.Art.Folder + "ps_head_pin";
    const float PictureSize = 0.62f, PictureY = 0.48f;

    /// <summary>The camera size at which the pin is drawn at its own size, and how much larger it is drawn then.</summary>
    const float ReferenceSize = 16f, Grow = 1.15f;

    /// <summary>How high (units at the reference size) and how fast (radians a second) the pin bobs.</summary>
    const float BobHeight = 0.08f, BobSpeed = 3.2f;

    static readonly Color Reward = Color.Parse("#FFC531");

    Vector3 m_Foot;
    CameraCtrl? m_Cam;

    /// <summary>Puts the pin over <paramref name="car"/>'s roof with the picture <paramref name="picture"/> (an icon
    /// resource name; the pin shows empty without one).</summary>
    public static DeaAwardCarPin Attach(Vehicle_CA_Agent car, string picture)
    {
        var node = new Node("Pin");
        var pin = node.AddComponent(new DeaAwardCarPin());
        var store = GameWorld.Current?.GetService<AssetStore>();
        node.AddComponent(new SpriteRenderer { Sprite = store?.Load<Sprite>(PinArt), Color = Reward, SortingOrder = 40, DrawsOverScene = true });
        var face = new Node("Picture") { LocalPosition = new Vector3(0, PictureY, -0.01f) };
        var icon = face.AddComponent(new SpriteRenderer { SortingOrder = 41, DrawsOverScene = true });
        if (picture.Length > 0 && ABLoadHelper.LoadSprite(picture) is { } sprite)
        {
            icon.Sprite = sprite;
            face.LocalScale = Vector3.One * (PictureSize / MathF.Max(icon.Size.X, icon.Size.Y));
        }
        node.AddChild(face);
        // The box stands over the pin's head and point, where the finger lands on it.
        node.AddComponent(new BoxCollider { Size = new Vector3(1.1f, 1.25f, 0.2f), Center = new Vector3(0, 0.6f, 0) });
        node.AddComponent(new FaceCamera());
        var box = car.Node.GetComponent<BoxCollider>();
        pin.m_Foot = new Vector3(0, box is null ? 1.2f : box.Center.Y + box.Size.Y / 2 + 0.1f, 0);
        pin.m_Cam = View_DeDrug.GetCitySceneCam();
        if (pin.m_Cam?.targetCam is { } eye) node.GetComponent<FaceCamera>()!.Camera = eye;
        car.Node.AddChild(node);
        node.LocalPosition = pin.m_Foot;
        return pin;
    }

    protected override void OnLateUpdate()
    {
        if (m_Cam?.targetCam is not { } cam) return;
        var size = cam.Orthographic ? cam.OrthographicSize / 5.68f * ReferenceSize : cam.FieldOfView / m_Cam.fovScale;
        var k = size / ReferenceSize;
        // The car's own scale is undone so the pin keeps its size on whatever model it rides.
        var carScale = Node.Parent?.LocalScale.Y is > 0 and var s ? s : 1f;
        Node.LocalScale = Vector3.One * (k * Grow / carScale);
        var bob = MathF.Sin((World?.Time.UnscaledTime is { } t ? (float)t : 0f) * BobSpeed) * BobHeight * k;
        Node.LocalPosition = m_Foot + new Vector3(0, bob / carScale, 0);
    }
}
