namespace Bluelight.Engine;

/// <summary>One sound being played: a clip, a position and a gain. Owned by the audio system; guarded by its lock.</summary>
sealed class Voice
{
    public AudioClip? Clip;
    /// <summary>The clip's samples once this voice has them: a clip that makes its samples on demand keeps them only
    /// while a voice holds them, so an ended voice lets go (<see cref="End"/>).</summary>
    public short[]? Samples;
    public SoundPlayer? Owner;
    public bool Active, Paused, Loop, OneShot;
    public long Position;
    /// <summary>The one-shot's own volume scale (1 for a player's main sound).</summary>
    public float Scale = 1;
    /// <summary>The gain the main thread wants, and the gain last used; the audio thread ramps between them.</summary>
    public float Target, Current;
    public int Priority;
    public long StartedAt;

    public void Reset()
    {
        Clip = null; Samples = null; Owner = null; Active = Paused = Loop = OneShot = false;
        Position = 0; Scale = 1; Target = Current = 0;
    }

    /// <summary>Moves the position on; a clip that is not looping ends at its last frame.</summary>
    public void Advance(long frames)
    {
        if (!Active || Paused || Clip is null) return;
        Position += frames;
        if (Position < Clip.Frames) return;
        if (Loop && Clip.Frames > 0) Position %= Clip.Frames;
        else End();
    }

    /// <summary>Stops the voice and lets go of its samples.</summary>
    public void End()
    {
        Active = false;
        Samples = null;
    }
}
