using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// A badge's car, kept in the see-through view of its scene's camera while the badge shows: a car spends half its
/// drive behind houses, and its badge must never float over a roof with no car in sight. The car's tree is handed
/// over once, and again only when the car or its model is another (a car made anew, a model made late or changed with
/// the gear) or the view let it go, so a frame costs a lookup, not a walk of the car's tree.
/// </summary>
public sealed class CarSeenThrough
{
    SeeThroughView? m_View;
    Node? m_Car, m_Model;

    /// <summary>Sees <paramref name="car"/> through the houses before <paramref name="cam"/>; none lets go.</summary>
    public void Keep(CarAgent? car, Camera? cam)
    {
        if (!car.IsAlive() || cam is null || !cam.IsAlive()) { Release(); return; }
        var view = m_View.IsAlive() && m_View!.Node == cam.Node ? m_View : SeeThroughView.Of(cam.Node);
        if (view == m_View && car!.Node == m_Car && car.m_Ins == m_Model && view.Holds(car.Node)) return;
        if (view != m_View || car!.Node != m_Car) Release();
        view.Add(car!.Node);
        (m_View, m_Car, m_Model) = (view, car.Node, car.m_Ins);
    }

    /// <summary>Gives the car back to its own layers; the other cars seen through stay so.</summary>
    public void Release()
    {
        if (m_View.IsAlive() && m_Car is not null) m_View!.Remove(m_Car);
        (m_View, m_Car, m_Model) = (null, null, null);
    }
}
