using Bluelight.Engine;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>The start-up compliance pops as their overlay shows them: over a dimmed screen, the consent pop with
/// both links, the real-name pop, quick registration of a known identity, the age rating, the minors' pop and the
/// promotion of another app.</summary>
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
        yield return (nameof(Pop_NonageTip), () => WithNotice(Pop_NonageTip.Build));
        yield return (nameof(Pop_SelfAD), () => Dimmed(Promotion()));
    }

    // The promotion as it shows once its picture has come: the endpoint's own picture and name.
    static Node Promotion()
    {
        var node = Pop_SelfAD.Build();
        var pop = node.GetComponent<Pop_SelfAD>()!;
        var texture = Png.Decode(Bluelight.Tests.LoopbackPromotionService.DrawPicture());
        pop.m_AppName!.Text = Bluelight.Tests.LoopbackPromotionService.AppName;
        pop.m_AdImage!.Sprite = new Sprite(texture, new RectI(0, 0, texture.Width, texture.Height));
        pop.m_AdImage.Color = Color.White;
        return node;
    }

    // The minors' pop links to the notice for minors only when its page is set.
    static Node WithNotice(Func<Node> build)
    {
        var before = ServiceSettings.Current;
        ServiceSettings.Current = new ServiceSettings { Compliance = new ComplianceSettings { MinorsNoticeUrl = "https://bluelight.example/minors" } };
        try { return Dimmed(build()); }
        finally { ServiceSettings.Current = before; }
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
