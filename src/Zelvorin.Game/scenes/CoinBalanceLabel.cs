using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.scenes;

/// <summary>
/// Shows the stored coin balance on the title screen. The modes write the balance whenever it changes; the label
/// follows the store, and formats a new text only when the number moved.
/// </summary>
public sealed class CoinBalanceLabel : Component
{
    private int _shown = int.MinValue;

    /// <summary>Scene setting: the text that shows the number.</summary>
    public UIText? label;

    protected override void Update()
    {
        if (label == null) return;
        var balance = Runtime.Store.GetInt(StoredKeys.TotalCount, 0);
        if (balance == _shown) return;
        _shown = balance;
        label.Text = balance.ToString();
    }
}
