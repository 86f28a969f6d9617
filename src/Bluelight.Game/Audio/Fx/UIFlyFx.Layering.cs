using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.UI;

namespace Bluelight.Game.Audio.Fx;

// A reward's flight is drawn over the pop that paid it, but a pop that opens while it is still in the air (the next
// reward, a promotion) must not carry coins across its lines: the flight is moved just under the new pop, behind its
// mask, and lands from there.
public static partial class UIFlyFx
{
    /// <summary>Keeps a new flight in the list of those in the air, and listens for pops opening over it.</summary>
    static void Track(Node fx)
    {
        var running = Running;
        running.Live.RemoveAll(node => !node.IsAlive());
        running.Live.Add(fx);
        if (!MEventCentre.IsListening(running))
            MEventCentre.AddListener<OnUIChanged_Args>(running, MEventType.OnUIChangedArgs, OnUIChanged);
    }

    static void OnUIChanged(OnUIChanged_Args args)
    {
        if (args.status == 1 && args.uguiBase is PopBase or StackPopBase) TuckUnder(((UGUIBase)args.uguiBase).Node);
    }

    /// <summary>Moves every flight drawn above <paramref name="pop"/> to stand directly below it.</summary>
    static void TuckUnder(Node pop)
    {
        if (pop.Parent is not { } layer) return;
        foreach (var fx in Running.Live.Where(node => node.IsAlive() && node != pop && !pop.IsDescendantOf(node) && node.IsDrawnAfter(pop)).ToList())
        {
            fx.SetParent(layer, worldPositionStays: true);
            fx.SiblingIndex = pop.SiblingIndex;
        }
    }
}
