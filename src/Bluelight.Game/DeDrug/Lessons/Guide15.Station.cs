using System.Collections;
using Bluelight.Game.Core;

namespace Bluelight.Game.DeDrug.Lessons;

// The station's part of the lesson: build it, staff its slot, collect its money. Those taps lead through the
// event city window's station detail, which gives these steps as it is installed.
public sealed partial class Guide15
{
    public static Func<Guide15, IEnumerator>? StationSteps { get => s_station.Value; set => s_station.Value = value; }
    static readonly Seam<Func<Guide15, IEnumerator>?> s_station = new(null);

    IEnumerator IStation()
    {
        if (StationSteps is { } steps) yield return steps(this);
    }
}
