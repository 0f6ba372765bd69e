using Homeward.Platform;

namespace Homeward.Input;

/// <summary>A row of a <see cref="Scroll"/> list: its place in the list and the hook that fills it in.</summary>
public abstract class ScrollNode : Component
{
    /// <summary>Position in the list, from 0.</summary>
    public int index;

    /// <summary>The row's rectangle.</summary>
    public Transform rectTransform => Transform;

    /// <summary>Called once on each new row after it is placed.</summary>
    public abstract void init();
}
