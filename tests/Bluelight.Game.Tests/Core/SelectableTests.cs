using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.Core;

public sealed class SelectableTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    [Fact]
    public void Setting_a_click_twice_keeps_it_once_with_one_sound()
    {
        var button = _g.World.Add(new Node("b")).AddComponent(new UIButton());
        var clicks = 0;
        void Click() => clicks++;
        button.SetOnClick(Click);
        button.SetOnClick(Click);
        Assert.Equal(2, button.onClick.ListenerCount);
        var silent = _g.World.Add(new Node("s")).AddComponent(new UIButton());
        silent.SetOnClick(Click, "");
        Assert.Equal(1, silent.onClick.ListenerCount);
        silent.onClick.Invoke();
        Assert.Equal(1, clicks);
    }
}
