using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>Lays the two waypoint graphs of a city area along its streets: one-way lanes for cars (right-hand traffic,
/// turns at every crossing, a U-turn at the town's edge) and a pavement ring round each block for people, joined by
/// zebra crossings.</summary>
public static class CityGraphs
{
    const float LaneOffset = 0.75f;
    const float PavementInset = 0.7f;

    public static Node BuildVehicleGraph(CityLayout city)
    {
        var root = new Node("VehicleWPRoot");
        var idx = 0;
        var n = city.Cols + 1;
        var m = city.Rows + 1;
        // Lanes: along x at each street line z = j (east and west bound), along z at each line x = i (north and south).
        var east = new Waypoint[n, m]; var west = new Waypoint[n, m]; var north = new Waypoint[n, m]; var south = new Waypoint[n, m];
        for (var i = 0; i < n; i++)
        for (var j = 0; j < m; j++)
        {
            var c = new Vector3(city.StreetLine(i), 0, city.StreetLine(j));
            var lv = city.CrossingUnlock(i, j);
            east[i, j] = Add(root, ref idx, c + new Vector3(0, 0, -LaneOffset), lv, Vector3.UnitZ);
            west[i, j] = Add(root, ref idx, c + new Vector3(0, 0, LaneOffset), lv, Vector3.UnitZ);
            north[i, j] = Add(root, ref idx, c + new Vector3(LaneOffset, 0, 0), lv, Vector3.UnitX);
            south[i, j] = Add(root, ref idx, c + new Vector3(-LaneOffset, 0, 0), lv, Vector3.UnitX);
        }
        for (var i = 0; i < n; i++)
        for (var j = 0; j < m; j++)
        {
            if (i + 1 < n) Chain(east[i, j], east[i + 1, j]);
            if (i > 0) Chain(west[i, j], west[i - 1, j]);
            if (j + 1 < m) Chain(north[i, j], north[i, j + 1]);
            if (j > 0) Chain(south[i, j], south[i, j - 1]);
        }
        for (var i = 0; i < n; i++)
        for (var j = 0; j < m; j++)
        {
            // Turns onto the crossing street, and a U-turn where a lane ends at the edge of town.
            Turn(east[i, j], north[i, j], south[i, j], i + 1 < n ? null : west[i, j]);
            Turn(west[i, j], north[i, j], south[i, j], i > 0 ? null : east[i, j]);
            Turn(north[i, j], east[i, j], west[i, j], j + 1 < m ? null : south[i, j]);
            Turn(south[i, j], east[i, j], west[i, j], j > 0 ? null : north[i, j]);
        }
        foreach (var wp in new[] { east[0, 0], north[0, 0], west[n - 1, m - 1], south[n - 1, m - 1] }) wp.AddTag(EWaypointTag.PoliceCarSpawnPoint);
        // Cars come out all over town, not only at its edge: every third crossing has a spawn point on each lane.
        for (var i = 0; i < n; i++)
        for (var j = 0; j < m; j++)
            if ((i + j) % 3 == 0)
                foreach (var wp in new[] { east[i, j], west[i, j], north[i, j], south[i, j] }) wp.AddTag(EWaypointTag.SpawnPoint);
        root.AddComponent(new WaypointRoot { m_WayPointIDPrefix = "VehicleWP" });
        return root;
    }

    public static Node BuildRoleGraph(CityLayout city)
    {
        var root = new Node("RoleWPRoot");
        var idx = 0;
        var corners = new Waypoint[city.Cols, city.Rows, 4];
        var half = city.BlockSize / 2f - PavementInset;
        for (var c = 0; c < city.Cols; c++)
        for (var r = 0; r < city.Rows; r++)
        {
            var centre = city.BlockCenter(c, r);
            var lv = city.UnlockOf(c, r);
            // Corners anticlockwise from south-west: the ring's chain runs round the block.
            Vector3[] at = [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)];
            for (var k = 0; k < 4; k++) corners[c, r, k] = Add(root, ref idx, city.OnGround(centre + at[k]), lv, Vector3.UnitX, 0.8f);
            for (var k = 0; k < 4; k++) Chain(corners[c, r, k], corners[c, r, (k + 1) % 4]);
            // People step out at any corner of the town, so a newly filled city is not one crowd at one crossing.
            for (var k = 0; k < 4; k++) corners[c, r, k].AddTag(EWaypointTag.SpawnPoint);
            corners[c, r, 0].SetIsKey(true);
        }
        for (var c = 0; c < city.Cols; c++)
        for (var r = 0; r < city.Rows; r++)
        {
            if (c + 1 < city.Cols) { Link(corners[c, r, 1], corners[c + 1, r, 0]); Link(corners[c, r, 2], corners[c + 1, r, 3]); }
            if (r + 1 < city.Rows) { Link(corners[c, r, 3], corners[c, r + 1, 0]); Link(corners[c, r, 2], corners[c, r + 1, 1]); }
        }
        root.AddComponent(new WaypointRoot { m_WayPointIDPrefix = "RoleWP" });
        return root;
    }

    static Waypoint Add(Node root, ref int idx, Vector3 at, int unlock, Vector3 right, float width = 0.5f)
    {
        idx++;
        var node = new Node($"{root.Name}_{idx}") { LocalPosition = at };
        node.SetRightAxis(right);
        var wp = node.AddComponent(new Waypoint { m_ID = $"{root.Name}_IDIndex{idx}", m_UnlockOrder = unlock });
        wp.SetWidth(width);
        root.AddChild(node);
        return wp;
    }

    static void Chain(Waypoint from, Waypoint to) { from.m_NextWP = to; to.m_LastWP = from; }

    static void Link(Waypoint a, Waypoint b) { a.branches.Add(b); b.branches.Add(a); }

    static void Turn(Waypoint from, Waypoint left, Waypoint right, Waypoint? uTurn)
    {
        from.branches.Add(left);
        from.branches.Add(right);
        if (uTurn is not null) from.branches.Add(uTurn);
    }
}
