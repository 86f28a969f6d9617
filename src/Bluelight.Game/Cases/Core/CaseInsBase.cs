using System.Globalization;
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Engine;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;

namespace Bluelight.Game.Cases;

/// <summary>
/// What every case instance is, whatever mode it plays in: its sites in the scene, the people drawn once for them,
/// and its status machine of one controller per status. The record it keeps and what each status does belong to
/// the mode's own instance; the scene it plays in comes from its <see cref="CaseMode_Strategy"/>.
/// </summary>
public abstract class CaseInsBase<TSelf, TCtrl> : ILiveCase
    where TSelf : CaseInsBase<TSelf, TCtrl>
    where TCtrl : CaseStatusCtrlBase<TSelf, TCtrl>
{
    public CaseSite? m_ArrestSite;
    public CaseSite? m_CrimeSite;
    public Vector3 crimeStartPos;
    List<List<CostumeInfo>>? m_CitizensCostume, m_CriminalsCostume;
    TCtrl? m_CurStatusCtrl;

    protected CaseInsBase(CaseMode_Strategy mode) => this.mode = mode;

    /// <summary>The scene this case plays in.</summary>
    public CaseMode_Strategy mode { get; }

    public TCtrl? curStatusCtrl => m_CurStatusCtrl;
    public CaseSite? crimeSite => m_CrimeSite.IsAlive() ? m_CrimeSite : null;
    public CaseSite? arrestSite => m_ArrestSite.IsAlive() ? m_ArrestSite : null;

    // ---- what the mode's instance answers -------------------------------------------------------------------------

    protected abstract string logTag { get; }

    /// <summary>The case's own ID, made when it was first called in.</summary>
    public abstract string GetInsID();

    /// <summary>The mode's own record of the case, which holds its status and timing.</summary>
    protected abstract ICaseStatusRecord statusRecord { get; }

    public ECaseStatus GetCurStatus() => statusRecord.GetCurStatus();
    public float GetCurStatusPassTime() => statusRecord.GetCurStatusPassTime();
    public float GetCurStatusDur() => statusRecord.GetCurStatusDur();
    public int GetCurStatusSecondsLeft() => statusRecord.GetCurStatusSecondsLeft();
    public void HoldClock(bool held) => statusRecord.HoldClock(held);

    public abstract CaseTypeCfgsItem? GetCaseTypeCfg();
    public abstract bool CurPFWeaponIsRange();
    public abstract List<CostumeInfo> GetCurPFPoliceCostume();

    /// <summary>The dispatched force and its captain (null without one); an empty ID before a force is sent.</summary>
    protected abstract (string forceID, RoleCfgsItem? captain) GetCurPFCrew();

    /// <summary>That many officers of the dispatched force in its costume: the first as the force's card shows it,
    /// the others each their own person. Empty before a force is sent.</summary>
    public List<FigureLooks> GetCurPFPoliceLooks(int count) =>
        GetCurPFCrew() is ({ Length: > 0 } force, var captain) && GetCurPFPoliceCostume() is { Count: > 0 } uniform
            ? CityFigures.ForceOfficers(force, captain, uniform, count)
            : [];

    /// <summary>The controller of a status; null for a value that is no status at all.</summary>
    protected abstract TCtrl? CreateStatusCtrl(ECaseStatus status);

    /// <summary>The chance of the crime and the arrest stage, in percent.</summary>
    protected abstract int crimeSucPCT { get; }
    protected abstract int arrestSucPCT { get; }

    /// <summary>The point the crime stands on, empty before it is placed; and placing it there.</summary>
    public abstract string GetCrimeCasePointID();
    public abstract void SetCrimeCasePointID(string casePointID);

    /// <summary>The template resource of the crime site; null when the mode has no row to make it from.</summary>
    public abstract string? GetCrimePfbRes();

    /// <summary>What a new crime site needs beyond its strategy (the main city lets a tap speed the inquiry).</summary>
    protected virtual void OnCrimeSiteSet(CaseSite site) { }

    /// <summary>The strategy a site of this case shows its people and listens with.</summary>
    protected abstract CaseSiteStrategy CreateSiteStrategy(CaseSite site);

    /// <summary>A case that cannot be made: the reason is logged under the mode's tag, and there is none.</summary>
    protected static TSelf? Refuse(string tag, string message)
    {
        Log.w(tag, message);
        return null;
    }

    // ---- status ---------------------------------------------------------------------------------------------------

    /// <summary>Enters the controller of the stored status; a value that is no status closes the case.</summary>
    public void EnterCurStatus()
    {
        var stored = GetCurStatus();
        var ctrl = CreateStatusCtrl(stored);
        if (ctrl is null)
        {
            Log.w(logTag, string.Format(CultureInfo.InvariantCulture, "未处理的类型:{0},进入案件实例状态失败,按照完成状态逻辑执行", (int)stored));
            ctrl = CreateStatusCtrl(ECaseStatus.Complete)!;
        }
        EnterStatus(ctrl);
    }

    /// <summary>The two steps of every status change: the record, then its controller.</summary>
    public void ChangeStatus(ECaseStatus status, float dur = -1, Action? afterChange = null)
    {
        statusRecord.ChangeCaseStatus(status, dur, afterChange);
        EnterCurStatus();
    }

    /// <summary>The case leaves its mode: the record and lists that hold it, and both its sites.</summary>
    public abstract void Destroy();

    /// <summary>Switches controllers; the same status again keeps the running one.</summary>
    public void EnterStatus(TCtrl ctrl)
    {
        if (m_CurStatusCtrl is not null && m_CurStatusCtrl.caseStatus == ctrl.caseStatus) return;
        m_CurStatusCtrl?.Leave();
        m_CurStatusCtrl = ctrl;
        ctrl.Enter((TSelf)this);
    }

    /// <summary>The colour of the current stage's chance: sure green, uncertain amber, hopeless red.</summary>
    public Color GetSucColor() => SucColor(GetCurStatus() switch
    {
        ECaseStatus.Arrest => arrestSucPCT,
        ECaseStatus.Inquiry => crimeSucPCT,
        _ => 0,
    });

    public static Color SucColor(int pct) =>
        Tools.GetColorHex(pct >= 1 ? pct < 100 ? "#F6BD60" : "#5BFFB5" : "#FF80A1");

    public string GetCaseTypeIcon() => GameDataMgr.CaseTypeCfgs?.GetIcon(GetCaseTypeCfg()) ?? "";
    public Color GetCaseTypeColor() => GameDataMgr.CaseTypeCfgs?.GetColor(GetCaseTypeCfg()) ?? Color.White;

    // ---- sites ----------------------------------------------------------------------------------------------------

    public void SetCrimeSite(CaseSite? site)
    {
        m_CrimeSite = site;
        if (!site.IsAlive()) return;
        crimeStartPos = site.Node.Position;
        site.OnCreate(CreateSiteStrategy(site));
        OnCrimeSiteSet(site);
    }

    public void SetArrestSite(CaseSite? site)
    {
        m_ArrestSite = site;
        if (site.IsAlive()) site.OnCreate(CreateSiteStrategy(site));
    }

    /// <summary>The scene's case slot takes the site back (when the scene is still open); the case forgets it.</summary>
    public void DestroyCrimeSite()
    {
        if (crimeSite is { } site) mode.DestroyCrimeSite(site);
        m_CrimeSite = null;
    }

    public void DestroyArrestSite()
    {
        if (arrestSite is { } site) mode.DestroyArrestSite(site);
        m_ArrestSite = null;
    }

    /// <summary>Puts the crime site back where it was placed, after the dispatch pop lifted it into view.</summary>
    public void ResetCrimeSitePos()
    {
        if (crimeSite is { } site) site.Node.Position = crimeStartPos;
    }

    // ---- people of the site: drawn once per case --------------------------------------------------------------------

    public List<List<CostumeInfo>> GetCitizensCostume(int count) => m_CitizensCostume ??= PeopleOfSite(count, ERoleTags.Citizen);

    public List<List<CostumeInfo>> GetCriminalsCostume(int count) => m_CriminalsCostume ??= PeopleOfSite(count, ERoleTags.Criminal);

    /// <summary>
    /// Different people drawn for the site, each with the face and hair of their own under their role's costume: the
    /// crooks of one costume at a brawl are still two people. What they hold is the site's, so holds are left off.
    /// </summary>
    static List<List<CostumeInfo>> PeopleOfSite(int count, ERoleTags tag)
    {
        if (GameDataMgr.RoleCfgs is not { } roles || count < 1) return [];
        // A few more than are needed, to choose among for clothes of their own.
        var drawn = roles.RandomGetRoleCfgs(count == 1 ? 1 : count * 4, (int)tag)
            .Select(role => CityFigures.LooksOf(role.ID, role).Where(c => !CaseSite.IsHoldSlot(c.m_Type)).ToList()).ToList();
        return SitePeople.TellApart(drawn, count);
    }


    // ---- camera ---------------------------------------------------------------------------------------------------

    /// <summary>Where on screen a crime is framed: centred, a little above the middle.</summary>
    public static Vector2 GetFocusView()
    {
        var height = UIMgr.Instance?.rootCanvas?.Node.GetComponent<RectTransform>()?.Rect.H ?? 0f;
        return new Vector2(0.5f, height == 0 ? 0.5f : 550f / height);
    }

    /// <summary>Flies the camera onto the crime at its closest, framed where it stands even past the camera's usual
    /// area, then calls back (at once without a scene).</summary>
    public void FocusToCaseCrime(float dur, Action? onComplete)
    {
        if (mode.GetSceneCam() is { } cam && crimeSite?.point is { } point)
            cam.FrameCasePlace(point.Position, GetFocusView(), dur, onComplete);
        else onComplete?.Invoke();
    }

    /// <summary>Room kept (viewport units) between the call or the car and the edges of the clear view, so that the
    /// whole car and the pin over the call, not only their points, are seen.</summary>
    static readonly Vector2 TripRoom = new(0.07f, 0.05f);

    /// <summary>Where the camera flies back to after a patrol whose car is <paramref name="car"/> is sent here from
    /// the ground point <paramref name="back"/> the player looked at: as near it as shows this call and the car about
    /// to set off for it (the car where both do not fit). That one flight answers the Dispatch tap; the camera then
    /// keeps still while the car drives, as the player's next tap, aimed at the town they see, is on its way.</summary>
    public Vector3 ReturnShowingTrip(CameraCtrl cam, Vector3 back, Node? car)
    {
        var (min, max) = cam.ClearView;
        var room = Vector2.Min(TripRoom, (max - min) / 2);
        var shown = new List<Vector3>(2);
        if (crimeSite is { } site) shown.Add(site.point?.Position ?? site.Node.Position);
        if (car is not null && car.IsAlive()) shown.Add(car.Position);
        return cam.FocusShowing(back, cam.curCameraSizeRange.Y, shown, (min + room, max - room));
    }
}
