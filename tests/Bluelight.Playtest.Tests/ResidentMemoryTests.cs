/*
 * Checks how the kernel's status lines become megabyte figures, first on fixed text, then on the
 * running process.
 */
using Bluelight.Playtest.Verbs;

namespace Bluelight.Playtest.Tests;

public sealed class ResidentMemoryTests
{
    [Fact]
    public void Reads_the_kernels_split_in_whole_megabytes()
    {
        string[] status =
        [
            "Name:\tdotnet",
            "VmHWM:\t  538000 kB",
            "VmRSS:\t  525692 kB",
            "RssAnon:\t  359928 kB",
            "RssFile:\t  136288 kB",
            "RssShmem:\t   29476 kB",
            "Threads:\t32",
        ];
        // Kilobytes are divided by 1024 and cut, not rounded: 29476 / 1024 = 28.8 gives 28. The
        // peak, VmHWM, comes last here though its line stands before the others.
        Assert.Equal(new ResidentMemory(513, 351, 133, 28, 525), ResidentMemory.Parse(status));
    }

    [Fact]
    public void Lines_it_cannot_read_count_as_nothing()
    {
        string[] status = ["VmRSS:\tlots kB", "RssAnon:", "garbage", "RssFile:\t12 MB"];
        Assert.Equal(default, ResidentMemory.Parse(status));
    }

    [Fact]
    public void This_process_reads_as_holding_memory()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var now = ResidentMemory.Now();
        Assert.True(now.ResidentMb > 0 && now.PeakMb >= now.ResidentMb && now.AnonymousMb <= now.ResidentMb);
    }
}
