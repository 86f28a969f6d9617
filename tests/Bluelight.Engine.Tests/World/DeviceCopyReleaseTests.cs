using System.Runtime.CompilerServices;

namespace Bluelight.Engine.Tests.Scene;

public sealed class DeviceCopyReleaseTests
{
    sealed class Copy : IDeviceCopy
    {
        public object Owner => this;
        public bool Freed;
        public void Released() => Freed = true;
    }

    // Made and dropped out of line, so no local of the test's frame keeps the asset alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Copy DrawnThenDropped(Func<DeviceCopies> make)
    {
        var copy = new Copy();
        make().Add(copy);
        return copy;
    }

    public static TheoryData<string> Kinds => ["mesh", "texture"];

    // A window keeps a copy of every asset it drew; one the game dropped without destroying must still free it.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_asset_let_go_of_without_destroying_frees_its_device_copy(string kind)
    {
        var copy = DrawnThenDropped(() => kind == "mesh" ? new Mesh("dropped").DeviceCopies : new Texture(4, 4).DeviceCopies);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.True(copy.Freed);
    }

    [Fact]
    public void An_asset_still_held_keeps_its_copy()
    {
        var mesh = new Mesh("held");
        var copy = new Copy();
        mesh.DeviceCopies.Add(copy);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(copy.Freed);
        GC.KeepAlive(mesh);
    }
}
