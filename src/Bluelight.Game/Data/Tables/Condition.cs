using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>A configured requirement; goes straight to the condition evaluator.</summary>
public sealed partial class Condition : ICondition
{
    public string GetConditionType() => Type;

    public string GetMainConditionValue() => Value.Count > 0 ? Value[0] : "";

    // A configured condition has no text of its own; its type gives the text.
    public string GetCusLanID() => "";

    public string[] GetConditionValues() => [.. Value];
}
