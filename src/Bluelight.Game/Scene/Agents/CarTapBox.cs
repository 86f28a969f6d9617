using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The box a tap on a car must hit: the box of the car's drawn model, in the agent's own space. The agent
/// stands on the street at its ground point, so a box centred there reached half under the street and stopped short
/// of the roof: a tap on the roof was lost, and one on the street beside the wheels counted.</summary>
public static class CarTapBox
{
    /// <summary>The box used while the model draws nothing: a car's usual size, standing on the street.</summary>
    public static readonly (Vector3 Center, Vector3 Size) Standing = (new Vector3(0, 0.5f, 0), new Vector3(1.6f, 1f, 0.9f));

    /// <summary>Fits <paramref name="box"/> round the meshes drawn under <paramref name="model"/>, seen from the
    /// box's node.</summary>
    public static void Fit(BoxCollider box, Node model) => (box.Center, box.Size) = Of(box.Node, model);

    /// <summary>The centre and size, in <paramref name="agent"/>'s space, of the meshes drawn under
    /// <paramref name="model"/>; <see cref="Standing"/> when it draws none.</summary>
    public static (Vector3 Center, Vector3 Size) Of(Node agent, Node model)
    {
        var toAgent = agent.WorldToLocal;
        Bounds? all = null;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh) continue;
            var part = new Bounds(mesh.BoundsMin, mesh.BoundsMax).Transform(r.Node.WorldMatrix * toAgent);
            all = all is { } b ? b.Encapsulate(part) : part;
        }
        return all is { } box ? (box.Center, box.Size) : Standing;
    }
}
