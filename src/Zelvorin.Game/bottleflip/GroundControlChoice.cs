using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Which ground control the bottle uses: the one owner of the stored choice ("GroundControl"). The scene hands it
/// the bottle's five schemes and, for one run, a scheme from the command line that stands in for the stored one
/// until the player chooses. A choice takes effect at the next level start, when the mode arms the bottle.
/// </summary>
public sealed class GroundControlChoice : ZSingleton<GroundControlChoice>
{
    /// <summary>Scene wiring: the bottle's scheme for each choice.</summary>
    public readonly Dictionary<ControlScheme, GroundControl> schemes = new();
    /// <summary>Scene setting: the scheme of this run only (not stored); null plays the stored choice.</summary>
    public ControlScheme? runScheme;

    private ControlScheme? _chosen;

    /// <summary>Raised with the new scheme whenever the player chooses one.</summary>
    public event Action<ControlScheme>? Changed;

    /// <summary>The scheme the next level starts with.</summary>
    public ControlScheme Current => _chosen ?? runScheme ?? Stored();

    /// <summary>The player's choice: stored at once, and played from the next level start.</summary>
    public void Choose(ControlScheme scheme)
    {
        _chosen = scheme;
        Runtime.Store.SetInt(StoredKeys.GroundControl, (int)scheme);
        Runtime.Log.Info("Ground control: " + ControlSchemeNames.Name(scheme) + " from the next level");
        Changed?.Invoke(scheme);
    }

    /// <summary>Gives <paramref name="bottle"/> the current scheme and puts the others away; the mode calls it as a
    /// level starts, before it binds the bottle to the first platforms.</summary>
    public void Arm(BottleController bottle)
    {
        var current = Current;
        if (!schemes.TryGetValue(current, out var chosen))
        {
            Runtime.Log.Warning("GroundControlChoice: the bottle has no " + ControlSchemeNames.Name(current) + " control; it keeps its own");
            return;
        }
        foreach (var scheme in schemes.Values)
            if (scheme != chosen) scheme.Enabled = false;
        chosen.Enabled = true;
        bottle.gControls = chosen;
    }

    private ControlScheme Stored() => (ControlScheme)StoredRange.Read(Runtime, StoredKeys.GroundControl, 0, (int)ControlScheme.Arrow);
}
