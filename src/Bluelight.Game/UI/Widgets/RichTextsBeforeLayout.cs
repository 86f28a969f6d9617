using Bluelight.Engine;

namespace Bluelight.Game.UI.Widgets;

/// <summary>
/// Builds the rich texts enabled during a frame before that frame is laid out. Components enabled mid-frame start
/// only in the next one, so without this a pop opened by a tap would be drawn once with its rewards and headers
/// still empty.
/// </summary>
sealed class RichTextsBeforeLayout : IFrameSystem
{
    readonly List<CustomImageText> _pending = new();

    public FramePhase Phase => FramePhase.Layout;
    // Before the canvases are laid out, so the lines built here are placed in this same frame.
    public int Order => 50;

    public static void Add(CustomImageText text)
    {
        if (text.World is not { } world) return;
        var system = world.GetSystem<RichTextsBeforeLayout>();
        if (system is null) world.AddSystem(system = new RichTextsBeforeLayout());
        system._pending.Add(text);
    }

    public void Run(World world)
    {
        // Building a text may enable another (a line holding a nested widget): those join this same pass.
        for (var i = 0; i < _pending.Count; i++)
            if (_pending[i] is { } text && text.IsAlive() && text.IsActiveAndEnabled && !text.HasReady) text.MakeReady();
        _pending.Clear();
    }
}
