/*
 * Makes and removes the site objects of a run's cases, keeping one list per kind. A crime site
 * comes from a template the caller passes in, an arrest site from one loaded by resource name, and
 * both are instantiated under this slot's node.
 */
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;

namespace Bluelight.Game.EmCase;

/// <summary>Holds the crime and arrest sites of the run's cases.</summary>
public sealed class Slot_ViewEMCase_Case : Slot_ViewEMCase
{
    public List<CaseSite> m_CrimeSiteL = new();
    public List<CaseSite> m_ArrestSiteL = new();

    public override void Init()
    {
        m_CrimeSiteL = new();
        m_ArrestSiteL = new();
    }

    public override void Launcher() { }

    public CaseSite? CreateCrimeSite(Template? template)
    {
        if (template is null) return null;
        var site = template.Instantiate(Node).GetComponent<CaseSite>();
        if (site is not null) m_CrimeSiteL.Add(site);
        return site;
    }

    public CaseSite? CreateArrestSite(string resName)
    {
        var template = ABLoadHelper.LoadGo(resName);
        if (template is null) return null;
        var node = template.Instantiate(Node);
        var site = node.GetComponent<CaseSite>();
        if (site is null)
        {
            // The instance already hangs under the slot and no list will hold it, so it has to go
            // here.
            Node.Destroy(node);
            return null;
        }
        m_ArrestSiteL.Add(site);
        return site;
    }

    public void DestroyCrimeSite(CaseSite? site) => Destroy(m_CrimeSiteL, site);
    public void DestroyArrestSite(CaseSite? site) => Destroy(m_ArrestSiteL, site);

    static void Destroy(List<CaseSite> list, CaseSite? site)
    {
        if (site is null) return;
        // The entry leaves the list even if the site is already dead; only a live one has a node
        // left to destroy.
        list.Remove(site);
        if (site.IsAlive()) Node.Destroy(site.Node);
    }
}
