using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Cases;

/// <summary>The kinds of crime a site acts out.</summary>
public enum ECaseSiteAct { BagSnatch, Brawl, BreakIn, Scam, Crash }

/// <summary>
/// The site's animation controller: five switches ("PoliceShow", "IsRange", "IsMelee", "IsWin", "IsLose") pick
/// what the people do. Before the police come the crime plays on a loop; the officers walk in, aim or close in;
/// at the end the criminals fall (win) or run off (lose), and the site hears the end of that clip.
/// </summary>
public sealed class CaseSiteAnim : GameBase
{
    public const float EndClipLength = 1.6f;

    public ECaseSiteAct m_Act;
    public CaseSite? m_Site;
    public readonly List<CutoutFigure> m_Citizens = new(), m_Criminals = new(), m_Polices = new();
    public readonly List<Vector3> m_CitizenHome = new(), m_CriminalHome = new(), m_PoliceHome = new();
    public Node? m_Flash;
    /// <summary>The props of the scene (a shop door, a wreck) with where each stands as the template made it and the
    /// point on the ground it is laid out by.</summary>
    public readonly List<(Node Prop, Vector3 Made, Vector3 Foot)> m_Props = new();
    // The homes as the template made them: a row across the screen, which each placing lays anew.
    List<Vector3>[]? m_MadeHomes;
    readonly Dictionary<string, bool> m_Bools = new(StringComparer.Ordinal);
    float m_Clock, m_PoliceClock, m_EndClock;
    bool m_EndHeard;

