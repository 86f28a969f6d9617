using System.Numerics;

namespace Bluelight.Game.Scene;

/// <summary>A city area as authored in its content file: a grid of blocks between streets, districts, case points
/// and the camera settings per level.</summary>
public sealed class CityLayout
{
    public string Name = "";
    public float BlockSize = 9f;
    public float StreetWidth = 3f;
    public int Cols, Rows;
    public List<District> Districts = new();
    public List<BlockSpec> Blocks = new();
    public List<CasePointSpec> CasePoints = new();
    public List<CamSettingSpec> CamSettings = new();
    public List<MoveAreaSpec> MoveAreas = new();
    public float[] MoveAreaOffset = [0, 0];
    public float NotBuiltBrightness = 0.85f;
    /// <summary>What stands on the area's placement grid, one cell a block: buildings whose levels the event keeps.</summary>
    public List<PlacementSpec> Placements = new();

    /// <summary>A rectangle of blocks that opens at one level; its landmark is the block kind it is known by, and
    /// its signs the least number of shop boards, hanging signs and billboards its blocks put up.</summary>
    public sealed class District
    {
        public string Name = "";
        public int[] Cols = [0, 0];
        public int[] Rows = [0, 0];
        public int Unlock = 1;
        public string Style = "";
        public string Landmark = "";
        public int Signs;
    }
    public sealed class BlockSpec { public int Index; public int Col; public int Row; public string Kind = ""; }
    /// <summary>A case point on the pavement of one side of a block; <see cref="Along"/> moves it along that side from
    /// its middle, in metres toward larger x (north and south sides) or larger z (east and west sides).</summary>
    public sealed class CasePointSpec { public string Id = ""; public int Block; public string Side = "S"; public float Along; public int Unlock = 1; }
    public sealed class CamSettingSpec { public int Lv; public bool Zoom = true; public float[] Perspective = [5.68f, 10f]; public float[] Orthographic = [5.68f, 10f]; }
    /// <summary>A building of the placement grid: its instance ID, its row of the building table and its block.</summary>
    public sealed class PlacementSpec { public string Id = ""; public string Building = ""; public int Block; }
    public sealed class MoveAreaSpec { public int Order; public float[] Min = [0, 0]; public float[] Max = [0, 0]; }

    /// <summary>Height of the pavement slab each block stands on; the streets lie at 0.</summary>
    public const float PavementHeight = 0.15f;

    /// <summary>Distance from one street centre line to the next.</summary>
    public float Pitch => BlockSize + StreetWidth;

    /// <summary>The x (or z) of the centre line of street number <paramref name="i"/>.</summary>
    public float StreetLine(int i) => i * Pitch;

    /// <summary>How far from a street crossing's middle, along either street, its zebras reach.</summary>
    public float CrossingReach => StreetWidth / 2f + ZebraOut + ZebraDepth / 2f;

    /// <summary>Where a crossing's zebras lie: their middle this far out past the meeting square, this deep.</summary>
    public const float ZebraOut = 0.45f, ZebraDepth = 0.7f;

    /// <summary>Whether something at <paramref name="at"/> (layout space) reaching <paramref name="reach"/> round it
    /// along the streets stands on a crossing: the square where two streets meet or a zebra beside it.</summary>
    public bool CoversCrossing(Vector3 at, float reach) =>
        ToStreetLine(at.X) < CrossingReach + reach && ToStreetLine(at.Z) < CrossingReach + reach;

    // The distance from a coordinate to the nearest street centre line.
    float ToStreetLine(float v)
    {
        var m = ((v % Pitch) + Pitch) % Pitch;
        return MathF.Min(m, Pitch - m);
    }

    /// <summary>The ground centre of the block in column <paramref name="col"/>, row <paramref name="row"/>.</summary>
    public Vector3 BlockCenter(int col, int row) => new(StreetLine(col) + Pitch / 2f, 0, StreetLine(row) + Pitch / 2f);

    /// <summary>The height of what is under a point of the town: the top of a block's pavement on a block, the road
    /// (or the grass round the town) elsewhere.</summary>
    public float GroundHeight(Vector3 at)
    {
        var col = (int)MathF.Floor(at.X / Pitch);
        var row = (int)MathF.Floor(at.Z / Pitch);
        var centre = BlockCenter(col, row);
        var half = BlockSize / 2f;
        var onSlab = MathF.Abs(at.X - centre.X) <= half && MathF.Abs(at.Z - centre.Z) <= half;
        return onSlab && HasBlock(col, row) ? PavementHeight : 0f;
    }

    // A plain loop: walkers ask every frame, and a lambda would allocate each time.
    bool HasBlock(int col, int row)
    {
        foreach (var b in Blocks)
            if (b.Col == col && b.Row == row) return true;
        return false;
    }

    /// <summary>The point lifted or lowered to stand on what is under it.</summary>
    public Vector3 OnGround(Vector3 at) => at with { Y = GroundHeight(at) };

    public District? DistrictOf(int col, int row) =>
        Districts.FirstOrDefault(d => col >= d.Cols[0] && col <= d.Cols[1] && row >= d.Rows[0] && row <= d.Rows[1]);

    /// <summary>The level from which the block's district is open (1 outside every district).</summary>
    public int UnlockOf(int col, int row) => DistrictOf(col, row)?.Unlock ?? 1;

    /// <summary>The lowest level of the blocks around a street crossing: its streets open with the first of them.</summary>
    public int CrossingUnlock(int i, int j)
    {
        var lv = int.MaxValue;
        for (var c = i - 1; c <= i; c++)
        for (var r = j - 1; r <= j; r++)
            if (c >= 0 && r >= 0 && c < Cols && r < Rows) lv = Math.Min(lv, UnlockOf(c, r));
        return lv == int.MaxValue ? 1 : lv;
    }
}
