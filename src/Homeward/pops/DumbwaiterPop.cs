using Homeward.Platform;

namespace Homeward.Pops;

/// <summary>The dumbwaiter's call panel: one floor key gives its floor; the room sends the dumbwaiter there and closes the panel.</summary>
public sealed class DumbwaiterPop : NumberPicker
{
    public static DumbwaiterPop build(GameObject _Parent, string _Name, PanelData.Panel _Panel) => build<DumbwaiterPop>(_Parent, _Name, _Panel);
}
