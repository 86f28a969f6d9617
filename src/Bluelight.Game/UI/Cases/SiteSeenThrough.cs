using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// A crime site kept in the see-through view of its scene's camera while a bubble names it: a site on a pavement
/// behind its houses (the north and west sides, as the camera looks from the south-east) is hidden by their roofs,
/// and its bubble, standing over the people, read as naming a roof. What the houses hide of the scene is drawn pale
/// over them, so the bubble points at people the player sees. Handed over again when asked, it takes in the people
/// who joined the scene since (the officers walking up).
/// </summary>
public sealed class SiteSeenThrough
{
    SeeThroughView? m_View;
    Node? m_Site;

    /// <summary>Sees <paramref name="site"/> through the houses before <paramref name="cam"/>; none lets go.</summary>
    public void Keep(Node? site, Camera? cam)
    {
        if (!site.IsAlive() || cam is null || !cam.IsAlive()) { Release(); return; }
        var view = m_View.IsAlive() && m_View!.Node == cam.Node ? m_View : SeeThroughView.Of(cam.Node);
        if (view != m_View || site != m_Site) Release();
        view.Add(site!);
        (m_View, m_Site) = (view, site);
    }

    /// <summary>Gives the site back to its own layers; whatever else is seen through stays so.</summary>
    public void Release()
    {
        if (m_View.IsAlive() && m_Site is not null) m_View!.Remove(m_Site);
        (m_View, m_Site) = (null, null);
    }

    /// <summary>Whether a site is kept in the see-through view now.</summary>
    public bool Keeps => m_View.IsAlive() && m_Site.IsAlive() && m_View!.Holds(m_Site!);
}
