using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Guide;

/// <summary>
/// The mask the game uses: a dark canvas group that fades in 0.5 s. Lifted UI sorts one above the canvas of
/// <see cref="_HighlightParent"/> on the sorting layer "UI", so it draws over the mask and, with a raycaster of its
/// own, takes taps there.
/// </summary>
public sealed class GuideMask : BaseGuideMask
{
    public const string LAYER = "UI";
    const float FadeSeconds = 0.5f;

    public Node? _HighlightParent;
    public CanvasGroup? _Canvas;
    readonly List<Node> _HighLightings = new();
    Tween? _FadeTween;

    /// <summary>The sorting order the mask draws at; lifted objects take the next one.</summary>
    public int _LayerOrderBase => _HighlightParent?.GetComponent<Canvas>()?.SortingOrder ?? 0;

    public IReadOnlyList<Node> Highlighted => _HighLightings;

    public override void SetTarget(BaseGuidePoint target) => SetHighlight(target.Node, true);

    public override void SetHighlight(Node? target, bool isHighlight)
    {
        if (target is null) return;
        if (isHighlight)
        {
            SortingOrderLayerTool.ForceSetOrder(target, _LayerOrderBase + 1, LAYER);
            _HighLightings.Add(target);
        }
        else if (_HighLightings.Remove(target))
        {
            SortingOrderLayerTool.ResetOrder(target);
        }
    }

    public override void CancelHighlights()
    {
        foreach (var node in _HighLightings.ToList())
            if (node.IsAlive()) SetHighlight(node, false);
        _HighLightings.Clear();
    }

    public override void ToggleMaskVisible(bool visible)
    {
        _FadeTween?.Kill(complete: true);
        _FadeTween = null;
        if (_Canvas is null || World is null)
        {
            Node.SetActive(visible);
            return;
        }
        if (visible)
        {
            Node.SetActive(true);
            _Canvas.Alpha = 0;
            _FadeTween = _Canvas.TweenAlpha(1, FadeSeconds).SetEase(Ease.Linear).OnComplete(() => _FadeTween = null);
            GuideManager.GuideLog("高亮");
            return;
        }
        _Canvas.Alpha = 1;
        _FadeTween = _Canvas.TweenAlpha(0, FadeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            _FadeTween = null;
            Node.SetActive(false);
        });
        CancelHighlights();
        GuideManager.GuideLog("取消高亮");
    }

    public override void ToggleMaskColor(bool isClear)
    {
        if (_Canvas is not null) _Canvas.Alpha = isClear ? 0 : 1;
    }
}
