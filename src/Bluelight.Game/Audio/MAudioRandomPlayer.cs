using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Audio;

/// <summary>A named group of sounds of which one, chosen at random, plays.</summary>
public sealed class RandomClipInfo
{
    public string GroupName = "";
    public List<string> clipNames = new();
}

/// <summary>Plays one sound of a group at random, once.</summary>
public sealed class MAudioRandomPlayer : Component
{
    public List<RandomClipInfo> m_ClipInfo = new();

    public void PlaySound(string groupName)
    {
        var info = m_ClipInfo.FirstOrDefault(c => c.GroupName == groupName);
        if (info is not { clipNames.Count: > 0 }) return;
        var name = info.clipNames[GameRandomPick(info.clipNames.Count)];
        MAudioMgr.Instance?.PlaySound(name);
    }

    int GameRandomPick(int count) => World?.Random.Range(0, count) ?? 0;
}
