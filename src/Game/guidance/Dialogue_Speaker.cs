/// <summary>A speaker portrait of the game's dialogue box.</summary>
public sealed class Dialogue_Speaker : Pemblin.Dialogue.Dialogue_Speaker
{
}
