using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.UI;

namespace Bluelight.Game.Tests.Services.Compliance;

/// <summary>The consent pop speaks only of the documents it offers to read: none set, none named.</summary>
public sealed class ConsentTextTests
{
    [Theory]
    [InlineData("https://t.example", "https://p.example", "Consent_Body")]
    [InlineData("https://t.example", "", "Consent_Body_Terms")]
    [InlineData("", "https://p.example", "Consent_Body_Privacy")]
    [InlineData("", "", "Consent_Body_None")]
    public void The_body_names_the_linked_documents(string terms, string privacy, string body) =>
        Assert.Equal(body, Pop_PermissionsRequest.BodyText(new ServiceSettings { UserAgreementUrl = terms, PrivacyPolicyUrl = privacy }));

    // Tapped as a player taps, through the pointer: a picture that takes no taps would switch nothing.
    [Fact]
    public void Five_taps_on_the_picture_switch_the_detailed_log_and_five_more_switch_it_back()
    {
        using var ui = new UIFixture();
        var node = Pop_PermissionsRequest.Build();
        ui.Canvas.Node.AddChild(node);
        ui.Frames(40); // it springs open first
        var picture = node.GetComponent<Pop_PermissionsRequest>()!.Btn_LogSwitch!.Node;
        var before = Log.ForceOpenLog;

        for (var i = 0; i < 4; i++) ui.Tap(picture);
        Assert.Equal(before, Log.ForceOpenLog);
        ui.Tap(picture);
        Assert.Equal(!before, Log.ForceOpenLog);
        for (var i = 0; i < 5; i++) ui.Tap(picture);
        Assert.Equal(before, Log.ForceOpenLog);
    }
}
