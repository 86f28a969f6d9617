using Bluelight.Game.Guide;

namespace Bluelight.Game.Guide;

/// <summary>A jump request made in code: a kind's name and its values, the first of which is the hand flag.</summary>
public sealed class DefaultJump : IUIJump
{
    public readonly string m_JumpType;
    public readonly string[] m_Values;

    public DefaultJump(EJumpType jumpType, params string[] values) : this(jumpType.ToString(), values) { }
    public DefaultJump(string jumpType, string value) : this(jumpType, new[] { value }) { }
    public DefaultJump(string jumpType, string[]? values)
    {
        m_JumpType = jumpType ?? "";
        m_Values = values ?? [];
    }
    public DefaultJump(string jumpType, IEnumerable<string>? values) : this(jumpType, values?.ToArray()) { }

    public string GetJumpType() => m_JumpType;
    public string GetMainJumpValue() => m_Values.Length > 0 ? m_Values[0] ?? "" : "";
    public string[] GetJumpValues() => m_Values;

    public bool CheckCanJump() => JumpHelper.CheckCanJump(this, false);
}