    public bool GetBool(string name) => m_Bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        var before = GetBool(name);
        m_Bools[name] = value;
        if (before == value) return;
        if (name == "PoliceShow" && value) m_PoliceClock = 0;
        if (name is "IsWin" or "IsLose")
        {
            m_EndClock = 0;
            m_EndHeard = !value;
        }
        if (!GetBool("PoliceShow") && !GetBool("IsWin") && !GetBool("IsLose")) ResetPeople();
    }

    protected override void OnEnable() => ResetPeople();

    /// <summary>Lays the scene along the street it stands on (a unit direction on the ground; zero keeps the row as
    /// the template made it): each person and prop keeps where it stands across the screen and how far behind the
    /// scene's point, but stands on the pavement's line rather than on the screen's. A row straight across the
    /// screen runs aslant over the town's streets, so its ends stood inside the houses by the kerb, hidden by a
    /// corner or a sill. People standing at the site now step to their new places.</summary>
    public void Lay(Vector3 street)
    {
        m_MadeHomes ??= [[.. m_CitizenHome], [.. m_CriminalHome], [.. m_PoliceHome]];
        var homes = new[] { m_CitizenHome, m_CriminalHome, m_PoliceHome };
        for (var k = 0; k < homes.Length; k++)
            for (var i = 0; i < homes[k].Count; i++) homes[k][i] = CaseSiteTemplates.AlongStreet(m_MadeHomes[k][i], street);
        foreach (var (prop, made, foot) in m_Props) prop.LocalPosition = made + CaseSiteTemplates.AlongStreet(foot, street) - foot;
        if (GetBool("IsWin") || GetBool("IsLose")) return;
        for (var i = 0; i < m_Citizens.Count; i++) m_Citizens[i].Node.LocalPosition = m_CitizenHome[i];
        for (var i = 0; i < m_Criminals.Count; i++) m_Criminals[i].Node.LocalPosition = m_CriminalHome[i];
    }

    void ResetPeople()
    {
        Place(m_Citizens, m_CitizenHome, true);
        Place(m_Criminals, m_CriminalHome, true);
        Place(m_Polices, m_PoliceHome, false);
        if (m_Flash is not null) m_Flash.SetActive(false);
    }

    static void Place(List<CutoutFigure> people, List<Vector3> home, bool visible)
    {
        for (var i = 0; i < people.Count; i++)
        {
            people[i].Node.LocalPosition = home[i];
            people[i].Node.SetActive(visible);
            people[i].Anchor.LocalRotation = Quaternion.Identity;
            people[i].Anchor.LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnUpdate()
    {
        var dt = World!.Time.DeltaTime;
        m_Clock += dt;
        var ending = GetBool("IsWin") || GetBool("IsLose");
        if (ending) m_EndClock += dt;
        if (GetBool("PoliceShow")) m_PoliceClock += dt;

        if (GetBool("IsWin")) ActWin();
        else if (GetBool("IsLose")) ActLose();
        else ActCrime();
        if (GetBool("PoliceShow") && !GetBool("IsLose")) ActPolice();

        if (ending && !m_EndHeard && m_EndClock >= EndClipLength)
        {
            m_EndHeard = true;
            if (GetBool("IsWin")) m_Site?.OnWinAnimEndCall(); else m_Site?.OnLoseAnimEndCall();
        }
    }

    // ---- the crime on its loop ------------------------------------------------------------------------------------

    void ActCrime()
    {
        var t = m_Clock;
        switch (m_Act)
        {
            case ECaseSiteAct.BagSnatch:
                // The thief clutches the bag and pumps his free arm, ready to run; the victim waves for help. Their
                // bodies and feet keep still where they stand, so the lesson's fingertip on one (often at the feet,
                // where the glove hides least of them) stays on what they draw and a tap there lands on them.
                Limbs(Crim(0), 0, -Run(t, 12f) + 1.2f, 0, -Run(t, 12f));
                Limbs(Cit(0), 0, 2.6f + MathF.Sin(t * 9f) * 0.4f, 0, 0);
                break;
            case ECaseSiteAct.Brawl:
                // Two thugs trade punches in turn.
                var a = MathF.Max(0, MathF.Sin(t * 7f)) * 1.7f;
                var b = MathF.Max(0, -MathF.Sin(t * 7f)) * 1.7f;
                Limbs(Crim(0), 0, -a, 0, 0);
                Limbs(Crim(1), 0, -b, 0, 0);
                Limbs(Cit(0), 0, 2.4f + MathF.Sin(t * 8f) * 0.3f, 0, 0);
                break;
            case ECaseSiteAct.BreakIn:
                // A burglar prises at the door with his bar.
                var pry = MathF.Sin(t * 6f) * 0.5f - 1.0f;
                Limbs(Crim(0), 0, pry, 0, pry * 0.6f);
                break;
            case ECaseSiteAct.Scam:
                // The trickster talks on the phone and beckons the mark.
                Limbs(Crim(0), 0, 1.4f, 0, -MathF.Abs(MathF.Sin(t * 4f)) * 1.2f);
                Limbs(Cit(0), 0, 0, 0, MathF.Sin(t * 3f) * 0.2f);
                break;
            case ECaseSiteAct.Crash:
                // Both drivers argue by the smashed car.
                Limbs(Cit(0), 0, 1.8f + MathF.Sin(t * 8f) * 0.5f, 0, 0);
                Limbs(Crim(0), 0, 0, 0, -1.5f - MathF.Sin(t * 7f) * 0.5f);
                break;
        }
    }

    // ---- the police ---------------------------------------------------------------------------------------------------

    void ActPolice()
    {
        var walk = MathF.Min(1f, m_PoliceClock / 0.8f);
        for (var i = 0; i < m_Polices.Count; i++)
        {
            var p = m_Polices[i];
            p.Node.SetActive(true);
            // They walk in from the front, on their own side of the scene.
            var from = m_PoliceHome[i] + (p.Facing == FigureFacing.Left ? new Vector3(1.2f, 0, -0.6f) : new Vector3(0.6f, 0, -1.2f));
            // In melee they swing their batons from where they stand: walking up to the criminals they stood on them.
            p.Node.LocalPosition = Vector3.Lerp(from, m_PoliceHome[i], walk);
            if (walk < 1f) { Limbs(p, Run(m_Clock, 11f), -Run(m_Clock, 11f), Run(m_Clock, 11f), -Run(m_Clock, 11f)); continue; }
            if (GetBool("IsWin")) Limbs(p, 0, 2.8f, 0, 2.8f);
            else if (GetBool("IsRange")) Limbs(p, 0, -1.55f + Recoil(i), 0, 0);
            else if (GetBool("IsMelee")) Limbs(p, 0, -MathF.Max(0, MathF.Sin(m_Clock * 8f + i)) * 1.8f, 0, 0);
        }
        if (m_Flash is not null)
        {
            var firing = GetBool("IsRange") && walk >= 1f && !GetBool("IsWin") && (m_Clock * 3f % 1f) < 0.15f;
            m_Flash.SetActive(firing);
        }
        // Criminals under arrest cower.
        if (walk >= 1f && !GetBool("IsWin"))
            foreach (var c in m_Criminals) Limbs(c, 0, 2.7f, 0, 2.7f);
    }

    float Recoil(int i) => (m_Clock * 3f + i * 0.3f) % 1f < 0.15f ? 0.25f : 0f;

    // ---- the endings --------------------------------------------------------------------------------------------------

    // A figure stands square to the camera, which looks down at this many degrees: tipped back by the rest of a right
    // angle, it lies flat on the ground.
    const float CameraPitch = 37f;
    static readonly float LyingDown = (90f - CameraPitch) * MathF.PI / 180f;

    // The criminals fall on their backs where they stood, away from the camera: each lies in their own place on the
    // screen, a little shorter, rather than across a neighbour as a fall to the side lay over the officer beside.
    void ActWin()
    {
        var f = MathF.Min(1f, m_EndClock / 0.5f);
        foreach (var c in m_Criminals)
        {
            c.Anchor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, f * LyingDown);
            c.Anchor.LocalPosition = new Vector3(0, 0.05f * f, 0);
            Limbs(c, 0, 0, 0, 0);
        }
        foreach (var c in m_Citizens) Limbs(c, 0, 2.6f + MathF.Sin(m_EndClock * 10f) * 0.3f, 0, 2.6f - MathF.Sin(m_EndClock * 10f) * 0.3f);
    }

    static readonly Vector3 RunOff = Vector3.Normalize(new Vector3(-1, 0, 1));

    void ActLose()
    {
        for (var i = 0; i < m_Criminals.Count; i++)
        {
            var c = m_Criminals[i];
            // Straight away from the camera, up the screen in their own place: running off aslant, they crossed the
            // officer at the side.
            c.Node.LocalPosition = m_CriminalHome[i] + RunOff * (m_EndClock * 2.5f);
            Limbs(c, Run(m_Clock, 14f), -Run(m_Clock, 14f), Run(m_Clock, 14f), -Run(m_Clock, 14f));
            if (m_EndClock > 1.2f) c.Node.SetActive(false);
        }
        foreach (var c in m_Citizens) Limbs(c, 0, 0.3f, 0, -0.3f);
        foreach (var p in m_Polices) Limbs(p, 0, 0, 0, 0);
    }

    // ---- pose helpers -------------------------------------------------------------------------------------------------

    CutoutFigure? Crim(int i) => i < m_Criminals.Count ? m_Criminals[i] : null;
    CutoutFigure? Cit(int i) => i < m_Citizens.Count ? m_Citizens[i] : null;
    static float Run(float t, float speed) => MathF.Sin(t * speed) * 0.6f;

    /// <summary>Turns the legs and arms of both views (radians, positive lifts forward).</summary>
    static void Limbs(CutoutFigure? f, float lLeg, float lArm, float rLeg, float rArm)
    {
        if (f is null) return;
        Turn(f.FrontRoot.Find("LLeg"), lLeg); Turn(f.FrontRoot.Find("RLeg"), rLeg);
        Turn(f.FrontRoot.Find("LArm"), lArm); Turn(f.FrontRoot.Find("RArm"), rArm);
        Turn(f.BackRoot.Find("BLLeg"), lLeg); Turn(f.BackRoot.Find("BRLeg"), rLeg);
        Turn(f.BackRoot.Find("BLArm"), lArm); Turn(f.BackRoot.Find("BRArm"), rArm);
    }

    static void Turn(Node? limb, float radians)
    {
        if (limb is not null) limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
    }
}
