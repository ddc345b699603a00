/// <summary>The kinds of loading cover; the stored numbers are the ones the screens ask for.</summary>
public enum LoadingType
{
    None = 0,
    Main = 1,
    Simple = 2,
}
