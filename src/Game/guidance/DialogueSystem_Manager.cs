using Platform.Loop;

/// <summary>The game's dialogue manager: the single instance, with its box built on the canvas at start-up.</summary>
public sealed class DialogueSystem_Manager : Pemblin.Dialogue.DialogueSystem_Manager
{
    [ThreadStatic]
    private static DialogueSystem_Manager? instance;

    public static new DialogueSystem_Manager? Instance
    {
        get => instance;
        private set => instance = value;
    }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            if (uiDialogueClass is null && Runtime.HasHost)
            {
                uiDialogueClass = DialogueTemplates.Build_Func(ScreenLayers.Get_Func(ScreenLayer.Dialogue));
            }
        }

        base.Init_Func(_layer);
    }
}
