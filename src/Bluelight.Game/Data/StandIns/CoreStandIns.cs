// Temporary: the shape of a condition, until the core framework has it. Delete on merge.
namespace Bluelight.Game.Core;

public interface ICondition
{
    string GetConditionType();
    string GetMainConditionValue();
    string GetCusLanID();
    string[] GetConditionValues();
}
