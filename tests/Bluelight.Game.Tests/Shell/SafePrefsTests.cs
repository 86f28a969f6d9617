/*
 * Checks how SafePrefs.GetInt reads back a preference, whatever form it was stored in. Each row
 * stores SplashAdNum one way, reads it, then searches the fixture's warnings for that key.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.GameShell;

public sealed class SafePrefsTests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose() => _g.Dispose();

    // How the value was stored (a number, a text, or nothing), what reads back, and whether it is logged.
    [Theory]
    [InlineData("number", "35", 35, false)]
    [InlineData("text", "35", 35, false)]
    [InlineData("text", "", 7, true)]
    [InlineData("text", "lots", 7, true)]
    [InlineData("none", "", 7, false)]
    public void A_whole_number_reads_back_however_it_was_kept_and_anything_else_gives_the_default(string kept, string value, int read, bool logged)
    {
        if (kept == "number") PlayerPrefs.SetInt("SplashAdNum", int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        if (kept == "text") PlayerPrefs.SetString("SplashAdNum", value);

        // The default 7 differs from the stored 35, so a 7 here can only be the fallback. A
        // missing value falls back without a warning.
        Assert.Equal(read, SafePrefs.GetInt("SplashAdNum", 7));
        Assert.Equal(logged, _g.Warnings.Any(w => w.Contains("SplashAdNum", StringComparison.Ordinal)));
    }
}
