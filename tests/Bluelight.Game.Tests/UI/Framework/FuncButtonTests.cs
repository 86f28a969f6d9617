/*
 * Checks that a function button's event listener follows its enabled state, by broadcasting one
 * event while the button is on, off and on again.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI.Framework;

public sealed class FuncButtonTests : IDisposable
{
    readonly UIFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    // Listens the way the top bar's counters do: as owner, from enabling, with no leaving step of its own.
    sealed class Listening : FuncButton<Listening>
    {
        public int Heard;

        protected override void OnEnable()
        {
            // Runs at each enabling, so a listener not dropped on disabling would pile up.
            MEventCentre.AddListener(this, MEventType.OnSecurityChanged_NoArgs, () => Heard++);
            base.OnEnable();
        }

        public override void RefreshUI() { }
        public override void OnClickButton() { }
    }

    [Fact]
    public void A_function_button_hears_its_own_events_only_while_enabled_and_once_each()
    {
        var node = _ui.World.Add(new Node("button"));
        var button = node.AddComponent(new Listening());
        try
        {
            MEventCentre.Broadcast(MEventType.OnSecurityChanged_NoArgs);
            node.SetActive(false);
            MEventCentre.Broadcast(MEventType.OnSecurityChanged_NoArgs);
            node.SetActive(true);
            MEventCentre.Broadcast(MEventType.OnSecurityChanged_NoArgs);
            // The first and third broadcasts count once each; a listener kept while disabled would
            // raise the total.
            Assert.Equal(2, button.Heard);
        }
        finally { MEventCentre.RemoveListener(button); }
    }
}
