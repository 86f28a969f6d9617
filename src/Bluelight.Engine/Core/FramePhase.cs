namespace Bluelight.Engine;

/// <summary>The slots of a frame in which systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>Pointer and keys are read and dispatched.</summary>
    Input,
    /// <summary>Tweens, animation clips and particles advance, after update and routines.</summary>
    Animate,
    /// <summary>UI layout and canvas rebuilds, after late update.</summary>
    Layout,
    /// <summary>Visibility and drawing; runs without a window too (visibility drives agents' speed).</summary>
    Draw,
}

/// <summary>An engine system that runs once a frame in one phase (tweens, animation, layout, the renderer).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;
    void Run(World world);
}
