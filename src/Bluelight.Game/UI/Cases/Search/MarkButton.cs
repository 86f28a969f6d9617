using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>
/// One numbered hotspot of a search scene: the hidden object's picture, which is also where a tap counts. Its
/// number is set where the scene is drawn; the picture shown for it in the list of things to find is its icon.
/// </summary>
public sealed class MarkButton : GameBase
{
    RectTransform? m_RTran;
    Image? m_MarkArea;
    UIButton? m_UIBtn;
    public int m_Index;
    public Sprite? m_Icon;
    Action<MarkButton>? m_OnClickBtn;

    public RectTransform rTran => m_RTran ??= Node.GetOrAddComponent<RectTransform>();
    public Image? markArea => m_MarkArea ??= Node.GetComponent<Image>();
    public UIButton? uiBtn => m_UIBtn ??= Node.GetComponent<UIButton>();
    public int index => m_Index;
    public Sprite? icon => m_Icon;

    protected override void OnCreate() => uiBtn.SetOnClick(() => m_OnClickBtn?.Invoke(this), "");

    public void SetOnClick(Action<MarkButton>? onClick) => m_OnClickBtn = onClick;

    public void SetIndex(int value) => m_Index = value;
}
