using System.Collections.Immutable;
using Bluelight.Game.Data;
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Cases;

/// <summary>The people drawn as one person of a site: every skin gets the same costume.</summary>
public sealed class InCaseSiteCharacter
{
    public CharacterSkinScene[] m_Skins = [];
}

/// <summary>A vehicle of a site: where it stands and the object placed there.</summary>
public sealed class InCaseSiteVehicle
{
    public Node? m_Cont;
    public Node? m_Ins;
}

/// <summary>
/// The small staged scene of a case at its point: citizens, criminals and officers, acted out by the site's
/// animation through the case (the police arrive, work at range or in melee, win or lose). A strategy decides
/// who the people are, so one site template serves every mode that shows cases.
/// </summary>
public sealed class CaseSite : GameBase
{
    public InCaseSiteCharacter[] m_Citizens = [];
    public InCaseSiteCharacter[] m_Criminals = [];
    public InCaseSiteCharacter[] m_Polices = [];
    public InCaseSiteVehicle[] m_Vehicles = [];
    public CaseSiteAnim? m_Anim;
    public Node? m_Point;
    public string pfbName = "";
    public CaseSiteStrategy? strategy;
    Action? m_OnLoseEnd, m_OnWinEnd;
    bool m_CitizensDirty, m_CriminalsDirty, m_PolicesDirty;
    public SceneButton? m_SceneBtn;
    Action? m_OnClick;
    public string m_FXPfbRes = "Particle_SpeedCase";
    Template? m_FXPfb;
    Node? m_FXIns;

    /// <summary>The looks the template gives its people; put on when the site first runs, since art loads only then.</summary>
    public readonly List<(CharacterSkinScene skin, List<CostumeInfo> look)> m_TemplateLooks = new();

    public Node? point => m_Point;

    // A cut-out person stands about a unit tall (an officer's cap a little more) and under half a unit wide, whichever
    // way they turn.
    static readonly Vector3 PersonReach = new(0.25f, 1.15f, 0.25f);

    /// <summary>A box in the world for each person standing at the site now (officers once they are there). Taken
    /// from where they stand, not from what their limbs draw, so a raised arm does not make it jump; one box each,
    /// since one box round a row that runs across the screen reaches far behind it. Asked every frame by the bubble
    /// over the scene, so the list is the site's own, refilled on each ask.</summary>
    public IReadOnlyList<Bounds> PeopleBoxes()
    {
        m_PeopleBoxes.Clear();
        foreach (var n in StandingPeople())
            m_PeopleBoxes.Add(new Bounds(n.Position - new Vector3(PersonReach.X, 0, PersonReach.Z), n.Position + PersonReach));
        return m_PeopleBoxes;
    }

    readonly List<Bounds> m_PeopleBoxes = [];
    readonly List<Node> m_Standing = [];

    // The people standing at the site now, citizens, criminals and officers, refilled into the site's own list.
    List<Node> StandingPeople()
    {
        m_Standing.Clear();
        foreach (var group in (ReadOnlySpan<InCaseSiteCharacter[]>)[m_Citizens, m_Criminals, m_Polices])
            foreach (var person in group)
                foreach (var skin in person.m_Skins)
                    if (skin.m_RootNode is { ActiveInHierarchy: true } node) m_Standing.Add(node);
        return m_Standing;
    }

    public Node? fxIns => m_FXIns;

    /// <summary>Where a tap on the scene is best aimed: the person standing nearest its middle now (officers too,
    /// once they are there), and the middle of their tap panel in the world; null while nobody stands there. The
    /// lesson's hand points at this person and the player's tap lands on them, so what is shown is what is pressed.</summary>
    public (Node Person, Vector3 Middle)? TapAim()
    {
        var middle = m_Point?.Position ?? Node.Position;
        var person = StandingPeople().MinBy(n => Vector2.Distance(new Vector2(n.Position.X, n.Position.Z), new Vector2(middle.X, middle.Z)));
        return person is null ? null : (person, person.TransformPoint(CaseSiteTemplates.PanelCenter));
    }

    /// <summary>Stands the site at a case point, its people laid along the point's street.</summary>
    public void StandAt(CasePoint point)
    {
        Node.Position = point.GetPosition();
        m_Anim?.Lay(point.m_Street);
    }

    static readonly ImmutableArray<string> Flags = ["IsLose", "PoliceShow", "IsWin", "IsRange", "IsMelee"];

    /// <summary>Readies a new or pooled site for one case.</summary>
    public void OnCreate(CaseSiteStrategy siteStrategy)
    {
        if (m_Anim is not null) foreach (var f in Flags) m_Anim.SetBool(f, false);
        strategy = siteStrategy;
        strategy.OnAddListener();
        m_CitizensDirty = m_CriminalsDirty = m_PolicesDirty = true;
        m_OnClick = null;
        m_LastTapped = null;
    }

    protected override void OnEnable()
    {
        strategy?.OnAddListener();
        if (m_SceneBtn is null) return;
        m_SceneBtn.onClick.RemoveListener(OnClick);
        m_SceneBtn.onClick.AddListener(OnClick);
    }

    protected override void OnDisable() => strategy?.OnRemoveListener();

    protected override void OnStart()
    {
        foreach (var (skin, look) in m_TemplateLooks) skin.ChangeSkin(look);
    }

    protected override void OnUpdate()
    {
        if (m_CitizensDirty) { m_CitizensDirty = false; Restart("IRefreshCitizens", Dress(m_Citizens, strategy?.GetCitizensCostume(m_Citizens.Length))); }
        if (m_CriminalsDirty) { m_CriminalsDirty = false; Restart("IRefreshCriminals", Dress(m_Criminals, strategy?.GetCriminalsCostume(m_Criminals.Length))); }
        if (m_PolicesDirty)
        {
            m_PolicesDirty = false;
            Restart("IRefreshPolices", DressOfficers(m_Polices, strategy?.GetCurPFPoliceLooks(m_Polices.Length) ?? []));
        }
    }

