/*
 * Boots just enough of the game to try one rewarded-ad button, without the normal game start. Boot
 * sets up the world, services, config and ad managers, then leaves the screen to a Loader
 * component that first brings in the asset bundles. A click plays an ad, and two paths report
 * back: the reward callback raises the count and redraws the numbers, while the ad-complete event
 * writes the end text.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// A reward button wired through the rewarded-ad play, as a feature wires it, over the real ad manager, stand-in
/// network and analytics hub: it shows the rewards granted, the ads counted and the end the play broadcast.
/// </summary>
sealed class RewardAdScene : IGame
{
    int _rewards;
    /// <summary>
    /// Null until Screen binds them, so Show and the ad-complete listener must not run before the
    /// bundles are loaded and the screen is built.
    /// </summary>
    Label _rewardText = null!, _countText = null!, _endText = null!;

    public void Boot(World world, HostContext host)
    {
        GameWorld.Current = world;
        GamePaths.PersistentDataPath = host.DataFolder;
        StandardServices.Install(world, host);
        ABResMapHelper.Init();
        GameDataMgr.LoadConfig();
        GameDataMgr.Instance.OnConfigLoaded();
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        // No save is loaded here, so these records are created new and the flag below is set by
        // hand.
        GameDataMgr._TempUserData = BaseUserData.New<TempUserData>();
        GameDataMgr._AffectUserData = BaseUserData.New<AffectUserData>();
        GameDataMgr.Instance.IsInitUserData = true;
        var (_, canvas) = UIRoot.Create(world, new System.Numerics.Vector3(0, 0, -10));
        Bluelight.Game.Audio.MAudioMgr.Instance.Init();

        MStatistics.Init();
        AdManager.Create();
        AdsPlayMgr.Init();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnADComplete_Args, a =>
        {
            _endText.Text = $"Ad ended after {a.msg} s";
        });
        // The button clicks with a sound of the launcher bundles, so the screen comes once they are loaded.
        world.Add(new Node("SceneBoot")).AddComponent(new Loader(() =>
        {
            canvas.Node.AddChild(Screen());
            Show();
        }));
    }

    sealed class Loader(Action loaded) : Component
    {
        protected override void OnStart() => StartRoutine(Load());

        /// <summary>
        /// Each yield waits for its step, so the bundle system is initialised before the bundles
        /// are requested, and the callback runs last.
        /// </summary>
        System.Collections.IEnumerator Load()
        {
            yield return AssetBundleMgr.Instance.Init();
            yield return ABLoadHelper.ILoadABRes([nameof(ABNames.uicore), nameof(ABNames.sounds)]);
            loaded();
        }
    }

    Node Screen()
    {
        var button = Kit.ButtonWith(ButtonKind.Reward, "Btn_Reward", 420, 96, out var reward,
            Kit.Icon("ad_standin", 56), Kit.Literal("Double the reward", 300, 60, Theme.ButtonText, TextStyle.OnColor));
        reward.onClick.AddListener(() =>
        {
            // Cleared before Play, so an earlier ad's time can't pass for this one's and an end
            // reported during the call isn't overwritten.
            _endText.Text = "No ad has ended yet";
            AdsPlayMgr.Reward.Play(() => { _rewards++; Show(); }, "双倍时间", "");
        });
        return Kit.Box("RewardTest", 0, 0).Fill().With(Kit.Backdrop(Theme.Navy),
            Kit.Literal("Reward button test", 560, 60, Theme.Title, TextStyle.OnColor).Anchored(Anchor.Top).At(0, -80),
            Kit.Inset(520, 220,
                Kit.Literal("", 480, 50, Theme.Heading).Bind(out _rewardText).At(0, 60),
                Kit.Literal("", 480, 50, Theme.Body).Bind(out _countText).At(0, 0),
                Kit.Literal("", 480, 50, Theme.Body, TextStyle.Muted).Bind(out _endText).At(0, -60)).At(0, 160),
            button.At(0, -60));
    }

    /// <summary>
    /// Runs once after loading and again on each reward, so the ad count on screen is only as fresh
    /// as the last reward.
    /// </summary>
    void Show()
    {
        _rewardText.Text = "Rewards: " + _rewards.ToString(CultureInfo.InvariantCulture);
        _countText.Text = "Ads watched: " + TempUserData.adsRewardCompleteCount.ToString(CultureInfo.InvariantCulture);
    }

}
