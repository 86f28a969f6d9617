/*
 * Gives the effect pool its steps for a player's life: create, ready, silence and destroy.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Audio;

/// <summary>Makes, readies and retires the pooled sound-effect players, each on a node of its own under the manager.</summary>
public sealed class MAudioPoolHelper(Node owner) : IObjectPoolHelper<SoundPlayer>
{
    public SoundPlayer getInstance(string resName)
    {
        var node = new Node(resName);
        var player = node.AddComponent<SoundPlayer>();
        node.SetParent(owner);
        return player;
    }

    public void destroy(SoundPlayer instance)
    {
        if (instance.Node.IsAlive()) Node.Destroy(instance.Node);
    }

    public bool resetBeforeSpawn(SoundPlayer instance)
    {
        if (!instance.IsAlive()) return false;
        instance.Enabled = true;
        // A returned player keeps its last clip until this point; MPlaySound assigns the new one
        // after the spawn.
        instance.Clip = null;
        instance.Volume = 1;
        instance.Loop = false;
        return true;
    }

    public void disableBeforeUnspawn(SoundPlayer instance)
    {
        if (!instance.IsAlive()) return;
        instance.Stop();
        // Also marks the player as returned: while it rests in the pool, MPlaySound's delayed
        // release sees Enabled false and does not return it again.
        instance.Enabled = false;
    }
}
