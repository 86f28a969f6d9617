using Bluelight.Engine;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>The start-up compliance pops as their overlay shows them: over a dimmed screen, the consent pop with
/// both links, the real-name pop, quick registration of a known identity, the age rating and the minors' pop.</summary>
static class CompliancePages
{
    public static IEnumerable<(string name, Func<Node> build)> All()
    {
        yield return (nameof(Pop_PermissionsRequest), () => WithLinks(Pop_PermissionsRequest.Build));
        yield return (nameof(Pop_Authentication), () => Dimmed(Pop_Authentication.Build()));
        yield return (nameof(Pop_AlreadyRegister), () =>
        {
            var record = UserData.GetData();
            (record.idName, record.idNumber) = ("李小华", "440301201206150043");
            record.Save();
            return Dimmed(Pop_AlreadyRegister.Build());
        });
        yield return (nameof(Pop_AgeTip), () => Dimmed(Pop_AgeTip.Build()));
        yield return (nameof(Pop_NonageTip), () => Dimmed(Pop_NonageTip.Build()));
    }

    // The consent pop offers the terms and the privacy policy only when their pages are set.
    static Node WithLinks(Func<Node> build)
    {
        var before = ServiceSettings.Current;
        ServiceSettings.Current = new ServiceSettings { UserAgreementUrl = "https://bluelight.example/terms", PrivacyPolicyUrl = "https://bluelight.example/privacy" };
        try { return Dimmed(build()); }
        finally { ServiceSettings.Current = before; }
    }

    static Node Dimmed(Node pop)
    {
        var holder = K.Box(pop.Name, 0, 0).Fill();
        pop.Name = "Pop";
        return holder.With(K.Backdrop(Bluelight.Game.UI.Kit.Theme.Ink with { A = 0.6f }, "Mask"), pop);
    }
}
