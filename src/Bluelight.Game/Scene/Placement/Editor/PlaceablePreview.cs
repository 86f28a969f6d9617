using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>
/// A placeable's picture in its list card. The canvas cannot hold scene objects, so the card's copy of the object
/// stands far below the town on a layer of its own, and a small camera of the card films it into a picture that the
/// card shows. Every card has its own spot, so no camera sees a neighbour's object.
/// </summary>
public sealed class PlaceablePreview
{
    const string LayerName = "PlacementPreview";
    const int LayerIndex = 14;
    const int PixelsW = 176, PixelsH = 112;
    const float Spacing = 1000, Depth = -10000;

    static int s_nextSpot;

    readonly int m_Spot = s_nextSpot++;
    Camera? m_Cam;
    Texture? m_RT;

    /// <summary>The copy of the object now filmed, or null.</summary>
    public PlacementObj? placementObjIns { get; private set; }

    public static int Layer => Layers.Named(LayerName, LayerIndex);

    Vector3 SpotPos => new(m_Spot * Spacing, Depth, 0);

    /// <summary>Films a copy of the entry's object into <paramref name="image"/>, seen as the town's camera sees the
    /// town; without data or art the picture is hidden and the log says why.</summary>
    public void Show(World? world, IPlaceableData? data, Camera? sceneCam, RawImage? image, string logTag)
    {
        Clear(image);
        if (world is null || image is null) return;
        if (data is null) { Log.w(logTag, "Placeable data is null,Create placement obj ins failed"); return; }
        var res = data.GetPrefabRes();
        if (ABLoadHelper.LoadGo(res) is not { } template) { Log.w(logTag, "Load placeable prefab failed,Create placement obj ins failed"); return; }
        var node = template.Build();
        if (node.GetComponent<PlacementObj>() is not { } obj)
        {
            Node.DestroyImmediate(node);
            Log.w(logTag, res + " placeable obj missing 'PlacementObj' component,Create placement obj ins failed");
            return;
        }
        world.Add(node);
        node.Position = SpotPos;
        var layer = Layer;
        foreach (var n in node.SelfAndDescendants()) n.Layer = layer;
        ShowLevel(obj, data.GetLv());
        placementObjIns = obj;
        Film(world, obj, sceneCam, image);
    }

    // Only the parts of the entry's own level show, as on a plot of that level.
    static void ShowLevel(PlacementObj obj, long lv)
    {
        foreach (var entry in obj.m_LvContainGosL)
            foreach (var anim in entry.m_AnimL)
                if (anim.IsAlive()) anim!.Node.SetActive(entry.m_Lv == lv);
    }

    // The camera looks at the box's middle from the town camera's angle, near enough that the box fills the picture.
    void Film(World world, PlacementObj obj, Camera? sceneCam, RawImage image)
    {
        if (m_RT is null || m_RT.IsDestroyed) m_RT = new Texture(PixelsW, PixelsH, "PlaceablePreviewRT") { IsRenderTarget = true };
        if (!m_Cam.IsAlive())
        {
            var camNode = world.Add(new Node("PlaceablePreviewCamera"));
            m_Cam = camNode.AddComponent(new Camera { ClearColor = Color.Clear, Depth = -2, Orthographic = true });
        }
        var cam = m_Cam!;
        cam.TargetTexture = m_RT;
        cam.CullingMask = 1 << Layer;
        var turn = sceneCam?.Node.Rotation ?? Quaternion.CreateFromYawPitchRoll(MathF.PI / 4, MathF.PI / 6, 0);
        var scale = obj.Node.LossyScale;
        var size = obj.size * scale;
        var middle = Vector3.Transform(obj.center, obj.Node.WorldMatrix);
        var reach = MathF.Max(size.Length(), 0.1f);
        cam.Node.Rotation = turn;
        cam.Node.Position = middle - cam.Node.Forward * (reach * 4);
        cam.NearClip = 0.1f;
        cam.FarClip = reach * 10;
        cam.OrthographicSize = reach * 0.3f;
        cam.Node.SetActive(true);
        image.Texture = m_RT;
        image.Node.SetActive(true);
    }

    /// <summary>Takes the copy down and hides the picture; the camera and picture stay for the next entry.</summary>
    public void Clear(RawImage? image)
    {
        if (placementObjIns.IsAlive()) Node.DestroyImmediate(placementObjIns!.Node);
        placementObjIns = null;
        if (m_Cam.IsAlive()) m_Cam!.Node.SetActive(false);
        image?.Node.SetActive(false);
    }

    /// <summary>Lets go of everything: the copy, the camera and the picture.</summary>
    public void Release(RawImage? image)
    {
        Clear(image);
        if (image is not null) image.Texture = null;
        if (m_Cam.IsAlive()) Node.Destroy(m_Cam!.Node);
        m_Cam = null;
        if (m_RT is { IsDestroyed: false } rt) Node.Destroy(rt);
        m_RT = null;
    }
}
