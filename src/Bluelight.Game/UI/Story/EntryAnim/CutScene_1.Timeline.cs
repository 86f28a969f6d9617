using System.Numerics;
using Bluelight.Engine;
using A = Bluelight.Game.UI.Story.EEntryAnimActionType;

namespace Bluelight.Game.UI.Story;

// The story in four acts, one animator state each. It waits in its first pose until the fade has lifted; night falls
// on the bank and the gang drives up; the first patrol arrives and faces them, the chief sends in Ben and Lucy, who
// join the team, and they fight; dawn and the mayor. The skip jumps to a last state that gives the same officers and
// ends the story, so skipping leaves the same game.
public static partial class CutScene_1
{
    public const string Wait = "Story_Wait", NightAct = "Story_Night", Arrive = "Story_Arrive", Won = "Story_Won", End = "Story_End";
    public const string Music = "BGM_Story", Fight = "MMFight_Story";
    public const string FightOfficers = "Police_ID_1001,Police_ID_1021,Police_ID_1026", PlacedOfficer = "Police_ID_1001:2";
    public const string GivenOfficers = "Police_ID_1021:1,Police_ID_1026:1";

    public const float NightLength = 7f, ArriveLength = 5.5f, WonLength = 5f;

    static Animator Timeline()
    {
        var anim = new Animator();
        anim.AddState(Wait, new AnimationClip(Wait, 0.1f));
        anim.AddState(NightAct, NightClip());
        anim.AddState(Arrive, ArriveClip());
        anim.AddState(Won, WonClip());
        anim.AddState(End, new AnimationClip(End, 0.2f).Event(0, EntryAnimEntity.ActionEvent, null,
            Actions(Do(A.AwardPolice, GivenOfficers.Split(',')), Do(A.AllAnimEnd))));
        anim.AddTransition(Wait, NightAct).When("IsCanStart");
        anim.AddTransition(NightAct, Arrive).When("Arrive").AfterEnd();
        anim.AddTransition(Arrive, Won).When("Won").AfterEnd();
        return anim;
    }

    static AnimationClip NightClip()
    {
        var clip = new AnimationClip(NightAct, NightLength)
            .Position("Camera", (0, new Vector3(0.35f, 0.55f, 0)), (3f, Vector3.Zero))
            // Three people out late: two stroll towards the bank and flee when the gang jumps out; one crosses in front.
            .Position("Scene/Citizen_1", (0, P(-4.6f, -0.35f)), (3.6f, P(-1.2f, -0.35f)), (4.2f, P(-1.2f, -0.35f)), (5.2f, P(-5f, -0.35f)))
            .Position("Scene/Citizen_2", (0, P(4.6f, -0.45f)), (1.2f, P(3.4f, -0.45f)), (3.8f, P(3.4f, -0.45f)), (4.6f, P(5.2f, -0.45f)))
            .Position("Scene/Citizen_3", (0, P(-4.6f, -3.3f)), (5.5f, P(-0.2f, -3.3f)), (6.4f, P(-5f, -3.3f)))
            .Active("Scene/Van", (0, false), (1.2f, true))
            .Position("Scene/Van", (1.2f, P(6f, -0.95f)), (3.0f, P(1.5f, -0.95f)))
            .Active("Scene/Alarm", (0, false), (4.9f, true));
        // The gang hops out of the van one by one and runs into the bank.
        string[] crooks = ["Scene/Crook_Boss", "Scene/Crook_1", "Scene/Crook_2"];
        for (var i = 0; i < crooks.Length; i++)
        {
            var t = 3.3f + i * 0.25f;
            clip.Active(crooks[i], (0, false), (t, true), (t + 1.3f, false))
                .Position(crooks[i], (t, P(1.2f + i * 0.35f, -1.05f)), (t + 1.2f, P(0.05f * i, -0.2f)));
        }
        return clip
            .Event(0, EntryAnimEntity.ActionEvent, null, Actions(Do(A.PlayBGM, Music), Do(A.ShowSkipToTargetAnim, End)))
            .Event(5.6f, EntryAnimEntity.ActionEvent, null, Actions(Do(A.StartStory, "MMChat_Story_1"), Do(A.SetAnimBool, "Arrive", "true")));
    }

