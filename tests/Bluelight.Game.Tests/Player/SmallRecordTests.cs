/*
 * Exercises the small player records (temporary values, unlocked systems, guide progress and
 * security ratings) through the static slots of GameDataMgr. The fixture is created first, and the
 * tests then read their records from those slots or place their own there. The guide tests also
 * set the static GuideUserData.CurrentModel, which links the saved record to the live model, and
 * put it back in a finally block. Since these slots are shared by the whole process, whatever a
 * test sets has to be cleared before the next one runs.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class SmallRecordTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public void Dispose()
    {
        // xUnit makes a new instance for each test, but static slots outlive it, so the ones set
        // by tests here are emptied by hand before the fixture goes.
        GameDataMgr._GuideUserData = null;
        GameDataMgr.SecuritySettings = null;
        GameDataMgr.SecurityRatingCfgs = null;
        _p.Dispose();
    }

    [Fact]
    public void Temporary_values_keep_their_typed_texts()
    {
        var temp = GameDataMgr._TempUserData!;
        Assert.Equal(_p.Now, TempUserData.lastOnlineTime);
        Assert.Empty(temp.TempDataL);

        // GetInt cuts the fraction off, so "12.9" gives 12 and not 13. Text that is no number
        // gives 0; the 5 passed as default is not used for a key that exists.
        temp.Set("n", "12.9");
        temp.Set("bad", "x");
        Assert.Equal((12, 0), (temp.GetInt("n", 5), temp.GetInt("bad", 5)));

        // The static property stores its value as the text "True" in the record's dictionary, so
        // it is saved with the other entries and survives the JSON round trip below.
        TempUserData.isShowEntryAnim = true;
        Assert.Equal(("True", true), (temp.TempDataL["IsShowEntryAnim"], TempUserData.isShowEntryAnim));
        var again = JsonUtil.FromJson<TempUserData>(JsonUtil.ToJson(temp))!;
        Assert.Equal(temp.TempDataL, again.TempDataL);
    }

    [Fact]
    public void A_feature_unlocks_once()
    {
        var unlocks = _p.Events<OnCommonStringArgs>(MEventType.OnSystemUnlockArgs);
        var record = GameDataMgr._SystemUnlockUserData!;
        record.SetSystemUnlock("Sys_Office");
        record.SetSystemUnlock("Sys_Office");
        Assert.Equal((1, 1), (record.UnlockSystemIds!.Count, unlocks.Count));
        Assert.True(record.CheckSystemIsUnlock("Sys_Office"));
    }

    [Fact]
    public void The_guide_model_keeps_the_later_entry_of_a_group_and_the_save_writes_it_back()
    {
        // Two entries for one group, first complete and then not, show which one each side
        // believes: the model ends with the later, false, while the record still answers true from
        // its own list.
        var guide = JsonUtil.FromJson<GuideUserData>(
            """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide00","IsComplete":false}],"CompleteGuideIdL":[]}""")!;
        GameDataMgr._GuideUserData = guide;
        var model = new GuideDataModel(guide.GuideCompleteDataL);
        GuideUserData.CurrentModel = () => model;
        try
        {
            Assert.False(model.IsGuideComplete(GuideGroupType.Guide00));
            Assert.True(guide.IsGuideComplete(GuideGroupType.Guide00));
            Assert.Equal("", model.GetLastGuideStepId(GuideGroupType.Guide00));

            // Saving replaces the record's list with the model's view, so the two Guide00 entries
            // shrink to one and the answer turns false.
            guide.SaveData();
            Assert.False(guide.IsGuideComplete(GuideGroupType.Guide00));
            Assert.Single(guide.GuideCompleteDataL);

            var steps = _p.Events<OnCommonStringArgs>(MEventType.OnGuideStepComplete_Args);
            guide.SetGuideIdComplete("step_1");
            // Cleared by hand so that the repeated step can prove it neither raises a second event
            // nor marks the record for saving again.
            guide.NeedSaveFlag = false;
            guide.SetGuideIdComplete("step_1");
            Assert.Equal((1, false), (steps.Count, guide.NeedSaveFlag));
        }
        finally { GuideUserData.CurrentModel = () => null; }
    }

    [Fact]
    public void A_group_completed_in_the_model_opens_its_gate_before_the_record_is_saved()
    {
        var guide = new GuideUserData();
        GameDataMgr._GuideUserData = guide;
        var model = new GuideDataModel(guide.GuideCompleteDataL);
        GuideUserData.CurrentModel = () => model;
        // Nullable, so a listener that is never called leaves null and fails the check below, just
        // as a false answer would.
        bool? heard = null;
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnGuideComplete_Args, _ => heard = guide.IsGuideComplete(GuideGroupType.Guide02));
        try
        {
            model.SetGuideComplete(GuideGroupType.Guide02);
            Assert.True(heard);
            Assert.False(guide.IsGuideComplete(GuideGroupType.Guide01));
        }
        finally
        {
            MEventCentre.RemoveListener(this);
            GuideUserData.CurrentModel = () => null;
        }
    }

    [Fact]
    public void Security_is_the_share_of_good_ratings_in_the_rating_places()
    {
        GameDataMgr.SecuritySettings = PlayerFixture.Table(new SecuritySettings { Datas = new SecuritySettingsItem { RatingLimit = 10 } });
        GameDataMgr.SecurityRatingCfgs = PlayerFixture.Table(new SecurityRatingCfgs
        {
            Datas = { new SecurityRatingCfgsItem { ID = "g", SecurityType = "Good" }, new SecurityRatingCfgsItem { ID = "b", SecurityType = "Bad" } },
        });
        var security = GameDataMgr._SecurityUserData!;
        Assert.Equal(0, SecurityUserData.GetNowSecurityPCT());

        // Four good ratings out of ten places give 40 percent. Dividing by the seven ratings
        // present would give 57.
        foreach (var id in "ggggbbb") security.AddSecurityRating(id.ToString());
        Assert.Equal(40, SecurityUserData.GetNowSecurityPCT());

        // Three more "b" fill the ten places. On the fourth pass the oldest rating, a "g", is
        // removed first, which leaves 3 good of 10, or 0.3.
        for (var i = 0; i < 4; i++)
        {
            if (security.IsRatingMaxCount()) security.RemoveFirstRating();
            security.AddSecurityRating("b");
        }
        Assert.Equal((10, 0.3f), (security.RatingIDL.Count, security.GetNowSecurity()));
        Assert.False(security.AddSecurityRating(""));
        Assert.Equal(10, security.RatingIDL.Count);
    }
}