    void Restart(string name, IEnumerator body)
    {
        StopRoutine(name);
        StartRoutine(body, name);
    }

    /// <summary>Dresses the people one skin a frame; surplus people take the last costume, and keep what the template
    /// put in their hands.</summary>
    static IEnumerator Dress(InCaseSiteCharacter[] people, List<List<CostumeInfo>>? costumes)
    {
        if (costumes is not { Count: > 0 }) yield break;
        for (var i = 0; i < people.Length; i++)
        {
            var costume = costumes[Math.Min(i, costumes.Count - 1)];
            foreach (var skin in people[i].m_Skins)
            {
                if (skin.IsAlive()) skin.ChangeSkin(UseSkinHold(skin, costume));
                yield return null;
            }
            yield return null;
        }
    }

    /// <summary>Dresses the officers one skin a frame, each as their own person in the force's costume (which decides
    /// what they hold too); without looks they stay as they are.</summary>
    static IEnumerator DressOfficers(InCaseSiteCharacter[] officers, List<FigureLooks> looks)
    {
        if (looks.Count == 0) yield break;
        for (var i = 0; i < officers.Length; i++)
        {
            foreach (var skin in officers[i].m_Skins)
            {
                if (skin.IsAlive()) skin.Dress(looks[Math.Min(i, looks.Count - 1)]);
                yield return null;
            }
            yield return null;
        }
    }

    static readonly ImmutableArray<ESkinSlotType> HoldSlots = [ESkinSlotType.LHold, ESkinSlotType.RHold, ESkinSlotType.BLHold, ESkinSlotType.BRHold];

    public static bool IsHoldSlot(ESkinSlotType slot) => HoldSlots.Contains(slot);

    /// <summary>The costume followed by what the skin holds now, so props survive the change of clothes.</summary>
    public static List<CostumeInfo> UseSkinHold(CharacterSkinScene skin, List<CostumeInfo> costume)
    {
        var result = new List<CostumeInfo>(costume);
        foreach (var slot in HoldSlots)
        {
            if (skin.GetSlotInfoByType(slot) is not SkinSlotInfoScene info) continue;
            result.Add(new CostumeInfo { m_Type = slot, m_ResName = info.m_SR?.Sprite is not null && info.curResName != "None" ? info.curResName : "" });
        }
        return result;
    }

    public void RefreshPolice() => m_PolicesDirty = true;

    public void SetPoliceShow() => m_Anim?.SetBool("PoliceShow", true);

    public void SetIsRange()
    {
        if (m_Anim is null) return;
        m_Anim.SetBool("IsMelee", false);
        m_Anim.SetBool("IsRange", true);
    }

    public void SetIsMelee()
    {
        if (m_Anim is null) return;
        m_Anim.SetBool("IsRange", false);
        m_Anim.SetBool("IsMelee", true);
    }

    public void SetIsWin(Action? onEnd)
    {
        m_OnWinEnd = onEnd;
        if (m_Anim is not null) m_Anim.SetBool("IsWin", true);
        else OnWinAnimEndCall();
    }

    public void SetIsLose(Action? onEnd)
    {
        m_OnLoseEnd = onEnd;
        if (m_Anim is not null) m_Anim.SetBool("IsLose", true);
        else OnLoseAnimEndCall();
    }

    public void OnWinAnimEndCall()
    {
        var call = m_OnWinEnd;
        m_OnWinEnd = null;
        call?.Invoke();
    }

    public void OnLoseAnimEndCall()
    {
        var call = m_OnLoseEnd;
        m_OnLoseEnd = null;
        call?.Invoke();
    }

    public void SetOnClickCall(Action? action) => m_OnClick = action;
    public void SetPfbName(string name) => pfbName = name;

    /// <summary>The person the player tapped last, while they still stand at the site; null before a tap on one.</summary>
    public Node? LastTapped => m_LastTapped is { } p && p.IsAlive() && p.ActiveInHierarchy ? p : null;

    Node? m_LastTapped;

    /// <summary>Where what a tap on <see cref="LastTapped"/> brings up rises from: over the top of their head.</summary>
    public Vector3? LastTappedHead => LastTapped is { } p ? p.Position + new Vector3(0, PersonReach.Y, 0) : null;

    void OnClick()
    {
        m_LastTapped = PersonAt(m_SceneBtn?.lastClickedPart);
        m_OnClick?.Invoke();
    }

    // The person of this site that a tapped part belongs to (each takes taps on a panel of their own).
    Node? PersonAt(Node? part)
    {
        for (var n = part; n is not null && n != Node; n = n.Parent)
            if (n.Parent == Node && n.GetComponent<CharacterSkinScene>() is not null) return n;
        return null;
    }

    /// <summary>Plays the speed-up burst at the site's anchor, making it on first use.</summary>
    public void PlaySpeedFX()
    {
        if (!m_FXIns.IsAlive())
        {
            m_FXPfb ??= ABLoadHelper.LoadGo(m_FXPfbRes);
            if (m_FXPfb is null) return;
            m_FXIns = m_FXPfb.Instantiate(Node);
            m_FXIns.Position = m_Point?.Position ?? Node.Position;
            var p = m_FXIns.LocalPosition;
            m_FXIns.LocalPosition = new System.Numerics.Vector3(p.X, 0, p.Z);
        }
        foreach (var emitter in m_FXIns.GetComponentsInChildren<ParticleEmitter>(true))
        {
            emitter.Stop(clear: true);
            emitter.Play();
        }
    }
}
