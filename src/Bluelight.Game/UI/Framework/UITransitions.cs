using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI;

/// <summary>
/// The full-screen transition shown while the game loads, restarts or changes mode: it fades in over the screen,
/// blocks every tap, shows a loading tip, and fades out when the new screen is ready. Made once, on first use.
/// </summary>
public sealed partial class UITransitions : Component
{
    const float FadeInSeconds = 1f;
    const float FadeOutSeconds = 0.5f;

    public CanvasGroup? _Group;
    public Node? _BlockClick, _Progress, _Loading, _ProgressFX;
    public KitBar? _ProgressBar;
    public Label? tip;
    Tween? _fade, _fill;

    // The running launch's transition screen and where it stands.
    sealed class Screen
    {
        public UITransitions? Made;
        public bool IsPlay;
        public bool FadeInOk = true;
    }

    static Screen Running => GameWorld.Launch.Own<Screen>();

    static UITransitions? _Instance { get => Running.Made; set => Running.Made = value; }

    /// <summary>True from <see cref="Play"/> until the end of <see cref="Hide"/>.</summary>
    public static bool IsPlay { get => Running.IsPlay; private set => Running.IsPlay = value; }
    /// <summary>False from <see cref="Play"/> until the fade-in has run for its second.</summary>
    public static bool isFadeInOk { get => Running.FadeInOk; private set => Running.FadeInOk = value; }

    /// <summary>The transition screen, made under the UI root's transition layer on first use; null without a UI root.</summary>
    public static UITransitions? Instance
    {
        get
        {
            if (_Instance.IsAlive()) return _Instance;
            if (UIMgr.Instance?.m_TransitionToolContent is not { } content) return null;
            return _Instance = Template.Instantiate(content).GetComponent<UITransitions>();
        }
    }

    /// <summary>Covers the screen; <paramref name="onFadeIn"/> runs one second later, once it is covered.</summary>
    public static void Play(Action? onFadeIn, bool isShowProgress)
    {
        if (Instance is not { } t)
        {
            onFadeIn?.Invoke();
            return;
        }
        t.Show(isShowProgress);
        isFadeInOk = false;
        IsPlay = true;
        t.World!.Tweens.Delay(FadeInSeconds, () =>
        {
            isFadeInOk = true;
            onFadeIn?.Invoke();
        }).SetUnscaled();
    }

    /// <summary>Uncovers the screen; half a second later the input block goes and <paramref name="onFadeOut"/> runs.</summary>
    public static void Hide(Action? onFadeOut)
    {
        if (Instance is not { } t)
        {
            IsPlay = false;
            onFadeOut?.Invoke();
            return;
        }
        t.FadeTo(0, FadeOutSeconds);
        t.World!.Tweens.Delay(FadeOutSeconds, () =>
        {
            t.World?.GetService<AssetStore>()?.ReleaseUnused();
            t._BlockClick?.SetActive(false);
            t.Node.SetActive(false);
            onFadeOut?.Invoke();
            IsPlay = false;
        }).SetUnscaled();
    }

    internal void Show(bool isShowProgress)
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
        _Progress?.SetActive(isShowProgress);
        _ProgressFX?.SetActive(isShowProgress);
        _Loading?.SetActive(!isShowProgress);
        if (tip is not null) tip.Text = RandomTip();
        _BlockClick?.SetActive(true);
        if (_Group is not null) _Group.Alpha = 0;
        FadeTo(1, 0.35f);
        _fill?.Kill();
        if (isShowProgress && _ProgressBar is { } bar && World is { } world)
        {
            bar.SetNow(0);
            _fill = world.Tweens.To(() => bar.Value, bar.SetNow, 1, FadeInSeconds).SetEase(Ease.OutQuad).SetUnscaled();
        }
    }

    void FadeTo(float alpha, float seconds)
    {
        _fade?.Kill();
        if (_Group is not null) _fade = _Group.TweenAlpha(alpha, seconds).SetUnscaled();
    }

    // One of the settings row's loading tips, translated; empty when there are none.
    public static string RandomTip()
    {
        var tips = GameDataMgr.GameSettings?.data?.LoadTips;
        if (tips is null || tips.Count == 0) return "";
        var id = tips[GameWorld.Current?.Random.Range(0, tips.Count) ?? 0];
        return string.IsNullOrEmpty(id) ? "" : id.ToLanguage();
    }
}
