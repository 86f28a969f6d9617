using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>The name bubble over a landmark of the main city (the police headquarters, the harbour crane). Tapped,
/// the camera flies to the building and the bubble tells what goes on there for a few seconds.</summary>
public sealed class Bub_CityBuilding : Bub_CABuilding
{
    public const string Art = "art/city/bubble", IconArt = "art/city/bubble_shield";
    const float AnswerSeconds = 3f, PillW = 3f, PillH = 0.84f;

    public WorldLabel? m_Label;
    public string m_NameID = "";
    public string m_AnswerID = "";
    /// <summary>The argument of the answer text (say, the patrol cars on duty), asked when it is shown.</summary>
    public Func<string>? m_AnswerArg;
    float _answerLeft;

    public bool isAnswering => _answerLeft > 0;

    protected override void OnLanguageChanged() => ShowText();

    protected override void OnSceneBtnClick()
    {
        _answerLeft = AnswerSeconds;
        ShowText();
        if (m_TrackBuilding is { } b && b.IsAlive()) m_RenderCam?.SceneCamFocusTargetPos(b.GetCenterPos(), m_RenderCam.GetTargetRatioScale(0.4f), 0.5f, null);
    }

    UI.CityLabelPlacement? m_Placement;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (World is { } world) AfterBubbles.Of(world).Add(this);
    }

    // After the building put it, the label keeps clear of the badges over the map, of the screen's bars and of the
    // landmarks' labels before it in the slot. It settles once the case layers have placed their bubbles for the
    // frame: settled in late update, it kept off where the bubbles stood the frame before, and while the camera moved
    // (flying to a call, following a car) the inquiry's bubble came onto the name.
    void SettleLabel()
    {
        m_Placement ??= new UI.CityLabelPlacement(Node, new Vector2(-PillW / 2, 0), new Vector2(PillW / 2, PillH));
        var home = m_TrackBuilding is { } b && b.IsAlive() ? b.GetCenterPos() : (Vector3?)null;
        var lifted = Guide.GuideManager.HasInstance ? Guide.GuideManager.Instance!.ShownLifted : null;
        m_Placement.Settle(m_RenderCam?.targetCam, home, EarlierLabels(), lifted);
        ShowPill(!m_Placement.IsHidden);
    }

    /// <summary>Settles the shown landmark labels of a world after the case layers have placed their bubbles, and
    /// before the canvases are laid out, in the order they stand in their slot: each keeps off those before it.</summary>
    sealed class AfterBubbles : IFrameSystem
    {
        readonly List<Bub_CityBuilding> _labels = [];

        public FramePhase Phase => FramePhase.Layout;
        // The case layers place their bubbles at 40, the canvases are laid out at 100.
        public int Order => 45;

        public static AfterBubbles Of(World world)
        {
            if (world.GetSystem<AfterBubbles>() is { } system) return system;
            world.AddSystem(system = new AfterBubbles());
            return system;
        }

        public void Add(Bub_CityBuilding label)
        {
            if (!_labels.Contains(label)) _labels.Add(label);
        }

        public void Run(World world)
        {
            _labels.RemoveAll(static l => !l.IsAlive());
            _labels.Sort(static (a, b) => SlotOrder(a).CompareTo(SlotOrder(b)));
            for (var i = 0; i < _labels.Count; i++)
                if (_labels[i].IsActiveAndEnabled) _labels[i].SettleLabel();
        }

        static int SlotOrder(Bub_CityBuilding label) => label.Node.SiblingIndex;
    }

    // With no room in the open view the pill goes out, and with it what a tap on it would do; the bubble itself stays
    // alive to place it again next frame.
    void ShowPill(bool shown)
    {
        foreach (var part in Node.Children)
            if (part.ActiveSelf != shown) part.SetActive(shown);
        if (Node.GetComponent<BoxCollider>() is { } tap) tap.Enabled = shown;
    }

    // Gathered each frame into a list the bubble keeps, so settling allocates nothing.
    readonly List<UI.CityLabelPlacement> _earlier = [];

    List<UI.CityLabelPlacement> EarlierLabels()
    {
        _earlier.Clear();
        if (Node.Parent is not { } slot) return _earlier;
        for (var i = 0; i < slot.Children.Count && slot.Children[i] != Node; i++)
            if (slot.Children[i] is { ActiveInHierarchy: true } n && n.GetComponent<Bub_CityBuilding>()?.m_Placement is { IsHidden: false } p)
                _earlier.Add(p);
        return _earlier;
    }

    protected override void OnUpdate()
    {
        if (_answerLeft <= 0) return;
        _answerLeft -= World!.Time.DeltaTime;
        if (_answerLeft <= 0) ShowText();
    }

    void ShowText()
    {
        if (m_Label is null) return;
        var lan = LanguageMgr.Instance;
        m_Label.Text = isAnswering
            ? string.Format(lan.GetText(m_AnswerID), m_AnswerArg?.Invoke() ?? "")
            : lan.GetText(m_NameID);
    }

    /// <summary>Builds a detached bubble for a landmark; <see cref="Bub_CABuilding.Init"/> ties it to its building.</summary>
    public static Bub_CityBuilding Create(AssetStore? store, string nameID, string answerID, Func<string>? answerArg)
    {
        var node = new Node("Bub_" + nameID);
        // The label is drawn over the city: moved along the screen off a pin or a bar, it would otherwise sink behind
        // the roofs in front of it.
        // The pill is 3 by 0.84 units (100 pixels a unit), its pivot at the tip of the pointer.
        var back = new Node("Back");
        back.AddComponent(new SpriteRenderer { Sprite = store?.Load<Sprite>(Art), SortingOrder = 10, DrawsOverScene = true });
        node.AddChild(back);
        // The shield and the text stand in a row centred on the pill, whatever the length of the text.
        var row = new Node("Row") { LocalPosition = new Vector3(0, 0.5f, -0.01f) };
        row.AddComponent(new InSceneHORLayout { m_Space = 0.1f });
        node.AddChild(row);
        var icon = new Node("Icon");
        icon.AddComponent(new SpriteRenderer { Sprite = store?.Load<Sprite>(IconArt), SortingOrder = 11, DrawsOverScene = true });
        icon.AddComponent(new SceneLayoutElement_SpriteRender());
        row.AddChild(icon);
        var text = new Node("Text");
        var label = text.AddComponent(new WorldLabel { FontSize = 0.27f, Color = Color.Parse("#1B2A4E"), OutlineWidth = 0f, SortingOrder = 11, DrawsOverScene = true });
        text.AddComponent(new SceneLayoutElement_Text());
        row.AddChild(text);
        node.AddComponent(new BoxCollider { Size = new Vector3(PillW, PillH, 0.1f), Center = new Vector3(0, PillH / 2, 0) });
        var bub = node.AddComponent(new Bub_CityBuilding { m_NameID = nameID, m_AnswerID = answerID, m_AnswerArg = answerArg, m_Label = label });
        bub.m_SceneBtn = node.AddComponent(new SceneButton());
        bub.m_Offset = new Vector3(0, 0.3f, 0);
        bub.ShowText();
        return bub;
    }
}
