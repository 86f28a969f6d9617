/*
 * Builds the tall blocks: a plot of up to four office towers, the stepped tower with a spire, and
 * the police headquarters. Towers lays out a two by two grid and calls Tower for each cell, except
 * one that may become a plaza; Spire and Headquarters each fill a plot alone. Bodies are boxes
 * standing on a base point, with windows laid over them and roof parts stacked from the top. In
 * Tower and Towers the random draws choose colours, heights and roofs from one shared sequence, so
 * adding, removing or reordering a draw changes everything drawn after it.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The towers: glass and concrete offices with bands of windows and busy roofs, the tallest with its spire, and the
// police headquarters.
public static partial class BuildingKit
{
    /// <summary>
    /// The position is the centre of the base. The height should exceed the 1.2 lobby by at least
    /// one 1.1 storey, or the row count below comes to zero or less.
    /// </summary>
    static void Tower(MeshBuilder b, Vector3 at, Vector3 size, GameRandom r)
    {
        var glass = r.Range(0, 3) switch { 0 => C("#9CC8E8"), 1 => C("#C9D3E0"), _ => C("#B7E0D5") };
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, glass, 0.1f, RoofTop);
        // A lobby of darker glass at the foot and window bands above it.
        b.AddBox(at + new Vector3(0, 0.6f, 0), size + new Vector3(0.05f, -size.Y + 1.2f, 0.05f), C("#5B6479"), 0.05f);
        // Only whole rows fit: a tower 5 high has 3.8 above the lobby, and 3.8 / 1.1 truncates to
        // 3 rows, with the rest left as plain wall under the roof.
        Windows(b, at + new Vector3(0, 1.2f, 0), size with { Y = size.Y - 1.2f }, (int)((size.Y - 1.2f) / 1.1f), 1.1f, 0, r, width: 0.7f);
        var top = at + new Vector3(0, size.Y, 0);
        // This slab's upper face is 0.24 above the walls, the level from which the roof pieces
        // below are measured.
        b.AddBox(top + new Vector3(0, 0.12f, 0), new Vector3(size.X + 0.1f, 0.24f, size.Z + 0.1f), Frame, 0.05f, Roof);
        switch (r.Range(0, 3))
        {
            case 0: // helipad
                // The radius follows the shorter side, so the pad takes 76 per cent of it and
                // stays on the roof of an oblong tower.
                b.AddCylinder(top + new Vector3(0, 0.24f, 0), MathF.Min(size.X, size.Z) * 0.38f, 0.06f, C("#5B6479"), 12);
                b.AddBox(top + new Vector3(0, 0.31f, 0), new Vector3(0.12f, 0.02f, 0.7f), C("#FFC531"), 0f);
                b.AddBox(top + new Vector3(0.25f, 0.31f, 0), new Vector3(0.12f, 0.02f, 0.7f), C("#FFC531"), 0f);
                b.AddBox(top + new Vector3(-0.25f, 0.31f, 0), new Vector3(0.12f, 0.02f, 0.7f), C("#FFC531"), 0f);
                b.AddBox(top + new Vector3(0, 0.31f, 0), new Vector3(0.5f, 0.02f, 0.12f), C("#FFC531"), 0f);
                break;
            case 1: // water tank on legs
                b.AddCylinder(top + new Vector3(0.3f, 0.24f, 0.3f), 0.5f, 0.9f, Wood, 10, C("#8A5A3C"));
                // Starts at the tank's rim, 0.24 + 0.9 = 1.14.
                b.AddCone(top + new Vector3(0.3f, 1.14f, 0.3f), 0.55f, 0.35f, Slate, 10);
                break;
            default: // plant room and antenna
                b.AddBox(top + new Vector3(0.3f, 0.55f, 0.3f), new Vector3(1f, 0.6f, 1f), Roof, 0.05f);
                b.AddCylinder(top + new Vector3(-0.4f, 0.24f, -0.3f), 0.05f, 1.8f, C("#FF6B5E"), 6);
                break;
        }
    }

    static void Towers(MeshBuilder b, float inner, GameRandom r)
    {
        var w = inner / 2f;
        var trees = 0;
        for (var i = 0; i < 2; i++)
        for (var j = 0; j < 2; j++)
        {
            // Cell centres lie a quarter of the plot's width either side of the middle. Towers are
            // 0.8 narrower than their cell, which leaves lanes of 0.8 between them.
            var at = new Vector3((i - 0.5f) * w, 0.15f, (j - 0.5f) * w);
            // Once a plaza exists the first test fails and no number is drawn, so there is at most
            // one, possibly none, and later cells use fewer draws.
            if (trees == 0 && r.Range(0, 4) == 0)
            {
                // A small plaza with a sculpture instead of a fourth tower.
                trees++;
                TreeAt(b, at + new Vector3(-0.6f, 0, 0.6f), 1f);
                b.AddBox(at + new Vector3(0.4f, 0.3f, -0.3f), new Vector3(0.7f, 0.6f, 0.7f), Frame, 0.05f);
                b.AddSphere(at + new Vector3(0.4f, 1f, -0.3f), 0.4f, C("#FF6B5E"), 8, 5);
                continue;
            }
            Tower(b, at, new Vector3(w - 0.8f, 5f + r.Range(0, 5) * 1.4f, w - 0.8f), r);
        }
    }

    static void Spire(MeshBuilder b, float inner, GameRandom r)
    {
        // The city's tallest tower: stepped back twice, crowned with a lit spire, its name in lights.
        var glass = C("#8FBDE6");
        var at = new Vector3(0.3f, 0.15f, 0.3f);
        // Tiers from the bottom up; both arrays are read by the same index, and widths[0] also
        // places the board and the entrance on the lowest front.
        float[] heights = [7f, 4f, 3f];
        float[] widths = [inner * 0.7f, inner * 0.55f, inner * 0.4f];
        var y = 0f;
        for (var k = 0; k < 3; k++)
        {
            var size = new Vector3(widths[k], heights[k], widths[k]);
            var foot = at + new Vector3(0, y, 0);
            b.AddBox(foot + new Vector3(0, size.Y / 2f, 0), size, glass, 0.1f, RoofTop);
            Windows(b, foot, size, (int)(size.Y / 1.1f), 1.1f, 0, r, width: 0.75f);
            b.AddBox(foot + new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X + 0.15f, 0.2f, size.Z + 0.15f), Frame, 0.04f, Roof);
            // The 0.2 is the thickness of the tier's roof slab, so the next tier stands on it:
            // bases at 0, 7.2 and 11.4, with the spire at 14.6.
            y += size.Y + 0.2f;
        }
        b.AddFrustum(at + new Vector3(0, y, 0), 0.6f, 0.05f, 3.2f, Frame, 8);
        b.AddSphere(at + new Vector3(0, y + 3.3f, 0), 0.15f, LampGlow, 6, 4);
        Board(b, at + new Vector3(0, 5.4f, -widths[0] / 2f - 0.08f), widths[0] * 0.7f, 0.6f, PoliceShade, LampGlow);
        b.AddBox(at + new Vector3(0, 0.75f, -widths[0] / 2f - 0.03f), new Vector3(1.4f, 1.5f, 0.06f), WindowLit, 0f, Frame);
        TreeAt(b, new Vector3(-inner * 0.42f, 0.15f, -inner * 0.42f), 0.8f);
        TreeAt(b, new Vector3(inner * 0.42f, 0.15f, -inner * 0.42f), 0.8f);
    }

    static void Headquarters(MeshBuilder b, float inner)
    {
        var size = new Vector3(inner, 4.2f, inner * 0.75f);
        var at = new Vector3(0, 0.15f, inner * 0.1f);
        // A generator of its own from a constant, so the building takes nothing from a caller's
        // sequence.
        var r = new GameRandom(15);
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, C("#EEF3FA"), 0.15f);
        // Three storeys of 1.4 fill the height of 4.2 exactly; change the height and these two
        // numbers together.
        Windows(b, at, size, 3, 1.4f, 0, r);
        b.AddBox(at + new Vector3(0, size.Y + 0.15f, 0), new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), Police, 0.1f, C("#A9B2C3"));
        b.AddBox(at + new Vector3(0, size.Y + 0.6f, 0), new Vector3(1.6f, 0.6f, 1.6f), C("#C3CAD6"), 0.05f);
        // Entrance canopy and the blue sign with its badge.
        b.AddBox(at + new Vector3(0, 1.6f, -size.Z / 2f - 0.9f), new Vector3(3f, 0.2f, 1.8f), Police, 0.05f);
        b.AddBox(at + new Vector3(-1.3f, 0.8f, -size.Z / 2f - 1.6f), new Vector3(0.15f, 1.6f, 0.15f), Frame, 0f);
        b.AddBox(at + new Vector3(1.3f, 0.8f, -size.Z / 2f - 1.6f), new Vector3(0.15f, 1.6f, 0.15f), Frame, 0f);
        Board(b, at + new Vector3(0, 3.3f, -size.Z / 2f - 0.06f), 2.6f, 0.7f, PoliceShade, Frame);
        b.AddCylinder(at + new Vector3(-1.55f, 3.3f, -size.Z / 2f - 0.12f), 0.28f, 0.04f, C("#FFC531"), 10);
        b.AddCylinder(at + new Vector3(-size.X / 2f + 0.5f, size.Y, -size.Z / 2f + 0.5f), 0.05f, 2f, Frame, 6);
        // The cloth's near edge meets the pole, 0.85 - 0.35 = 0.5. It belongs to the building's
        // own mesh, unlike the station's flag, and so cannot be moved separately.
        b.AddBox(at + new Vector3(-size.X / 2f + 0.85f, size.Y + 1.7f, -size.Z / 2f + 0.5f), new Vector3(0.7f, 0.45f, 0.03f), Police, 0f);
        // Blue and red lights on the roof corners, and a flower bed either side of the steps.
        b.AddBox(at + new Vector3(size.X / 2f - 0.3f, size.Y + 0.4f, -size.Z / 2f + 0.3f), new Vector3(0.3f, 0.2f, 0.3f), C("#FF4D4D"), 0.05f);
        b.AddBox(at + new Vector3(size.X / 2f - 0.8f, size.Y + 0.4f, -size.Z / 2f + 0.3f), new Vector3(0.3f, 0.2f, 0.3f), Police, 0.05f);
        FlowerBed(b, at + new Vector3(-2.4f, 0, -size.Z / 2f - 0.5f), 1.2f, 0.45f, r);
        FlowerBed(b, at + new Vector3(2.4f, 0, -size.Z / 2f - 0.5f), 1.2f, 0.45f, r);
    }
}
