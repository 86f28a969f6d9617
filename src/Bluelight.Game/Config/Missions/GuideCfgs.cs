namespace Bluelight.Game.Data;

/// <summary>The steps of the scripted tutorial, grouped by their tutorial group.</summary>
public sealed partial class GuideCfgs
{
    Dictionary<string, List<GuideCfgsItem>>? m_GuideGroupD;

    protected override void DoAfterConfigLoaded()
    {
        base.DoAfterConfigLoaded();
        m_GuideGroupD ??= new();
        foreach (var row in datas)
        {
            if (!m_GuideGroupD.TryGetValue(row.Type, out var group)) m_GuideGroupD[row.Type] = group = new();
            group.Add(row);
        }
    }

    /// <summary>The steps of the group in file order: the table's own list (not to be changed), or a new empty one.</summary>
    public List<GuideCfgsItem> GetTargetTypeGuideStepCfgs(string guideType) =>
        m_GuideGroupD is not null && m_GuideGroupD.TryGetValue(guideType, out var group) ? group : [];
}
