namespace Bluelight.Game.Core;

// Temporary: the condition evaluator is not written yet. Until it is, only an empty list of conditions holds, so
// nothing that asks for a condition opens early. Delete when the real evaluator lands.
public static class ConditionHelper
{
    public static bool IsMeetConditions(IEnumerable<ICondition>? conditions) => conditions is null || !conditions.Any();
}
