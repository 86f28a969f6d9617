namespace Bluelight.Game.Core;

/// <summary>Names the node path ("A/B/C") whose last node carries a component singleton.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class MonoSingletonAttribute : Attribute
{
    readonly string mPathInHierarchy;
    readonly bool mDontDestroy;

    public MonoSingletonAttribute(string pathInHierarchy) : this(pathInHierarchy, true) { }

    public MonoSingletonAttribute(string pathInHierarchy, bool mdontDestroy)
    {
        mPathInHierarchy = pathInHierarchy;
        mDontDestroy = mdontDestroy;
    }

    public string PathInHierarchy => mPathInHierarchy;
    /// <summary>Whether the first node of the path outlives scene changes.</summary>
    public bool DontDestroy => mDontDestroy;
}
