using System.Runtime.CompilerServices;
using Platform.Loop;

/// <summary>
/// Rewards already granted and saved but still flying to the top bar as icons. The record holds
/// the real amount from the moment of the grant (so a closed window or a crash loses nothing and
/// a paid item is saved before the store hears it is done); the top bar shows the amount minus
/// what is still in the air, and climbs as each icon lands.
/// </summary>
public sealed class WealthInFlight
{
    private static readonly ConditionalWeakTable<IHost, WealthInFlight> PerHost = new();
    private readonly Dictionary<WealthType, int> heldDic = [];

    /// <summary>An icon landed (type, amount it carried); the top bar punches and shows the new figure.</summary>
    public event Action<WealthType, int>? Landed;

    /// <summary>The ledger of the current host's game.</summary>
    public static WealthInFlight Current => PerHost.GetValue(Runtime.Host, static _ => new WealthInFlight());

    /// <summary>What is still in the air of <paramref name="_type"/>.</summary>
    public int GetHeld_Func(WealthType _type) => heldDic.GetValueOrDefault(_type);

    /// <summary>What the top bar shows: the record's quantity less what has not landed yet.</summary>
    public int GetShown_Func(WealthType _type, int _quantity) => Math.Max(0, _quantity - GetHeld_Func(_type));

    /// <summary>A grant that will arrive as icons; call after the record has been credited.</summary>
    public void Hold_Func(WealthType _type, int _amount)
    {
        if (_amount > 0)
        {
            heldDic[_type] = GetHeld_Func(_type) + _amount;
        }
    }

    /// <summary>An icon arrived with <paramref name="_amount"/>.</summary>
    public void Land_Func(WealthType _type, int _amount)
    {
        var held = GetHeld_Func(_type);
        var landed = Math.Clamp(_amount, 0, held);
        heldDic[_type] = held - landed;
        Landed?.Invoke(_type, landed);
    }

    /// <summary>Everything still in the air lands at once (the flight was cut short).</summary>
    public void LandAll_Func()
    {
        foreach (var type in Enum.GetValues<WealthType>())
        {
            if (GetHeld_Func(type) > 0)
            {
                Land_Func(type, GetHeld_Func(type));
            }
        }
    }
}