    static AnimationClip ArriveClip()
    {
        var clip = new AnimationClip(Arrive, ArriveLength)
            .Active("Scene/Citizen_1", (0, false)).Active("Scene/Citizen_2", (0, false)).Active("Scene/Citizen_3", (0, false))
            .Active("Scene/Alarm", (0, true))
            .Active("Scene/PatrolCar", (0, true)).Active("Scene/PatrolCar/Siren", (0, true))
            .Position("Scene/PatrolCar", (0, P(-6.5f, -2.1f)), (2.0f, P(-1.7f, -2.1f)))
            .Position("Camera", (0, new Vector3(-0.3f, 0, 0)), (2.2f, Vector3.Zero));
        // The officers step out of the car and spread out, facing the bank.
        (string path, Vector3 to)[] officers =
            [("Scene/Officer_Greta", P(-0.9f, -2.75f)), ("Scene/Officer_Ben", P(-2.1f, -3.05f)), ("Scene/Officer_Lucy", P(-3.1f, -2.6f))];
        for (var i = 0; i < officers.Length; i++)
        {
            var t = 2.1f + i * 0.3f;
            clip.Active(officers[i].path, (0, false), (t, true))
                .Position(officers[i].path, (t, P(-1.9f + i * 0.2f, -2.5f)), (t + 0.9f, officers[i].to));
        }
        // The gang comes out of the bank with its bags full and lines up across the street.
        (string path, Vector3 to)[] crooks = [("Scene/Crook_Boss", P(1.0f, -1.75f)), ("Scene/Crook_1", P(2.0f, -1.45f)), ("Scene/Crook_2", P(2.7f, -2.0f))];
        for (var i = 0; i < crooks.Length; i++)
        {
            var t = 2.9f + i * 0.2f;
            clip.Active(crooks[i].path, (0, false), (t, true)).Position(crooks[i].path, (t, P(0, -0.2f)), (t + 1.0f, crooks[i].to));
        }
        // The chief sends Ben and Lucy in: they join the player's team there, so they fight as the officers they are
        // (an officer the player lacks would stand in at no level at all).
        return clip.Event(4.4f, EntryAnimEntity.ActionEvent, null, Actions(
            Do(A.StartStory, "MMChat_Story_2"),
            Do(A.HideSkip),
            Do(A.AwardPolice, GivenOfficers.Split(',')),
            Do(A.StartFight, Fight, FightOfficers, PlacedOfficer, "Guide00"),
            Do(A.ShowSkipToTargetAnim, End),
            Do(A.SetAnimBool, "Won", "true")));
    }

    static AnimationClip WonClip()
    {
        var clip = new AnimationClip(Won, WonLength)
            .Color("Scene/Street", (0, Night), (2.5f, Dawn))
            .Active("Scene/Dawn", (0, true)).Alpha("Scene/Dawn", (0, 0f), (2.5f, 1f))
            .Active("Scene/Alarm", (0, false)).Active("Scene/PatrolCar/Siren", (0, false))
            .Active("Scene/Mayor", (0, false), (0.8f, true))
            .Position("Scene/Mayor", (0.8f, P(4.8f, -0.45f)), (3.2f, P(2.9f, -0.45f)))
            .Active("Scene/Stars", (0, true))
            .Position("Scene/Officer_Greta", (0, P(-0.9f, -2.75f)), (1.2f, P(0.1f, -2.5f)));
        // The gang sits on the kerb, dizzy, with the bags at their feet.
        (string path, Vector3 at)[] crooks = [("Scene/Crook_Boss", P(1.0f, -1.35f)), ("Scene/Crook_1", P(1.7f, -1.2f)), ("Scene/Crook_2", P(2.4f, -1.4f))];
        foreach (var (path, at) in crooks)
            clip.Active(path, (0, true)).Position(path, (0, at))
                .Rotation(path + "/Anchor", (0, new Vector3(0, 0, 8)));
        return clip
            .Event(0, EntryAnimEntity.ActionEvent, null, Actions(Do(A.PlayBGM, Music)))
            .Event(3.4f, EntryAnimEntity.ActionEvent, null, Actions(
                Do(A.StartStory, "MMChat_Story_3"),
                Do(A.ClickAnyWhere),
                Do(A.AllAnimEnd)));
    }

    static Vector3 P(float x, float y) => new(x, y, 0);

    static EntryAnimActionData Do(A type, params string[] parms) => new(type, parms);

    static EntryAnim_ActionDataLS Actions(params EntryAnimActionData[] actions) => new(actions);
}
