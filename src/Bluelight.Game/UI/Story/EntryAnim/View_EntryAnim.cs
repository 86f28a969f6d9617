using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Story;

/// <summary>The view that holds the opening story's scene while it plays; the scene itself is a template of its own.</summary>
public sealed class View_EntryAnim : ViewBase
{
    const int StoryLayerIndex = 12;
    const string StoryLayerName = "Story";

    public EntryAnimEntity? m_AnimEntity;
    public EntryAnimEntity? animEntity => m_AnimEntity.IsAlive() ? m_AnimEntity : null;

    /// <summary>The node layer of the story's scene: only its own camera draws it.</summary>
    public static int StoryLayer => Layers.Named(StoryLayerName, StoryLayerIndex);

    /// <summary>Puts a subtree on the story's layer.</summary>
    public static void ToStoryLayer(Node node)
    {
        node.Layer = StoryLayer;
        foreach (var child in node.Children) ToStoryLayer(child);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        m_EGameView = EGameView.View_EntryAnim;
    }

    /// <summary>The music stops whenever the story takes the focus, the return from its fight included.</summary>
    public override void OnFocus()
    {
        base.OnFocus();
        m_SceneCam()?.Node.SetActive(true);
        MAudioMgr.Instance?.StopBGM(true);
    }

    public override void OnLoseFocus() => m_SceneCam()?.Node.SetActive(false);

    Camera? m_SceneCam() => animEntity?.sceneCam;

    public override Camera? GetSceneCamera() => animEntity?.sceneCam;

    /// <summary>The camera of the open story view, or null.</summary>
    public static Camera? GetSceneCam() => ViewMgr.Instance.Find<View_EntryAnim>() is { } v && v.IsAlive() ? v.GetSceneCamera() : null;

    /// <summary>Makes the scene of that name under this view, in place of one made before; false when it cannot be made.</summary>
    public bool LoadEntryAnim(string resName)
    {
        if (string.IsNullOrEmpty(resName))
        {
            Log.w(logTag, "要加载的入场动画资源为空,入场动画加载失败");
            return false;
        }
        if (ABLoadHelper.LoadGo(resName) is not { } template)
        {
            Log.w(logTag, "名称为:" + resName + "的入场动画资源为空,入场动画加载失败");
            return false;
        }
        var node = template.Build();
        if (node.GetComponent<EntryAnimEntity>() is null)
        {
            Log.w(logTag, "名称为:" + resName + "的入场动画资源未挂载[EntryAnimEntity]脚本,入场动画加载失败");
            Node.Destroy(node);
            return false;
        }
        if (m_AnimEntity.IsAlive()) Node.Destroy(m_AnimEntity!.Node);
        ToStoryLayer(node);
        Node.AddChild(node);
        m_AnimEntity = node.GetComponent<EntryAnimEntity>();
        return true;
    }

    public static readonly Template Template = new(nameof(View_EntryAnim), () =>
    {
        var root = new Node(nameof(View_EntryAnim));
        root.AddComponent(new View_EntryAnim { m_EGameView = EGameView.View_EntryAnim });
        return root;
    });
}
