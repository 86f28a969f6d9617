/*
 * Holds developer switches on one shared instance; the class only stores them in memory, so a new
 * instance starts from the defaults below.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.DevTools;

/// <summary>Switches of the developer framework; nothing of this game reads them.</summary>
[MonoSingleton("DeveloperGameSettings")]
public sealed class DeveloperGameSettings : MonoSingleton<DeveloperGameSettings>
{
    public bool _showRaycastTarget { get; set; }
    public bool _showRaycastTargetUI { get; set; }
    /// <summary>
    /// The one boolean switch that starts on; the others start as false.
    /// </summary>
    public bool _usingThreadingClone { get; set; } = true;
    public bool _showFPS { get; set; }
    public bool _isFlyingGameGodMode { get; set; }
    public bool _autoFishingMode { get; set; }
    public bool _stickGodMode { get; set; }
    public bool _jumpingGameGodMode { get; set; }
    public float _overwriteMOBALadderDegreeRelease { get; set; } = -1;
    public bool _isMOBAGameGod { get; set; }
    public bool _isMOBAGameTacticsGod { get; set; }
    public int _MOBAForceQTE { get; set; } = -1;
}
