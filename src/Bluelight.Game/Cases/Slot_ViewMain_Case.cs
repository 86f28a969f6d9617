/*
 * Hands out case sites under the slot's node and takes them back. DestroyCrimeSite switches a live
 * site off and files it by template name, where CreateCrimeSite looks before it instantiates
 * another. Arrest sites skip that store, so each request loads its template by resource name and
 * builds a new node.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// The main view's slot of case sites. Crime sites are pooled per template and given back idle; arrest sites are
/// made and destroyed one by one.
/// </summary>
public sealed class Slot_ViewMain_Case : Slot_ViewMain
{
    public List<CaseSite> m_CrimeSiteL = new();
    public Dictionary<string, List<CaseSite>> m_CrimeSitePoolDic = new();
    public List<CaseSite> m_ArrestSiteL = new();

    public override void Init()
    {
        m_CrimeSiteL = new();
        m_CrimeSitePoolDic = new();
        m_ArrestSiteL = new();
    }

    public override void Launcher() { }

    public CaseSite? CreateCrimeSite(Template? template)
    {
        var key = template?.Name ?? "";
        if (m_CrimeSitePoolDic.TryGetValue(key, out var idle) && idle.Count > 0)
        {
            // Taken from the front while returns join the end, so of sites A then B given back, A
            // goes out first.
            var reused = idle[0];
            idle.RemoveAt(0);
            reused.Node.SetActive(true);
            return reused;
        }
        if (template is null) return null;
        var site = template.Instantiate(Node).GetComponent<CaseSite>();
        if (site is null) return null;
        // DestroyCrimeSite files the site under this name, so it must equal the key looked up
        // above or the site is never reused.
        site.pfbName = template.Name;
        m_CrimeSiteL.Add(site);
        return site;
    }

    public void DestroyCrimeSite(CaseSite? site)
    {
        if (site is null) return;
        m_CrimeSiteL.Remove(site);
        // A site whose node is gone leaves the list but is not pooled, as it could not be shown
        // again.
        if (!site.IsAlive()) return;
        site.Node.SetActive(false);
        if (!m_CrimeSitePoolDic.TryGetValue(site.pfbName, out var idle)) m_CrimeSitePoolDic[site.pfbName] = idle = new();
        idle.Add(site);
    }

    public CaseSite? CreateArrestSite(string resName)
    {
        var template = ABLoadHelper.LoadGo(resName);
        if (template is null) return null;
        var node = template.Instantiate(Node);
        if (node.GetComponent<CaseSite>() is not { } site)
        {
            // The node already hangs under the slot; without a CaseSite nothing would track it, so
            // it goes at once.
            Node.Destroy(node);
            return null;
        }
        m_ArrestSiteL.Add(site);
        return site;
    }

    public void DestroyArrestSite(CaseSite? site)
    {
        if (site is null) return;
        m_ArrestSiteL.Remove(site);
        if (site.IsAlive()) Node.Destroy(site.Node);
    }
}
