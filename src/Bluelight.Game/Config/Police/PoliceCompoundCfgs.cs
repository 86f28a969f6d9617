using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>One officer of a compound pool, drawn by its weight.</summary>
public sealed partial class PoliceCPoolItem : IWeight
{
    public int GetWeight() => Weight;
}
