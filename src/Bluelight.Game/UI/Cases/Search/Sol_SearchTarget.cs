using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>
/// One thing to find, in the row under the search scene: its picture, a tick once found, and on a tap the offer
/// of a short ad that finds it for the player.
/// </summary>
public sealed class Sol_SearchTarget : SolBase
{
    public const string AdPlacement = "放大镜";
    public const float W = 100, H = 104;

    public int searchIndex { get; private set; }
    public Sprite? icon { get; private set; }
    public bool isSearched { get; private set; }
    Action<int>? onSearched;

    UIButton? m_UIBtn_Cell, m_UIBtn_Ad;
    Image? m_Img_Icon;
    Node? m_Found;

    public Node? adButton => m_UIBtn_Ad?.Node;

    public void Show(int index, Sprite? iconSprite, bool found, Action<int>? onFound)
    {
        searchIndex = index;
        icon = iconSprite;
        isSearched = found;
        onSearched = onFound;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (m_Img_Icon is not null)
        {
            m_Img_Icon.Sprite = icon;
            // A found thing fades back, so what is left to find stands out.
            m_Img_Icon.Color = isSearched ? new Color(1, 1, 1, 0.45f) : Color.White;
        }
        m_Found?.SetActive(isSearched);
        m_UIBtn_Ad?.Node.SetActive(false);
    }

    void OnCell()
    {
        if (isSearched || m_UIBtn_Ad is null) return;
        m_UIBtn_Ad.Node.SetActive(!m_UIBtn_Ad.Node.ActiveSelf);
    }

    void OnAd()
    {
        var index = searchIndex;
        AdsPlayMgr.Reward.Play(() =>
        {
            if (m_UIBtn_Ad.IsAlive()) m_UIBtn_Ad!.Node.SetActive(false);
            onSearched?.Invoke(index);
        }, AdPlacement, "");
    }

    // ---- layout ---------------------------------------------------------------------------------------------------

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Sol_SearchTarget), W, H);
        var sol = root.AddComponent(new Sol_SearchTarget());
        var card = Kit.Kit.Card(W, H);
        card.Name = "Btn_Cell";
        sol.m_UIBtn_Cell = Kit.Kit.MakeButton(card);
        var iconNode = Kit.Kit.Box("Icon", W - 22, H - 22);
        sol.m_Img_Icon = iconNode.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        sol.m_Found = Kit.Kit.Sprite("Found", "checkmark", 46, 42).Anchored(Anchor.BottomRight).At(-2, 2).Hidden();
        card.With(iconNode, sol.m_Found);

        // The offer floats above the cell, so the row stays in place while it shows.
        var ad = Kit.Kit.Sprite("Btn_Ad", "button_yellow", 116, 64).Anchored(Anchor.Top).At(0, 70).Hidden();
        sol.m_UIBtn_Ad = Kit.Kit.MakeButton(ad);
        ad.With(Kit.Kit.Icon("ad_standin", 40).At(-24, 4), Kit.Kit.Icon("magnifier", 38).At(24, 4));
        root.With(card, ad);

        sol.m_UIBtn_Cell.SetOnClick(sol.OnCell);
        sol.m_UIBtn_Ad.SetOnClick(sol.OnAd);
        return root;
    }
}
