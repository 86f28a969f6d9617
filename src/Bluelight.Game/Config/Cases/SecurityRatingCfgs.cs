namespace Bluelight.Game.Data;

/// <summary>Whether a rating is good or bad; the readers use the values as mask bits.</summary>
[Flags]
public enum ESecurityRatingType { None = 0, Good = 1, Bad = 2 }

/// <summary>The situations a rating may be drawn for.</summary>
[Flags]
public enum ESecurityRatingTag { None = 0, TimerGood = 1, TimerBad1 = 2, TimerBad2 = 4, TimerBad3 = 8, CaseGood = 16, CaseBad = 32 }

/// <summary>The pool of rating messages.</summary>
public sealed partial class SecurityRatingCfgs
{
    /// <summary>The rows, in file order, whose tags share a bit with the tag; never null.</summary>
    public List<SecurityRatingCfgsItem> GetAllTargetTagRatings(ESecurityRatingTag tag) =>
        datas.Where(r => (r.securityRatingTag & tag) > 0).ToList();
}

public sealed partial class SecurityRatingCfgsItem
{
    ESecurityRatingType m_SecurityRatingType;
    ESecurityRatingTag m_SecurityRatingTag;

    // Neither cache remembers a miss: a text that names nothing is parsed again at the next read.
    public ESecurityRatingType securityRatingType =>
        m_SecurityRatingType != ESecurityRatingType.None ? m_SecurityRatingType : m_SecurityRatingType = CfgEnum.Parse<ESecurityRatingType>(SecurityType);

    public ESecurityRatingTag securityRatingTag =>
        m_SecurityRatingTag != 0 ? m_SecurityRatingTag : m_SecurityRatingTag = (ESecurityRatingTag)CfgEnum.ParseFlags<ESecurityRatingTag>(Tags);
}
