using Homeward.Platform;

namespace Homeward.Pops;

/// <summary>A picker of numbers: one tap gives the number on the key; the room acts on it and closes the picker.</summary>
public sealed class PasswordPop3 : NumberPicker
{
    public static PasswordPop3 build(GameObject _Parent, string _Name, PanelData.Panel _Panel) => build<PasswordPop3>(_Parent, _Name, _Panel);
}
