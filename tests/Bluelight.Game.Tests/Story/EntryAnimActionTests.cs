/*
 * Runs lists of scripted actions on an EntryAnimEntity and reads the outcome from the animator,
 * the player's records and the open pops. The constructor runs before each test and builds the
 * node, the animator and the loaded bundle that the entity needs. A list runs in order until an
 * action has to wait or ends the chain, so many tests put a SetAnimBool last: its switch shows
 * whether the chain got that far.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;
using A = Bluelight.Game.UI.Story.EEntryAnimActionType;

namespace Bluelight.Game.Tests.Story;

// The story's scripted actions, run by an entity of their own in the running game.
public sealed class EntryAnimActionTests : IDisposable
{
    readonly PlayingGame _g = new();
    readonly EntryAnimEntity _entity;
    readonly Animator _anim = new();

    public EntryAnimActionTests()
    {
        var node = new Node("Story");
        _entity = node.AddComponent(new EntryAnimEntity { m_AnimNode = _anim });
        node.AddComponent(_anim);
        // Two states, so that a jump to Far can be told from staying where the animator was.
        _anim.AddState("Idle", new AnimationClip("Idle", 1f));
        _anim.AddState("Far", new AnimationClip("Far", 1f));
        _g.Game.World.Root.AddChild(node);
        // The story's own screens come with its bundle, read when it opens.
        ABLoadHelper.ILoadABRes(ABLoadHelper.m_EntryAnimABL).MoveNext();
        // The load runs over several frames, so the game is stepped until the bundle is there.
        // StartPlayAnim comes after it, or a test could ask for a story screen that is not loaded
        // yet.
        _g.Game.StepUntil(() => AssetBundleMgr.Instance.HasAb(nameof(ABNames.view_entryanim)), what: "the story's bundle");
        _entity.StartPlayAnim();
    }

    public void Dispose() => _g.Dispose();

    static EntryAnim_ActionDataLS List(params EntryAnimActionData[] actions) => new(actions);

    static EntryAnimActionData Do(A type, params string[] parms) => new(type, parms);

    /// <summary>
    /// Steps one frame after the change so that the entity sees it. Two calls, down and then up,
    /// make one tap.
    /// </summary>
    void Pointer(bool down)
    {
        _g.Game.Host.Input.SetPointerButton(down);
        _g.Frames(1);
    }

    [Fact]
    public void A_tap_wait_goes_on_at_a_release_once_and_not_while_the_pointer_is_held()
    {
        // The first wait holds back the three actions after it. On release First is set and the
        // second wait is added, and the same release lets that one go on to Second. The upper-case
        // TRUE also shows that case does not matter.
        _entity.ExecuteEntryAnimAction(List(Do(A.ClickAnyWhere), Do(A.SetAnimBool, "First", "true"), Do(A.ClickAnyWhere), Do(A.SetAnimBool, "Second", "TRUE")));
        Pointer(true);
        _g.Frames(10);
        Assert.False(_anim.GetBool("First"));
        Pointer(false);
        // A wait that the released one adds is part of the same release: both go on, once.
        Assert.True(_anim.GetBool("First"));
        Assert.True(_anim.GetBool("Second"));
        Assert.Empty(_entity.m_ClickActionL);
        // Reset by hand so that a wait left over from before would show: if the next tap ran the
        // chain again, First would be true.
        _anim.SetBool("First", false);
        Pointer(true);
        Pointer(false);
        Assert.False(_anim.GetBool("First"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    public void An_animator_switch_reads_only_the_words_true_and_false(string word, bool expected)
    {
        // Set to the opposite first, so an action that left the switch alone would fail. The word
        // yes must therefore write false, not merely be ignored.
        _anim.SetBool("Gate", !expected);
        _entity.ExecuteEntryAnimAction(List(Do(A.SetAnimBool, "Gate", word)));
        Assert.Equal(expected, _anim.GetBool("Gate"));
    }

    [Fact]
    public void Officer_gifts_add_who_is_missing_and_only_set_the_level_of_who_is_owned()
    {
        var records = GameDataMgr._PoliceUserData!;
        var owned = records.AllPoliceDataL[0].ID;
        var owners = records.AllPoliceDataL.Count;
        var newcomer = GameDataMgr.PoliceCfgs!.GetListCopy().First(p => !records.IsPoliceHave(p.ID)).ID;

        // Four cases in one action: the owned officer is set to level 3, the newcomer joins at
        // level 2, the unknown id adds nobody, and the newcomer named again without a level stays
        // at 2. The count thus rises by one, and After shows that the chain went on.
        _entity.ExecuteEntryAnimAction(List(Do(A.AwardPolice, owned + ":3", newcomer + ":2", "Police_ID_Nobody:5", newcomer), Do(A.SetAnimBool, "After", "true")));

        Assert.Equal(3, records.GetPoliceLv(owned));
        Assert.Equal(2, records.GetPoliceLv(newcomer));
        Assert.Equal(owners + 1, records.AllPoliceDataL.Count);
        Assert.True(_anim.GetBool("After"));
    }

    [Fact]
    public void The_end_saves_the_story_as_seen_closes_the_pops_and_runs_nothing_after_it()
    {
        TempUserData.isShowEntryAnim = false;
        Pop_Chat.OpenMMChat("MMChat_Story_1", false);
        // After stands behind the end in the same list, and Later comes in a new list. Neither may
        // run, so the end stops the current chain and refuses later ones too.
        _entity.ExecuteEntryAnimAction(List(Do(A.AllAnimEnd), Do(A.SetAnimBool, "After", "true")));
        _entity.ExecuteEntryAnimAction(List(Do(A.SetAnimBool, "Later", "true")));

        Assert.True(TempUserData.isShowEntryAnim);
        Assert.True(_entity.isAllAnimEnd);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Chat>());
        Assert.False(_anim.GetBool("After"));
        Assert.False(_anim.GetBool("Later"));
    }

    [Fact]
    public void The_skip_closes_what_is_open_and_jumps_the_story_to_its_target()
    {
        // Showing the skip does not hold up the chain, so the dialogue behind it opens as well.
        // The skip then has an open pop to close before it jumps to Far.
        _entity.ExecuteEntryAnimAction(List(Do(A.ShowSkipToTargetAnim, "Far"), Do(A.StartStory, "MMChat_Story_1")));
        _g.Frames(2);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_Chat>());
        StackPopMgr.Instance.FindActive<StackPop_Skip>()!.OnUIBtn_SkipClick();
        _g.Frames(1);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Chat>());
        Assert.Null(StackPopMgr.Instance.FindActive<StackPop_Skip>());
        Assert.Equal("Far", _anim.GetCurrentState(0).Name);
    }

    [Fact]
    public void An_unknown_action_is_told_and_ends_its_chain()
    {
        // The cast makes a value for which the entity has no action. The log line must carry the
        // number, and the action after it must not run.
        _entity.ExecuteEntryAnimAction(List(new EntryAnimActionData((A)42), Do(A.SetAnimBool, "After", "true")));
        Assert.Contains(_g.Game.Lines, l => l.Message.Contains("未处理的入场动画行为类型:42", StringComparison.Ordinal));
        Assert.False(_anim.GetBool("After"));
    }

    [Fact]
    public void Placed_officers_keep_their_first_slot_and_read_a_slot_that_is_no_number_as_none()
    {
        // Police_ID_1001 appears twice and keeps slot 2, not 5. The slot x is no number and
        // becomes 0, while Police_ID_1026 has no slot at all and is left out, so two entries
        // remain.
        var placed = EntryAnimEntity.PlacedOfficers("Police_ID_1001:2, Police_ID_1021:x, Police_ID_1001:5, Police_ID_1026");
        Assert.Equal(new Dictionary<string, int> { ["Police_ID_1001"] = 2, ["Police_ID_1021"] = 0 }, placed);
    }
}
