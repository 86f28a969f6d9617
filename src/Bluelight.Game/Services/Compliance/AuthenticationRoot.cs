using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>
/// The overlay the compliance pops stand on, above every other screen: a dimming mask and the hosted pops, under
/// <see cref="m_root"/>, whose state shows or hides them. The node itself stays active, so the flow's routine on it
/// goes on while the overlay is hidden.
/// </summary>
public sealed class AuthenticationRoot : Component
{
    public const string NodeName = "AuthenticationRoot";
    /// <summary>Above the game's screens and the logo, under the loading dialog of an outside request.</summary>
    public const int SortingOrder = 32200;

    public Image? maskBg;
    public Node? m_Content;
    public Node? m_root;

    public static AuthenticationRoot Build()
    {
        var node = new Node(NodeName) { Layer = Layers.UI };
        node.AddComponent(new RectTransform());
        node.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, OverrideSorting = true, SortingOrder = SortingOrder });
        var scaler = node.AddComponent(new CanvasScaler());
        node.AddComponent(new GraphicRaycaster());
        var root = node.AddComponent(new AuthenticationRoot());
        // A wide screen matches the height of the landscape layout, a tall one the width of the portrait one.
        scaler.MatchWidthOrHeight = 0;
        var shown = K.Box("Root", 0, 0).Fill();
        var mask = K.Backdrop(Theme.Ink with { A = 0.6f }, "Mask");
        root.maskBg = mask.GetComponent<Image>();
        if (root.maskBg is not null) root.maskBg.RaycastTarget = true;
        var content = K.Box("Content", 0, 0).Fill();
        node.With(shown.With(mask, content));
        (root.m_root, root.m_Content) = (shown, content);
        return root;
    }

    public void SetActive(bool active) => m_root?.SetActive(active);

    public void SetBgColorBack() => SetMask(1f);
    public void SetBgColorHalfBack() => SetMask(0.4f);
    public void SetBgColorClear() => SetMask(0f);

    void SetMask(float alpha)
    {
        if (maskBg is not null) maskBg.Color = Theme.Ink with { A = alpha };
    }

    public void Destroy() => Node.Destroy(Node);
}
