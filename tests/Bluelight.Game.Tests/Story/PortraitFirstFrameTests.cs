using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Story;

/// <summary>An image with no picture is drawn as a blank box. A speaker's portrait that is still loading must stay out
/// of sight until its picture has come, so the first frame of a lesson's talk is whole.</summary>
public sealed class PortraitFirstFrameTests
{
    static void AssertNoBlankBox(Image icon, string when) =>
        Assert.True(!icon.IsActiveAndEnabled || icon.Sprite is not null, $"{when}: the portrait is drawn with no picture, a blank box");

    [Fact]
    public void A_lesson_speakers_portrait_is_drawn_only_with_its_picture()
    {
        using var g = new PlayingGame();
        GuideManager.Instance.LoadBundle(() => { });
        for (var i = 0; i < 120 && GuideManager.Instance._GuideDialog is null; i++) g.Frames(1);
        var dialog = GuideManager.Instance._GuideDialog!;
        dialog.Init(["This is your city now."], null, "Role_Chief", 1).Show();
        var icon = dialog.m_PPImg_LeftRoleIcon!;
        AssertNoBlankBox(icon, "as the line opens");
        g.Frames(1);
        AssertNoBlankBox(icon, "a frame later");
        g.Frames(5);
        Assert.True(icon.IsActiveAndEnabled && icon.Sprite is not null, "the portrait never came");
    }
}
