using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>One offer of a goods exchange slot; the slot's offer of the day is drawn by weight.</summary>
public sealed partial class ItemPoolItem : IWeight
{
    /// <summary>The low 32 bits of the 64-bit weight column.</summary>
    public int GetWeight() => unchecked((int)Weight);
}
