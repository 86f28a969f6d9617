/*
 * Builds one row of the patrol list from made-up force data and checks what is visible and where
 * it lies. Row instantiates the template, shows the force and runs a frame, after which the tests
 * compare the world corners of the row's nodes. Drawn, PortraitPiece and Overlap decide which
 * images count as covering another. The language manager is shared state, so it is loaded before
 * each test and disposed after it.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.EmCase;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>A row of the inquiry's patrol list: its time saved, and nothing laid over the car or the captain's face.</summary>
[Collection("Global state")]
public sealed class EMCasePFListRowTests : IDisposable
{
    readonly UIFixture _ui = new();

    // The saving is written with the language's unit of seconds.
    public EMCasePFListRowTests()
    {
        // The manager is a singleton, so it is disposed before the test's single entry is added as
        // well as afterwards.
        LanguageMgr.Instance.Dispose();
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        var table = new GlobalLanguages();
        table.Datas.Add(new LanguageCfg { ID = "Shared_1031_F1", English = "{0}s" });
        LanguageMgr.Instance.AddLanguage(table);
    }

    public void Dispose()
    {
        LanguageMgr.Instance.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The frame after Show lets the layout settle before a test reads corners or active states.
    /// </summary>
    Sol_EMCasePFCell Row(EMCasePFData force)
    {
        var node = Sol_EMCasePFCell.Template.Instantiate(_ui.Canvas.Node);
        var row = node.GetComponent<Sol_EMCasePFCell>()!;
        row.Show(force);
        _ui.Frames(1);
        return row;
    }

    /// <summary>
    /// By default the force saves no time and has no captain; a test gives only the value it is
    /// about.
    /// </summary>
    static EMCasePFData Force(float saved = 0, EMCaseCaptainData? captain = null) =>
        new() { ID = "PF_Row", Name = "Bluebell Patrol", Ability = 3, SubDealTime = saved, Captain = captain };

    static EMCaseCaptainData Captain() => new() { CaptainLv = 4, SkillIconL = ["skill_ability"] };

    // A force that takes nothing off a case's time shows no stopwatch, rather than "-0s".
    [Theory]
    [InlineData(0f, null)]
    [InlineData(12f, "-12s")]
    [InlineData(2.5f, "-2.5s")]
    public void The_time_saved_shows_only_when_there_is_some(float saved, string? shown)
    {
        var row = Row(Force(saved));
        var text = row.m_PPTxt_Built_PFReduceTime!;

        // Checks the node's state in the hierarchy, so a hidden parent counts as hidden too; the
        // text is compared only when it should show.
        Assert.Equal(shown is not null, text.Node.ActiveInHierarchy);
        if (shown is not null) Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void Nothing_is_drawn_over_the_car_of_a_force_without_a_captain()
    {
        var row = Row(Force());
        var car = Corners(row.m_PPImg_PoliceIcon!.Node);

        // Collects the names of the images that cover any of the car, so a failure says which
        // ones; the portrait's own layers are left out, as they belong around it.
        var over = Drawn(row).Where(i => !PortraitPiece(row, i) && Overlap(Corners(i.Node), car) > 0).Select(i => i.Node.Name).ToList();
        Assert.True(over.Count == 0, "over the car: " + string.Join(", ", over));
    }

    [Fact]
    public void A_captain_s_skill_stands_clear_of_the_face_and_the_level_hangs_below_it()
    {
        var row = Row(Force(captain: Captain()));
        // The same icon node shows the car or the captain's face, so the face is measured by it.
        var face = Corners(row.m_PPImg_PoliceIcon!.Node);
        var skill = Corners(row.m_PPImg_SkillIcon!.Node);
        var level = Corners(row.m_PPTxt_PoliceLv!.Node.Parent!);

        Assert.True(row.m_PPImg_SkillIcon.Node.ActiveInHierarchy && row.m_PPTxt_PoliceLv.Node.ActiveInHierarchy);
        // Edges that only touch give an area of zero and pass.
        Assert.Equal(0, Overlap(skill, face));
        // The pill may lie over the frame and the shoulders at the face's foot, never higher.
        var faceH = face.Max.Y - face.Min.Y;
        // Y grows upwards, so this is how far the pill rises over the face's foot: a face 80 high
        // allows 10.
        Assert.True(level.Max.Y - face.Min.Y <= faceH / 8, $"the level's top stands {level.Max.Y - face.Min.Y} over the face's foot, of {faceH}");
    }

    /// <summary>
    /// Needs both the place and the name: an image called "Frame" elsewhere in the row still counts
    /// as a cover.
    /// </summary>
    static bool PortraitPiece(Sol_EMCasePFCell row, Image image) => image.Node.Parent == row.m_PPImg_PoliceIcon!.Node.Parent && image.Node.Name is "Back" or "Face" or "Frame";

    /// <summary>
    /// Keeps only what can be seen: active, with a sprite and not fully transparent. The row's own
    /// background is left out, since it lies under everything.
    /// </summary>
    static IEnumerable<Image> Drawn(Sol_EMCasePFCell row) =>
        row.Node.GetComponentsInChildren<Image>().Where(i => i.Node.ActiveInHierarchy && i.Sprite is not null && i.Color.A > 0 && i.Node != row.Node);

    /// <summary>
    /// Gives the shared area, with each side held at zero or more. Boxes from (0,0) to (4,4) and
    /// (3,2) to (8,8) share 1 by 2, so 2. Without the limits, boxes apart on both axes would
    /// multiply two negatives into a false overlap.
    /// </summary>
    static float Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        Math.Max(0, Math.Min(a.Max.X, b.Max.X) - Math.Max(a.Min.X, b.Min.X)) * Math.Max(0, Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Min.Y, b.Min.Y));
}
