namespace Zelvorin.Game.framework;

/// <summary>Thin writer of the stored settings; each write is durable when it returns.</summary>
public sealed class ZDBMgr : ZSingleton<ZDBMgr>
{
    public void SetInt(string name, int value) => Runtime.Store.SetInt(name, value);

    public void SetFloat(string name, float value) => Runtime.Store.SetFloat(name, value);

    public void SetString(string name, string value) => Runtime.Store.SetString(name, value);
}
