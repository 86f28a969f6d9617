using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

// Hosting on the overlay: pops are added to its content and shown; the last one taken away hides it.
public static partial class Authentication_Flow
{
    public static Node? RootTransform
    {
        get
        {
            if (!isInit) return CreateRootTransform();
            Running.Root!.SetActive(true);
            return Running.Root.Node;
        }
    }

    public static Node? CreateRootTransform()
    {
        if (GameWorld.Current is not { } world) return null;
        var state = Running;
        if (state.Root.IsAlive()) return state.Root!.Node;
        state.Root = AuthenticationRoot.Build();
        world.Add(state.Root.Node);
        state.Children.Clear();
        return state.Root.Node;
    }

    public static void AddChild(Node childTrans)
    {
        var state = Running;
        if (state.Children.Contains(childTrans)) return;
        if (RootTransform is null || state.Root?.m_Content is not { } content) return;
        state.Children.Add(childTrans);
        content.AddChild(childTrans);
        childTrans.LocalScale = System.Numerics.Vector3.One;
        state.Root.SetActive(true);
        ShowMaskBehindPops(state);
    }

    public static void RmoveChild(Node childTrans)
    {
        var state = Running;
        if (state.Children.Remove(childTrans) && state.Children.Count == 0) DestroyRoot(false);
        if (childTrans.IsAlive()) Node.Destroy(childTrans);
        ShowMaskBehindPops(state);
    }

    // The mask dims and holds the game only while a pop is up: a notice left fading after its pop has closed
    // neither darkens the screen nor keeps the title's buttons out of reach.
    static void ShowMaskBehindPops(State state)
    {
        if (state.Root?.maskBg is not { } mask) return;
        mask.Enabled = state.Children.Exists(static child => child.IsAlive() && child.GetComponent<AuthenticationToast>() is null);
    }

    /// <summary>Hides the overlay; the node and its routine stay.</summary>
    public static void DestroyRoot(bool isRemove)
    {
        _ = isRemove;
        Running.Root?.SetActive(false);
    }
}
