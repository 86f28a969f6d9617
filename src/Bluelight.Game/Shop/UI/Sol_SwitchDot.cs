/*
 * Draws a carousel dot as two sprites of equal size on one node and switches between them, so a
 * dot keeps its place and size when it lights up.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>One dot of the carousel: lit for the card in the centre.</summary>
public sealed class Sol_SwitchDot : SolBase
{
    public Image? m_PPImg_False, m_PPImg_True;

    /// <summary>
    /// Build does not choose a state, so the caller has to follow it with ShowTrue or ShowFalse.
    /// </summary>
    public static Sol_SwitchDot Build()
    {
        var node = K.Box(nameof(Sol_SwitchDot), 28, 28).Prefer(28, 28);
        var dot = node.AddComponent(new Sol_SwitchDot());
        node.With(K.Sprite("False", "art/ui/shop_dot_off", 28, 28).Into(out dot.m_PPImg_False), K.Sprite("True", "art/ui/shop_dot_on", 28, 28).Into(out dot.m_PPImg_True));
        return dot;
    }

    public void ShowTrue() => Show(true);
    public void ShowFalse() => Show(false);

    /// <summary>
    /// Both sprites are set in one call, so exactly one of them is active afterwards.
    /// </summary>
    void Show(bool on)
    {
        m_PPImg_True?.Node.SetActive(on);
        m_PPImg_False?.Node.SetActive(!on);
    }
}
