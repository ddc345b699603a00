/// <summary>The two pages a player agrees to on first launch.</summary>
public enum TermsKind
{
    Service = 0,
    Privacy = 1,
}
