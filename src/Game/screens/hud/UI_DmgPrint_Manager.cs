/*
 * Holds the pool and parent node that UI_DmgPrint_Script reaches through Instance to show a
 * number. Init_Func must come first: it sets the instance, registers the pool and leaves the group
 * hidden. Numbers are refused until Activate_Func shows the group.
 */
using Platform.Scene;

/// <summary>The node every damage number hangs under, and their pool.</summary>
public sealed class UI_DmgPrint_Manager : Behaviour
{
    /// <summary>
    /// Each thread has its own instance, so Instance is null on a thread where Init_Func has not
    /// run.
    /// </summary>
    [ThreadStatic]
    private static UI_DmgPrint_Manager? instance;

    public Node? groupObj;
    public Node? groupTrf;
    public IIngameHudLinks? links;

    internal HudPool<UI_DmgPrint_Script>? pool;

    public static UI_DmgPrint_Manager? Instance
    {
        get => instance is { IsDestroyed: false } ? instance : null;
        private set => instance = value;
    }

    public void Init_Func(IIngameHudLinks _links, Func<Node, UI_DmgPrint_Script> _create)
    {
        Instance = this;
        links = _links;
        groupTrf ??= Owner;
        pool = HudPools.Register_Func(global::PoolingKey.UI_DmgPrint, _create, groupTrf, 8);
        (groupObj ?? Owner).SetActive(false);
    }

    public void Activate_Func() => (groupObj ?? Owner).SetActive(true);

    /// <summary>Hides the numbers; those still flying go back to the pool.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        if (groupTrf is not null)
        {
            // Counts down so that a number leaving the group as it is returned does not make the
            // loop skip another.
            for (var i = groupTrf.ChildCount - 1; i >= 0; i--)
            {
                // Inactive children are passed over, so a number already put away is not returned
                // twice.
                if (groupTrf.GetChild(i).GetComponent<UI_DmgPrint_Script>() is { Node.ActiveSelf: true } number)
                {
                    number.CallAni_Deactivate_Func();
                }
            }
        }

        (groupObj ?? Owner).SetActive(false);
    }
}
