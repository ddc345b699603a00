namespace Pemblin.Effect;

/// <summary>An effect that plays until its owner ends it.</summary>
public class Effect_WaitCall_Script : Effect_Script
{
    public override EffectActivateType GetEffectActivateType => EffectActivateType.WaitCall;
}
