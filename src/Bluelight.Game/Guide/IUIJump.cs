namespace Bluelight.Game.Guide;

/// <summary>A row that names a screen to jump to: the jump type and its values.</summary>
public interface IUIJump
{
    string GetJumpType();
    /// <summary>The main jump value; "" when there is none.</summary>
    string GetMainJumpValue();
    string[] GetJumpValues();
}
