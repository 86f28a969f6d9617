using System.Collections;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The very first lesson, inside the story's first fight: pick the two given officers and press Fight. The story
/// forces this group; it has no start check of its own. Its steps walk the fight's officer selection, so they come
/// with the fight screens, which fill <see cref="IntroFightSteps"/>.
/// </summary>
public sealed class Guide00 : TutorialGroupScript
{
    public long m_NeedPlayerLv = 1;
    public string targetPoliceCfgID1 = "";
    public string targetPoliceCfgID2 = "";

    /// <summary>The steps led through the story's first fight; none until the fight screens exist.</summary>
    public static Func<Guide00, IEnumerator> IntroFightSteps { get; set; } = NoFightYet;

    protected override bool ChecksOnEnable => false;

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IStart();
        yield return null;
    }

    public IEnumerator IStart()
    {
        if (PlayerLv == m_NeedPlayerLv) yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1() => IntroFightSteps(this);

    static IEnumerator NoFightYet(Guide00 _)
    {
        Core.Log.w(nameof(Guide00), "故事战斗尚未开放, 跳过引导步骤");
        yield break;
    }
}
