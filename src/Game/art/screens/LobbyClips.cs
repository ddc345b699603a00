/*
 * Builds the animator controllers for the lobby's tab buttons and reward boxes entirely in code.
 * Each method makes its clips, adds sprite keys only when all the pictures it needs were passed
 * in, wraps the clips in states and links those states to triggers. The transitions start from any
 * state, so a trigger works whatever is showing; the one exception leads from the open box to the
 * opened one when its clip ends. Clip paths are relative to the node with the animator, so they
 * must match the child names that LobbyTemplates gives.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;

/// <summary>The lobby's animation controllers: the tab buttons and the reward boxes.</summary>
public static class LobbyClips
{
    /// <summary>
    /// Must match the time of the last scale key in the open clip, which is written out there as
    /// 0.6.
    /// </summary>
    public const float BoxOpenLength = 0.6f;

    /// <summary>A tab lights up and rises a little when its page is open.</summary>
    public static AnimatorController BuildTab_Func(Sprite? _off, Sprite? _on)
    {
        var controller = new AnimatorController("LobbyTab");
        // Holds scale 1 throughout. The press clip ends at 1.12, so this is what brings the icon
        // back down.
        var normal = new AnimationClip("Tab_Normal", 0.12f).Scale("Icon", (0f, new Vector2(1f)), (0.12f, new Vector2(1f)));
        var press = new AnimationClip("Tab_Press", 0.18f)
            .Scale("Icon", (0f, new Vector2(0.9f)), (0.12f, new Vector2(1.18f)), (0.18f, new Vector2(1.12f)));
        // With either picture missing, neither clip swaps sprites and the tab shows its state by
        // scale alone.
        if (_off is not null && _on is not null)
        {
            normal.Sprites(string.Empty, (0f, _off));
            press.Sprites(string.Empty, (0f, _on));
        }

        var normalState = controller.AddState("Normal", normal, "Normal");
        var pressState = controller.AddState("Press", press, "Press");
        controller.AddAnyStateTransition(normalState).OnTrigger("Normal");
        controller.AddAnyStateTransition(pressState).OnTrigger("Press");
        // Press and Pressed lead to the same state, so either trigger lights the tab.
        controller.AddAnyStateTransition(pressState).OnTrigger("Pressed");
        return controller;
    }

    /// <summary>A box: shut and still, ready and bobbing, opening with a pop, opened.</summary>
    public static AnimatorController BuildBox_Func(Sprite? _closed, Sprite? _ready, Sprite? _opened)
    {
        var controller = new AnimatorController("LobbyBox");
        // All four box clips write scale and tint on the same icon, so the grey set here is
        // replaced as soon as another state begins.
        var none = new AnimationClip("Lobby_Box_None", 0.1f).Scale("Body/Icon", (0f, Vector2.One)).Tint("Body/Icon", (0f, new Color(170, 170, 190)));
        // The bob is over by 0.9 s and the icon rests until 1.2 s. First and last keys are equal,
        // which keeps the loop smooth.
        var ready = new AnimationClip("Lobby_Box_Ready", 1.2f, true)
            .Scale("Body/Icon", (0f, Vector2.One), (0.3f, new Vector2(1.1f, 0.92f)), (0.6f, new Vector2(0.96f, 1.08f)), (0.9f, Vector2.One), (1.2f, Vector2.One))
            .Rotation("Body/Icon", (0f, 0f), (0.15f, -6f), (0.3f, 6f), (0.45f, 0f), (1.2f, 0f))
            .Tint("Body/Icon", (0f, Color.White));
        var open = new AnimationClip(UI_Lobby_Box.ClipOpen, BoxOpenLength)
            .Scale("Body/Icon", (0f, Vector2.One), (0.15f, new Vector2(1.3f, 0.75f)), (0.35f, new Vector2(0.85f, 1.25f)), (0.6f, Vector2.One))
            .Rotation("Body/Icon", (0f, 0f))
            .Tint("Body/Icon", (0f, Color.White));
        var opened = new AnimationClip("Lobby_Box_Opened", 0.1f).Scale("Body/Icon", (0f, Vector2.One)).Rotation("Body/Icon", (0f, 0f)).Tint("Body/Icon", (0f, new Color(220, 220, 230)));
        // All three pictures or none, so a box never mixes swapped and unswapped states.
        if (_closed is not null && _ready is not null && _opened is not null)
        {
            none.Sprites("Body/Icon", (0f, _closed));
            ready.Sprites("Body/Icon", (0f, _ready));
            // The lid changes at 0.2 s, between the squash at 0.15 s and the stretch at 0.35 s, so
            // the quick movement covers the swap.
            open.Sprites("Body/Icon", (0f, _ready), (0.2f, _opened));
            opened.Sprites("Body/Icon", (0f, _opened));
        }

        var noneState = controller.AddState("None", none);
        var readyState = controller.AddState("Ready", ready, loop: true);
        var openState = controller.AddState("Open", open);
        var openedState = controller.AddState("Opened", opened);
        controller.AddAnyStateTransition(noneState).OnTrigger(UI_Lobby_Box.TriggerNone);
        controller.AddAnyStateTransition(readyState).OnTrigger(UI_Lobby_Box.TriggerReady);
        controller.AddAnyStateTransition(openState).OnTrigger(UI_Lobby_Box.TriggerOpen);
        controller.AddAnyStateTransition(openedState).OnTrigger(UI_Lobby_Box.TriggerOpened);
        // Opening runs on into opened by itself; the Opened trigger reaches that state directly,
        // without the pop.
        controller.AddTransition(openState, openedState).WhenEnded();
        return controller;
    }
}
