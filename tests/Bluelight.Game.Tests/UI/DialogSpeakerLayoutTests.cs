using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Guide;
using Bluelight.Game.UI.Story;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>
/// Every line the lessons' box and the story's bubble say, with its speaker's name, in each language: the name fits
/// its plate, the line fits its box, the plate stands inside the box, clear of the line, so the speaker's tag covers
/// neither the line nor whatever the box leaves in view above it.
/// </summary>
public sealed class DialogSpeakerLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public DialogSpeakerLayoutTests() => _ui.LoadShippedTables(texts: true);

    public void Dispose()
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        _ui.Dispose();
    }

    // Speaker and line IDs of the lessons' dialogues and of every story and wanted chat.
    static IEnumerable<(string role, string line)> Lines()
    {
        foreach (var row in GameDataMgr.GuideCfgs!.datas)
            foreach (var id in row.LanIDs) yield return (row.RoleID, id);
        foreach (var row in GameDataMgr.MMChatCfgs!.datas)
            foreach (var msg in row.ChatMsg) yield return (msg.RoleID, msg.MsgID);
        foreach (var row in GameDataMgr.WantedChatCfgs!.datas)
            foreach (var msg in row.ChatMsg) yield return (msg.RoleID, msg.MsgID);
    }

    static string Speaker(string role) =>
        (GameDataMgr.RoleCfgs?.GetConfig(role)?.NameID ?? GuideDialogLayout.DefaultSpeakerName).ToLanguage();

    public static TheoryData<MultiLanguageType, string> Cases()
    {
        var data = new TheoryData<MultiLanguageType, string>();
        foreach (var language in new[] { MultiLanguageType.English, MultiLanguageType.German, MultiLanguageType.Chinese })
            foreach (var dialog in new[] { "lesson", "story" }) data.Add(language, dialog);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_speakers_tag_stands_inside_its_box_and_clear_of_every_line(MultiLanguageType language, string dialog)
    {
        var sides = dialog == "lesson" ? LessonSides() : StorySides();
        LanguageMgr.Instance.ChangeLanguage(language);
        var faults = new List<string>();
        var lines = Lines().ToList();
        Assert.NotEmpty(lines);
        foreach (var (name, line, box) in sides)
            foreach (var (role, id) in lines)
            {
                name.Text = Speaker(role);
                line.Text = id.ToLanguage();
                _ui.Frames(1);
                var plate = Corners(name.Node.Parent!);
                if (name.IsOverflowing) faults.Add($"{id}: the name '{name.Text}' does not fit its plate");
                if (line.IsOverflowing) faults.Add($"{id}: '{line.Text}' does not fit its box");
                if (!Inside(plate, Corners(box))) faults.Add($"{id}: the plate {plate} stands out of its box {Corners(box)}");
                if (Overlap(plate, Corners(line.Node))) faults.Add($"{id}: the plate {plate} lies over the line {Corners(line.Node)}");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    IEnumerable<(Label name, Label line, Node box)> LessonSides()
    {
        var d = _ui.Show(GuideDialogLayout.Template.Build()).GetComponent<GuideDialog>()!;
        foreach (var side in new[] { d.m_Tran_Left!, d.m_Tran_Right! }) side.SetActive(true);
        return [(d.m_PPTxt_LeftRoleName!, d.m_PPTxt_ChatMsgLeft!, d.m_PPImg_LeftBg!.Node), (d.m_PPTxt_RightRoleName!, d.m_PPTxt_ChatMsgRight!, d.m_PPImg_RightBg!.Node)];
    }

    IEnumerable<(Label name, Label line, Node box)> StorySides()
    {
        var p = _ui.Show(Pop_Chat.Template.Build()).GetComponent<Pop_Chat>()!;
        foreach (var side in new[] { p.m_Tran_Left!, p.m_Tran_Right! }) side.SetActive(true);
        return [(p.m_PPTxt_LeftRoleName!, p.m_PPTxt_ChatMsgLeft!, p.m_PPImg_LeftBg!.Node), (p.m_PPTxt_RightRoleName!, p.m_PPTxt_ChatMsgRight!, p.m_PPImg_RightBg!.Node)];
    }

    // A hair's tolerance: world corners of a box flush with its parent's edge come out a rounding apart.
    static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - 0.001f && inner.Min.Y >= outer.Min.Y - 0.001f && inner.Max.X <= outer.Max.X + 0.001f && inner.Max.Y <= outer.Max.Y + 0.001f;

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
