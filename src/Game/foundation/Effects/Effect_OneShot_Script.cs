namespace Pemblin.Effect;

/// <summary>An effect that ends when every one of its parts has finished.</summary>
public class Effect_OneShot_Script : Effect_Script
{
    public override EffectActivateType GetEffectActivateType => EffectActivateType.OneShot;

    protected override void ElementPlayDone_Func(Effect_Element_Script _elementClass)
    {
        foreach (var element in elementClassArr)
        {
            if (!element.IsDone)
            {
                return;
            }
        }

        Deactivate_Func(false, true);
    }
}
