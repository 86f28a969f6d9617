/*
 * Checks that SetOnClick holds one action per button, for UIButton and SceneButton alike, while
 * listeners added to onClick directly stay in place. Buttons are components on nodes of a
 * GameFixture world, and a tap is played by invoking onClick.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.Core;

public sealed class SelectableTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    UIButton NewButton(string name) => _g.World.Add(new Node(name)).AddComponent(new UIButton());

    /// <summary>
    /// Only the action from the earlier SetOnClick is taken off. The new one joins at the end, so
    /// "lesson", added in between, now runs before "claim".
    /// </summary>
    [Fact]
    public void Setting_a_click_again_replaces_the_action_and_keeps_what_was_added_beside_it()
    {
        var button = NewButton("b");
        var log = new List<string>();
        button.SetOnClick(() => log.Add("buy"));
        button.onClick.AddListener(() => log.Add("lesson"));
        button.SetOnClick(() => log.Add("claim"));
        button.onClick.Invoke();
        Assert.Equal(["lesson", "claim"], log);
        // The lesson's listener and the one action with its sound.
        Assert.Equal(2, button.onClick.ListenerCount);
    }

    /// <summary>
    /// Three refreshes, as a shop card would do, must not leave three purchases on one tap.
    /// </summary>
    [Fact]
    public void A_card_that_sets_its_action_on_each_refresh_runs_the_last_one_once_per_tap()
    {
        var button = NewButton("b");
        var silent = NewButton("s");
        var bought = new List<string>();
        foreach (var product in new[] { "1001", "5001", "6001" })
        {
            // The loop variable is new in each round, so each action keeps its own product id, and
            // "6001" shows that the last one set is the one that runs.
            button.SetOnClick(() => bought.Add(product));
            // An empty sound name takes the silent way through SetOnClick. Replacing has to work
            // there as well, with a single listener left at the end.
            silent.SetOnClick(() => bought.Add(product), "");
        }
        button.onClick.Invoke();
        silent.onClick.Invoke();
        Assert.Equal(["6001", "6001"], bought);
        Assert.Equal(1, silent.onClick.ListenerCount);
    }

    [Fact]
    public void A_scene_button_replaces_its_action_too()
    {
        var button = _g.World.Add(new Node("scene")).AddComponent(new SceneButton());
        var log = new List<string>();
        button.SetOnClick(() => log.Add("old"));
        button.SetOnClick(() => log.Add("new"));
        button.onClick.Invoke();
        Assert.Equal(["new"], log);
    }
}
