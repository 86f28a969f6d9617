using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Fight;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Guide;

// The fighters of a fight are drawn by the fight's own camera, not by the screens over it: the box that took its end
// of the screen without a look at them lay over the gang's heads. They count with a screen's titles, as what the box
// must not hide.
public sealed partial class GuideManager
{
    /// <summary>Where the fighters of an open fight stand on the screen, canvas units; none without a fight.</summary>
    static List<RectF> Fighters(HostDisplay display)
    {
        var found = new List<RectF>();
        if (ViewMgr.Instance.Find<View_Fight>() is not { } view || !view.IsAlive() ||
            view.m_SceneCam is not { } cam || !cam.Node.ActiveInHierarchy) return found;
        foreach (var slot in view.m_AllFightTeamSlotL)
            if (slot.agent is { } agent && agent.Node.ActiveInHierarchy && SceneRect(agent.Node, cam, display) is { } r) found.Add(r);
        return found;
    }

    /// <summary>Where the fight's camera and figures stand (world), without a query's allocations: the box asks every frame
    /// whether they moved.</summary>
    static void AddFighters(List<Vector3> into)
    {
        if (ViewMgr.Instance.Find<View_Fight>() is not { } view || !view.IsAlive() ||
            view.m_SceneCam is not { } cam || !cam.Node.ActiveInHierarchy) return;
        // The camera that shows them first: where they stand on the screen moves with it too.
        into.Add(cam.Node.Position);
        foreach (var slot in view.m_AllFightTeamSlotL)
            if (slot.agent is { } agent && agent.Node.ActiveInHierarchy) into.Add(agent.Node.Position);
    }
}
