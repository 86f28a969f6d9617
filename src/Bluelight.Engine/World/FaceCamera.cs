namespace Bluelight.Engine;

/// <summary>Turns its node to face a camera every frame, so flat figures and sprites stand square to the view.</summary>
/// <remarks>Only the rotation follows the camera; position and scale (and so mirroring) stay the node's own.</remarks>
public sealed class FaceCamera : Component
{
    /// <summary>The camera to face; when unset, the first enabled camera whose mask holds this node's layer.</summary>
    public Camera? Camera { get; set; }

    protected internal override void OnLateUpdate()
    {
        var cam = Camera.IsAlive() && Camera.IsActiveAndEnabled ? Camera : FindCamera();
        if (cam is null) return;
        var rotation = cam.Node.Rotation;
        if (Node.Rotation != rotation) Node.Rotation = rotation;
    }

    Camera? FindCamera()
    {
        if (World?.GetSystem<RenderSystem>() is not { } system) return null;
        var cams = system.Cameras;
        for (var i = 0; i < cams.Count; i++)
            if (cams[i].IsActiveAndEnabled && cams[i].TargetTexture is null && Layers.InMask(Node.Layer, cams[i].CullingMask)) return cams[i];
        return null;
    }
}
