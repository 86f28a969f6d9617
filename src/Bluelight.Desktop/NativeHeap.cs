using System.Runtime.InteropServices;

namespace Bluelight.Desktop;

/// <summary>
/// How the C library's allocator serves the window's libraries. The software renderer draws on a thread per processor,
/// and left as it is, the allocator gives each of them a heap of its own and keeps freed memory of every size for
/// reuse: over an hour of play the pages, buffers and frames the renderer makes and frees pile up in those heaps as
/// memory the process holds and never uses again. So the process keeps a few heaps, and big blocks (a picture's
/// pixels, a page of art) are mapped on their own and handed back to the system the moment they are freed.
/// </summary>
static class NativeHeap
{
    /// <summary>Heaps the allocator may keep: enough that the main thread and the renderer's seldom wait on one
    /// another, few enough that memory freed on one thread is found again by the next.</summary>
    public const int Heaps = 2;
    /// <summary>Blocks from this size up are mapped on their own and go back to the system when freed.</summary>
    public const int OwnMappingBytes = 256 * 1024;

    const int ArenaMax = -8, MmapThreshold = -3, TrimThreshold = -1;

    static int s_applied;

    /// <summary>Sets the allocator up once, before the window's libraries start their threads; true when the C
    /// library took the settings (false elsewhere, where the system's allocator is left as it is).</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Interlocked.Exchange(ref s_applied, 1) == 1) return true;
        try
        {
            return mallopt(ArenaMax, Heaps) == 1
                & mallopt(MmapThreshold, OwnMappingBytes) == 1
                // Freed memory at the top of a heap beyond this goes back to the system too.
                & mallopt(TrimThreshold, 2 * OwnMappingBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [DllImport("libc")] static extern int mallopt(int param, int value);
}
