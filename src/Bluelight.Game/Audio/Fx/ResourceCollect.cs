using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Audio.Fx;

/// <summary>The amount shown on a collect effect ("+1.25K") and the effect's burst animation.</summary>
public sealed class ResourceCollect : GameBase
{
    public Label? m_PPTxt_Num;
    public Animator? m_Anim;

    public void Init(string num, string animName)
    {
        if (m_PPTxt_Num.IsAlive())
        {
            var show = !string.IsNullOrEmpty(num);
            m_PPTxt_Num.Node.SetActive(show);
            if (show) m_PPTxt_Num.Text = "+" + num;
        }
        m_Anim?.Play(animName);
    }
}
