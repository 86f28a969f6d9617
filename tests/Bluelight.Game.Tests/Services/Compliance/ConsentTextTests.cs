using Bluelight.Game.Services;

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
}
