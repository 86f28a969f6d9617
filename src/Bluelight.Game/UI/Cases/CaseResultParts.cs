using Bluelight.Engine;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>What the result pops of every case mode share: the dialog frame over the scene.</summary>
public static class CaseResultParts
{
    /// <summary>A result pop's frame, a little above the middle; the frame's "Body" is the parent of its pieces.</summary>
    public static Node Frame(string titleId, float w, float h, out UIButton close, out Node body)
    {
        var frame = Kit.Kit.DialogFrame(titleId, w, h, out close).At(0, 20);
        body = frame.Find("Body")!;
        return frame;
    }
}
