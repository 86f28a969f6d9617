namespace Bluelight.Game.Guide;

// Seam: the optional guides start and stop with the entry into play and the restart, and give way to a tutorial
// group as it starts.
public static class GuideOptionalManager
{
    public static void Init() { }
    public static void Clear() { }

    /// <summary>Stops the optional guide that is running, if any.</summary>
    public static void StopRunGuide() { }
}
