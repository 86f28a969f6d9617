/*
 * Plays the police station as a player would: building a force, buying and raising equipment,
 * choosing a captain, renaming, asking for help and following a mission's jump. OpenStation, Cell
 * and Tap wrap the usual steps, each tap being followed by a few frames so that its effects are in
 * place before anything is read. Tests set their starting point through the static GameDataMgr and
 * Bag, then compare what the screen shows with the records. The forces and prices come from the
 * game's real tables, so many expected values are looked up and not written out.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Tests.Police;

/// <summary>The station's screens played by taps in the real game on the headless host.</summary>
public sealed class StationScreenTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    static PFUserData Forces => GameDataMgr._PFUserData!;

    Window_PoliceStation OpenStation()
    {
        var window = Window_PoliceStation.Open()!;
        _game.Frames(10);
        return window;
    }

    /// <summary>
    /// Looks the cell up afresh at each call and throws with the force's ID if there is none, which
    /// tells more than a null reference further on.
    /// </summary>
    Sol_PFCell Cell(Window_PoliceStation window, string pfID) =>
        window.m_Group_PF!.GetTargetPFCell(pfID) ?? throw new InvalidOperationException(pfID + " has no cell in view");

    /// <summary>
    /// Taps the node of the part and steps 6 frames, so callers can read the result at once. A
    /// screen that takes longer to open needs more frames from the caller.
    /// </summary>
    void Tap(Component part)
    {
        _game.Game.Tap(part.Node);
        _game.Frames(6);
    }

    [Fact]
    public void A_force_is_built_by_its_cell_then_equipped_in_its_pop()
    {
        var window = OpenStation();
        Tap(Cell(window, "PF_01").m_UIBtn_Build!);
        Assert.True(Forces.IsBuild_PF("PF_01"));
        Assert.True(Cell(window, "PF_01").m_UIBtn_PFBuilt!.Node.ActiveInHierarchy);

        Tap(Cell(window, "PF_01").m_UIBtn_PFBuilt!);
        var detail = PopMgr.Instance.FindActive<Pop_PFDetail>()!;
        var radio = detail.GetTargetSol("Radio")!;
        // This button only selects the radio in the pop; the purchase is made with the level-up
        // button below.
        Tap(radio.m_UIBtn_Equip!);
        Assert.Equal("Radio", detail.m_SelectPFEquipCfg?.ID);

        // The money is set to zero and not merely left alone, so the refusal does not depend on
        // what a new game starts with.
        Bag.Money.SetCount("0");
        _game.Frames(2);
        Tap(detail.m_UIBtn_UpLv!);
        Assert.Equal(0, Forces.GetPFEquipLv("PF_01", "Radio")); // no money: refused, and the message says why
        Assert.True(UIMgr.Instance!.uiFloatText!.Node.ActiveSelf);

        // 1K has to cover the radio's first level in the real tables.
        Bag.Money.Add("1K");
        _game.Frames(2);
        Tap(detail.m_UIBtn_UpLv!);
        Assert.Equal(1, Forces.GetPFEquipLv("PF_01", "Radio"));
        Assert.Equal("Pop_PFDetail_1006".ToLanguage(), detail.m_PPTxt_BtnDes!.Text);
    }

    [Fact]
    public void A_level_the_player_has_not_reached_greys_the_upgrade_until_it_is_reached()
    {
        GameDataMgr._CityUserData!.SetPlayerLvForce(1);
        Forces.BuildPF("PF_01");
        var car = GameDataMgr.PFCfgs!.GetConfig("PF_01")!.FindEquipCfg("Car")!;
        // The first level of the car a new player cannot buy, from the tables, whose unlock levels move with tuning.
        var locked = Enumerable.Range(1, car.GetMaxLv()).First(lv => !Forces.IsUnlock_PFEquip("PF_01", "Car", lv));
        // The call takes the number of levels to add, not the level to reach. If level 3 is the
        // first locked one and the car is at 1, it adds 3 - 1 - 1 = 1 and stops at level 2, just
        // below the lock.
        Forces.UpPFEquipLv("PF_01", "Car", locked - 1 - Forces.GetPFEquipLv("PF_01", "Car"));
        // Ample money leaves the player level as the only reason for the grey button.
        Bag.Money.Add("1M");
        var detail = Pop_PFDetail.Open(GameDataMgr.PFCfgs!.GetConfig("PF_01")!, null, car)!;
        _game.Frames(30);
        var face = detail.m_UIBtn_UpLv!.TargetGraphic!;
        var needed = car.FindLvCfg(locked)!.UnlockPlayerLv;
        Assert.True(face.Grey);
        Assert.True(detail.m_ImgTxt_Cond!.Node.ActiveInHierarchy);
        // The condition is made up of several labels, so their texts are joined before looking for
        // the level number in them.
        var said = string.Concat(detail.m_ImgTxt_Cond.Node.GetComponentsInChildren<Label>().Select(l => l.Text));
        Assert.Contains(needed.ToString(System.Globalization.CultureInfo.InvariantCulture), said);
        // The grey button is tapped all the same: its look alone would not prove that the purchase
        // is refused.
        Tap(detail.m_UIBtn_UpLv);
        Assert.Equal(locked - 1, Forces.GetPFEquipLv("PF_01", "Car"));

        // The level changes while the pop stays open, so the button has to lose its grey without
        // being opened again.
        GameDataMgr._CityUserData.SetPlayerLvForce(needed);
        _game.Frames(2);
        Assert.False(face.Grey);
        Tap(detail.m_UIBtn_UpLv);
        Assert.Equal(locked, Forces.GetPFEquipLv("PF_01", "Car"));
    }

    [Fact]
    public void A_captain_is_chosen_from_the_list_and_the_detail_follows()
    {
        GameDataMgr._CityUserData!.SetPlayerLvForce(8);
        GameDataMgr._PoliceUserData!.AddANewPolice("Police_ID_1001");
        Forces.BuildPF("PF_01");
        var detail = Pop_PFDetail.Open(GameDataMgr.PFCfgs!.GetConfig("PF_01")!, null, null)!;
        _game.Frames(30);
        Tap(detail.m_UIBtn_Captain!);
        var select = PopMgr.Instance.FindActive<Pop_PFCaptainSelect>()!;
        _game.Frames(4);
        var cell = select.GetTargetCaptainCell("Police_ID_1001")!;
        Tap(cell.m_UIBtn_WorkOn!);
        // One tap has three effects: the captain is stored in the force's record, the list closes,
        // and the detail beneath it shows the captain.
        Assert.Equal("Police_ID_1001", Forces.FindPFData("PF_01")!.CaptainID);
        Assert.Null(PopMgr.Instance.FindActive<Pop_PFCaptainSelect>());
        Assert.True(detail.m_Tran_Captain!.ActiveInHierarchy);
        // The figure turns into the captain, in the force's uniform but with the captain's own face.
        var role = GameDataMgr.PoliceCfgs!.GetConfig("Police_ID_1001")!.GetRoleCfg()!;
        // Last takes the final head entry, as an officer's looks may list more than one.
        var ownHead = CityFigures.LooksOf(role.ID, role).Last(c => c.m_Type == ESkinSlotType.Head).m_ResName;
        // The two heads must differ, or the sprite check below would pass even if the figure had
        // never changed.
        Assert.NotEqual(PatrolmanHead("PF_01"), ownHead);
        Assert.Equal(ownHead, detail.m_PoliceBondeSkin!.Find("Head")!.GetComponent<Image>()!.Sprite?.Name);
    }

    /// <summary>
    /// Single expects exactly one head in the force's costume and throws on none or several.
    /// </summary>
    static string PatrolmanHead(string pfID) => Forces.GetCurPoliceCostume(pfID).Single(c => c.m_Type == ESkinSlotType.Head).m_ResName;

    [Fact]
    public void A_rename_with_punctuation_is_refused_and_a_plain_name_is_kept()
    {
        Forces.BuildPF("PF_01");
        var pop = Pop_PFReName.Open(GameDataMgr.PFCfgs!.GetConfig("PF_01")!, null)!;
        _game.Frames(30);
        // Sets the text of the focused field directly and confirms it. The same pop serves both
        // calls, so it must stay open after the refused name.
        void Type(string name)
        {
            pop.m_Inpt_Name!.Focus();
            pop.m_Inpt_Name.Text = name;
            Tap(pop.m_UIBtn_Agree!);
        }
        Type("Night Owls!");
        // The message is compared by its input text, and the force must still carry its default
        // name from the language table.
        Assert.Equal("Pop_PFReName_1007".ToLanguage(), UIMgr.Instance!.uiFloatText!.m_Text!.TextInput);
        Assert.Equal(Forces.GetPFName("PF_01"), "PF_Name_PF_01".ToLanguage());
        Type("NightOwls");
        Assert.Equal("NightOwls", Forces.GetPFName("PF_01"));
        Assert.Null(PopMgr.Instance.FindActive<Pop_PFReName>());
    }

    [Fact]
    public void A_captain_candidate_head_shows_its_level_and_a_star_per_rank_and_one_without_a_record_keeps_its_stars()
    {
        GameDataMgr._PoliceUserData!.AddANewPolice("Police_ID_1001");
        // The rank is set before the list opens, because the cell draws its stars from the record
        // at that time.
        GameDataMgr._PoliceUserData.FindPoliceData("Police_ID_1001")!.RankLv = 2;
        Forces.BuildPF("PF_01");
        var select = Pop_PFCaptainSelect.Open(GameDataMgr.PFCfgs!.GetConfig("PF_01")!, Forces.FindPFData("PF_01"))!;
        _game.Frames(30);
        var owned = GameDataMgr.PoliceCfgs!.GetConfig("Police_ID_1001")!;
        var head = select.GetTargetCaptainCell(owned.ID)!.m_Sol_PoliceHeadCell!;
        var record = GameDataMgr._PoliceUserData.FindPoliceData(owned.ID)!;
        var stars = owned.GetPoliceRankCfg()!.GetTargetRankLvCfg(record.RankLv)!.IconAmount;
        // Counts the active star nodes at the moment of the call, so it can be asked again after
        // the cell has been filled anew.
        int Lit() => head.m_Tran_RankContent!.Children.Count(n => n.ActiveSelf);

        Assert.Equal("Shared_1003_F1".ToLanguageFormat(record.Lv), head.m_PPTxt_PoliceLv!.Text);
        Assert.Equal(stars, Lit());
        Assert.False(head.m_PPImg_RankIcon!.Node.ActiveSelf);

        // Any officer without a record will do; the first in the table is taken.
        var stranger = GameDataMgr.PoliceCfgs!.Datas.First(p => GameDataMgr._PoliceUserData.FindPoliceData(p.ID) is null);
        // The same cell is filled again with this officer. Having no record he shows level 0,
        // while the stars stay as the previous officer left them, so the expected count is still
        // that of the first one.
        head.Init(new Sol_PoliceHeadCell_Strategy_Main(), stranger);
        Assert.Equal("Shared_1003_F1".ToLanguageFormat(0), head.m_PPTxt_PoliceLv.Text);
        Assert.Equal(stars, Lit());
    }
    // A mission's Go into a force's gear: nothing for a force not built yet but a notice; for a built one its detail,
    // open on that piece, with the hand on the level-up button.
    [Fact]
    public void The_gear_jump_opens_the_built_force_on_its_piece_points_only_at_a_level_in_reach_and_tells_when_the_force_is_not_built()
    {
        Assert.False(Forces.IsBuild_PF("PF_02"));
        Bluelight.Game.Guide.JumpHelper.Jump(new Bluelight.Game.Guide.DefaultJump(Bluelight.Game.Guide.EJumpType.JumpToPSPFEquip, "1", "PF_02", "Radio"), false);
        // Waits for the notice and not for a fixed time, giving up after 300 frames. The text is
        // compared as well, since the same float text serves other messages.
        _game.Game.StepUntil(() => UIMgr.Instance?.uiFloatText is { Node.ActiveSelf: true } f && f.m_Text?.TextInput == "JumpToPSPFEquip_1001".ToLanguage(),
            maxFrames: 300, what: "the notice that the force is not built");
        Assert.Null(PopMgr.Instance.FindActive<Pop_PFDetail>());

        Forces.BuildPF("PF_01");
        // Too little money: the piece is shown with its price, and no hand leads to a tap that would be refused.
        Bag.Money.SetCount("0");
        var hand = Bluelight.Game.Guide.GuideManager.Instance.HandTips!;
        Bluelight.Game.Guide.JumpHelper.Jump(new Bluelight.Game.Guide.DefaultJump(Bluelight.Game.Guide.EJumpType.JumpToPSPFEquip, "1", "PF_01", "Radio"), false);
        // The hand could appear and vanish again before the jump ends, so its state is gathered at
        // every check; one look at the end might miss it.
        var handShown = false;
        _game.Game.StepUntil(() =>
        {
            handShown |= hand.IsShowing();
            return !Bluelight.Game.Guide.JumpHelper.HaveJumpExecute();
        }, what: "the jump's end");
        Assert.Equal("Radio", PopMgr.Instance.FindActive<Pop_PFDetail>()?.m_SelectPFEquipCfg?.ID);
        Assert.False(handShown);

        // The same jump with money in hand: the level is now within reach, so the hand must come
        // up this time.
        Bag.Money.Add("1K");
        Bluelight.Game.Guide.JumpHelper.Jump(new Bluelight.Game.Guide.DefaultJump(Bluelight.Game.Guide.EJumpType.JumpToPSPFEquip, "1", "PF_01", "Radio"), false);
        _game.Game.StepUntil(() => hand.IsShowing(), what: "the hand on the level-up");
        var detail = PopMgr.Instance.FindActive<Pop_PFDetail>()!;
        Assert.Equal("Radio", detail.m_SelectPFEquipCfg?.ID);
        // The hand has to follow the very node of the level-up button in the open pop, not merely
        // be visible somewhere.
        Assert.Same(detail.m_UIBtn_UpLv!.Node, hand.followTarget);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void The_help_button_of_a_force_explains_its_ability()
    {
        Forces.BuildPF("PF_01");
        var detail = Pop_PFDetail.Open(GameDataMgr.PFCfgs!.GetConfig("PF_01")!, null, null)!;
        _game.Frames(30);
        Tap(detail.m_UIBtn_Help!);
        // The explanation appears in the float text that also carries refusals, so the message is
        // checked along with its being visible.
        var tip = UIMgr.Instance!.uiFloatText!;
        Assert.True(tip.Node.ActiveSelf);
        Assert.Equal("Pop_PFDetail_1015".ToLanguage(), tip.m_Text!.TextInput);
    }
}
