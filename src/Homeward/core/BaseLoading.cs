using Homeward.Platform;

namespace Homeward.Core;

/// <summary>Base of the loading overlay: open shows it, close hides it.</summary>
public class BaseLoading : Component
{
    protected bool openCompleteFlgTemp;

    public bool openCompleteFlg => openCompleteFlgTemp;

    public virtual void open()
    {
        GameObject.SetActive(true);
        openCompleteFlgTemp = true;
    }

    public virtual void close()
    {
        GameObject.SetActive(false);
        openCompleteFlgTemp = false;
    }
}
