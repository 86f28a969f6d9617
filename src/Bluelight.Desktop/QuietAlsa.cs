using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bluelight.Desktop;

/// <summary>Stops the Linux sound library from printing a page of errors when the machine has no sound card.</summary>
/// <remarks>Having no device is normal here (servers, containers): the output reports it once in the game's log instead.</remarks>
static unsafe class QuietAlsa
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Ignore);
    }

    // The library's handler also takes printf arguments after these; they are not read, which the C convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
