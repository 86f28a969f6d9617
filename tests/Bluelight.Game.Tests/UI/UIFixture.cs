using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.UI;

/// <summary>A game world with the real content's art and sounds, the game's mixer and a UI canvas, stepped by tests.</summary>
sealed class UIFixture : IDisposable
{
    public readonly GameFixture Game = new();
    public readonly Canvas Canvas;
    public readonly UISystem UI;
    public readonly AssetStore Assets;
    readonly InputState _input = new();

    /// <param name="shippedTables">Loads the shipped tables into the test's launch once the canvas stands.</param>
    public UIFixture(bool shippedTables = false)
    {
        MonoSingletonCreator.IsUnitTestMode = true;
        MonoSingleton<Shell.GlobalInteractiveMgr>.ResetForNewWorld();
        MonoSingleton<Bluelight.Game.Audio.MAudioMgr>.ResetForNewWorld();
        World.SetService<IRenderBackend>(new NullRenderBackend(new Vector2(640, 1136)));
        World.SetService(_input);
        Assets = new AssetStore(StandardServices.DefaultContentRoot, World.Log).Install(World);
        var mixer = Assets.LoadData<MixerSettings>("Sound/MainAudioMixer") is { } s ? new AudioMixer(s) : null;
        new AudioSystem(mixer).Install(World);
        (_, Canvas) = UIRoot.Create(World, new Vector3(0, 0, -10));
        UI = UISystem.For(World);
        Frames(1);
        if (shippedTables) LoadShippedTables();
    }

    /// <summary>Loads the shipped tables into this test's own launch, and with <paramref name="texts"/> hands their
    /// texts to the text lookup as a start does. The screens run on them, so no test shares them with another.</summary>
    public void LoadShippedTables(bool texts = false)
    {
        GameDataMgr.LoadConfig();
        if (texts) GameDataMgr.Instance.OnConfigLoaded();
    }

    public World World => Game.World;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Game.Frames(1);
            _input.EndFrame();
        }
    }

    /// <summary>Adds a built piece under the canvas and lays it out.</summary>
    public Node Show(Node piece)
    {
        piece.SetParent(Canvas.Node);
        Frames(1);
        return piece;
    }

    /// <summary>The screen pixel (top-left origin) of the centre of a node's rectangle.</summary>
    public Vector2 CentreOf(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var mid = (corners[0] + corners[2]) / 2;
        var local = Canvas.Node.InverseTransformPoint(mid);
        var k = Canvas.ScaleFactor;
        var s = UI.ScreenPixels;
        return new Vector2(s.X / 2 + local.X * k, s.Y / 2 - local.Y * k);
    }

    public void Tap(Node node)
    {
        _input.MovePointer(CentreOf(node));
        _input.SetPointerButton(true);
        Frames(1);
        _input.SetPointerButton(false);
        Frames(1);
    }

    /// <summary>Presses on a node, moves the pointer by <paramref name="dx"/> screen pixels in a few frames, lets go.</summary>
    public void Drag(Node node, float dx, int steps = 6)
    {
        var from = CentreOf(node);
        _input.MovePointer(from);
        _input.SetPointerButton(true);
        Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            _input.MovePointer(from + new Vector2(dx * i / steps, 0));
            Frames(1);
        }
        _input.SetPointerButton(false);
        Frames(1);
    }

    public void Press(Node node, bool down)
    {
        _input.MovePointer(CentreOf(node));
        _input.SetPointerButton(down);
        Frames(1);
    }

    public void Dispose()
    {
        // Component singletons belong to this world; the next test's world makes its own.
        if (Shell.GlobalInteractiveMgr.HasInstance) Shell.GlobalInteractiveMgr.Instance.Dispose();
        if (Bluelight.Game.Audio.MAudioMgr.HasInstance) Bluelight.Game.Audio.MAudioMgr.Instance.Dispose();

        MonoSingletonCreator.IsUnitTestMode = false;
        Game.Dispose();
    }
}
