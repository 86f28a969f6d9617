using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Kestrel;
using K = Bluelight.Game.UI.Kit.Kit;
using Color = Bluelight.Engine.Color;

namespace Bluelight.Game.Services;

/// <summary>
/// The pop that promotes another of the maker's apps: its picture and name, a button to its store page, and a close
/// button. It waits for the start-up compliance flow to be done and comes a few seconds later, over the title.
/// </summary>
public sealed class Pop_SelfAD : AuthenticationPopBase
{
    /// <summary>Seconds of game time between the end of the compliance flow and the pop.</summary>
    public const float ShowDelay = 4;

    public Label? m_AppName;
    public Image? m_AdImage;
    public string m_DownUrl = "";
    public string m_AdImageUrl = "";
    public UIButton? m_DownButton, m_CloseButton;

    public static Node Build()
    {
        var root = CompliancePieces.Holder(nameof(Pop_SelfAD));
        var pop = root.AddComponent(new Pop_SelfAD());
        var picture = K.Box("AdImage", 488, 300);
        // Hidden until its picture has loaded.
        pop.m_AdImage = picture.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false, Color = Color.White with { A = 0 } });
        var body = K.Box("Body", 520, 560).Anchored(Anchor.Top).At(0, -6).With(
            K.Inset(520, 332, picture).Anchored(Anchor.Top),
            K.Literal("", 500, 60, Theme.Heading).Bind(out Label name).Anchored(Anchor.Top).At(0, -344),
            K.Text("SelfAD_Body", 500, 110, Theme.Body).Anchored(Anchor.Top).At(0, -410));
        pop.m_AppName = name;
        var down = K.Button(ButtonKind.Confirm, "SelfAD_Download", 300, 84, out var downButton).Anchored(Anchor.Bottom).At(0, 16);
        var frame = K.DialogFrame("SelfAD_Title", 600, 780, out var close, body, down);
        (pop.m_DownButton, pop.m_CloseButton) = (downButton, close);
        pop.OnClick(downButton, pop.Btn_DownApp);
        pop.OnClick(close, pop.Btn_Close);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    /// <summary>Shows the pop for the three texts once the compliance flow is done; nothing when any is empty.</summary>
    public static void OpenSelfAD(string AppName, string ImageUrl, string DownUrl)
    {
        if (AppName.Length == 0 || ImageUrl.Length == 0 || DownUrl.Length == 0) return;
        DelayCallAction.Instance.StartRoutine(WhenFlowDone(AppName, ImageUrl, DownUrl));
    }

    static IEnumerator WhenFlowDone(string appName, string imageUrl, string downUrl)
    {
        // Done means nothing of the flow is left on the screen either: a minor who passed the check but is kept out
        // by the minors' pop is not shown another game over the pop that keeps them out.
        while (!StartPops.UpdateOfferIsGone) yield return null;
        PromotionPicture.CacheImage(imageUrl);
        yield return new WaitSeconds(ShowDelay);
        // An update offer may have opened during the delay: it is answered first.
        while (!StartPops.UpdateOfferIsGone) yield return null;
        var node = Build();
        Authentication_Flow.AddChild(node);
        node.GetComponent<Pop_SelfAD>()!.SetData(appName, imageUrl, downUrl);
    }

    public void SetData(string AppName, string ImageUrl, string DownUrl)
    {
        if (m_AppName is not null) m_AppName.Text = AppName;
        (m_AdImageUrl, m_DownUrl) = (ImageUrl, DownUrl);
        LoadTexture(m_AdImageUrl);
    }

    protected override void OnStart() => ShowAnim();

    /// <summary>Shows the picture of the address, from the cache or the network.</summary>
    public void LoadTexture(string url) => PromotionPicture.LoadTexture(url, texture =>
    {
        if (!Node.IsAlive() || m_AdImage is null) return;
        m_AdImage.Sprite = new Sprite(texture, new RectI(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name: "promotion");
        m_AdImage.Color = Color.White;
    });

    /// <summary>Opens the promoted app's page in the browser.</summary>
    public void Btn_DownApp() => KSDK.ShowWebView(m_DownUrl);

    /// <summary>Takes the pop away from the compliance overlay, which destroys it.</summary>
    public void Btn_Close() => Authentication_Flow.RmoveChild(Node);
}
