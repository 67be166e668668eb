using Munchyard.Engine.UI;
using Munchyard.Game.Core;

namespace Munchyard.Game.UI;

/// <summary>The floating income label; the pool hands the same few out again meal after meal.</summary>
public sealed class IncomeText : PooledObject
{
    public const string PoolName = "IncomeText";

    public Text? incomeText;
    private bool _isDestroyed;
    private Action? m_OnComplete;
    private readonly Action m_Finish;

    // Made with the label, so it lies beside it in memory: its flight ends by calling it.
    public IncomeText() => m_Finish = finish;

    public override string PoolingName => PoolName;

    public Text? Text => incomeText;

    /// <summary>Runs the label's completion callback, then gives it back; made once, so a meal allocates nothing.</summary>
    internal Action Finish => m_Finish;

    internal Action? OnComplete
    {
        get => m_OnComplete;
        set => m_OnComplete = value;
    }

    public void SetText(string str)
    {
        if (incomeText is not null)
        {
            incomeText.Value = str;
        }
    }

    public override void OnPoolSpawn()
    {
        if (!_isDestroyed)
        {
            SceneObject.SetActive(true);
        }
    }

    public override void OnPoolReturn()
    {
        if (!_isDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }

    public override void OnDestroy() => _isDestroyed = true;

    private void finish()
    {
        var callback = m_OnComplete;
        m_OnComplete = null;
        callback?.Invoke();
        PoolManager.ReturnInPool(this);
    }
}
