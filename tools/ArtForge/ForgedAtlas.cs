namespace ArtForge;

/// <summary>One atlas as it is written: its page images (file name, PNG bytes) and its index text.</summary>
public sealed record ForgedAtlas(string Name, IReadOnlyList<(string FileName, byte[] Png)> Pages, string IndexJson)
{
    public string IndexFileName => Name + ".json";
}
