using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class PSEquipTemplateCfgsItem
{
    long m_MaxLv;

    public string logTag => nameof(PSEquipTemplateCfgsItem);

    /// <summary>The highest level a station of this template reaches: the last stage's end, less one.</summary>
    public long GetMaxLv()
    {
        if (m_MaxLv == 0)
            foreach (var stage in LvCfgs)
                if (stage.LvEnd > m_MaxLv) m_MaxLv = stage.LvEnd;
        return m_MaxLv - 1;
    }

    /// <summary>The stage holding the level (its end not included), or null with a warning.</summary>
    public PSEquipLvCfgs? FindLvCfg(long lv)
    {
        foreach (var stage in LvCfgs)
            if (stage.LvStart <= lv && lv < stage.LvEnd) return stage;
        Log.w(logTag, MString.Format("Is missing Lv='{0}' 'PoliceStationTypeLvCfgs' in ID='{1}' 'PoliceStationTypeCfgsItem'", lv, ID));
        return null;
    }
}
