namespace Bluelight.Engine.UI;

/// <summary>Sizes a layout asks of an element. A negative value means "no opinion".</summary>
/// <remarks>Of several on one node, the one with the highest <see cref="LayoutPriority"/> that gives a value wins.</remarks>
public interface ILayoutElement
{
    float MinWidth { get; }
    float MinHeight { get; }
    float PreferredWidth { get; }
    float PreferredHeight { get; }
    float FlexibleWidth { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
