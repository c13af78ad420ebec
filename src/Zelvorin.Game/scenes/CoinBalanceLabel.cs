using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.scenes;

/// <summary>Shows the coin balance on the title screen, following the wallet's changes.</summary>
public sealed class CoinBalanceLabel : Component
{
    /// <summary>Scene setting: the text that shows the number.</summary>
    public UIText? label;

    private CoinWallet? _wallet;

    protected override void Start()
    {
        _wallet = CoinWallet.Instance;
        if (_wallet == null) return;
        _wallet.Changed += Show;
        Show(_wallet.Balance);
    }

    protected override void OnDestroy()
    {
        if (_wallet != null) _wallet.Changed -= Show;
    }

    private void Show(int balance)
    {
        if (label != null) label.Text = balance.ToString();
    }
}
