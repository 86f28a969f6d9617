namespace Bluelight.Game.Data;

/// <summary>The side of a dialogue line's speaker.</summary>
public enum EChatRolePos { RPos = 0, LPos = 1 }

/// <summary>The look of a dialogue line.</summary>
public enum EChatDialogThemeType { Police = 0, Gang = 1 }

public sealed partial class ChatMsgCfg
{
    public EChatRolePos GetRolePos() => CfgEnum.Parse<EChatRolePos>(RolePos);
    public EChatDialogThemeType GetThemeType() => CfgEnum.Parse<EChatDialogThemeType>(DialogThemeType);
}
