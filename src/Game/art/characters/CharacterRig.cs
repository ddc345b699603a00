using System.Numerics;
using System.Text.Json;
using Pemblin;
using Platform.Graphics;
using Platform.Scene;

/// <summary>
/// A character cut into parts: each part's joint offset from its parent's joint (pixels, y up) and
/// its draw index. Read from the rig file the art sources keep beside the drawings; a character
/// without one stands as its whole picture, and one without even that is drawn by nothing and said once.
/// </summary>
public sealed class CharacterRig
{
    /// <summary>World units per pixel of the character art.</summary>
    public const float UnitsPerPixel = 1f / 220f;

    private static readonly HashSet<string> Reported = [];

    private CharacterRig(string name, List<Part> parts)
    {
        Name = name;
        Parts = parts;
    }

    public string Name { get; }

    public List<Part> Parts { get; }

    public static CharacterRig Load_Func(string _name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "rigs", "rig_" + _name + ".json");
        var parts = new List<Part>();
        try
        {
            if (File.Exists(path))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                foreach (var e in doc.RootElement.EnumerateArray())
                {
                    parts.Add(new Part(
                        e.GetProperty("part").GetString() ?? string.Empty,
                        e.GetProperty("parent").GetString() ?? string.Empty,
                        new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle()),
                        e.GetProperty("z").GetInt32()));
                }
            }
        }
        catch (Exception ex) when (ex is IOException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Report(_name, "its rig file cannot be read (" + ex.Message + ")");
            parts.Clear();
        }

        if (parts.Count == 0)
        {
            parts.Add(new Part(_name, string.Empty, Vector2.Zero, 0));
        }

        return new CharacterRig(_name, parts);
    }

    /// <summary>Builds the part nodes under the root; returns the renderers in draw order.</summary>
    public SpriteRenderer[] Build_Func(Node _root, Dictionary<string, Node> _partDic)
    {
        foreach (var part in Parts)
        {
            _partDic[part.Name] = new Node(part.Name);
        }

        var renderers = new SpriteRenderer[Parts.Count];
        foreach (var part in Parts)
        {
            var node = _partDic[part.Name];
            node.SetParent(part.Parent.Length > 0 && _partDic.TryGetValue(part.Parent, out var parent) ? parent : _root);
            node.LocalPosition = part.Offset;
            var srdr = node.AddComponent<SpriteRenderer>();
            srdr.SortingOrder = part.Z;
            if (GameSprites.TryGet_Func(part.Name, out var sprite))
            {
                srdr.Sprite = sprite;
            }
            else
            {
                Report(Name, "the sprite " + part.Name + " is missing");
            }

            renderers[Math.Clamp(part.Z, 0, Parts.Count - 1)] = srdr;
        }

        // Indices that were not a clean 0..n-1 still give every part a renderer slot.
        for (var i = 0; i < renderers.Length; i++)
        {
            renderers[i] ??= _partDic[Parts[i].Name].GetComponent<SpriteRenderer>()!;
        }

        return renderers;
    }

    /// <summary>The path of a part below the rig root, or null when the rig has no such part.</summary>
    public string? PathOf_Func(string _suffix)
    {
        var part = Parts.Find(p => p.Name.EndsWith("_" + _suffix, StringComparison.Ordinal));
        if (part is null)
        {
            return null;
        }

        var path = part.Name;
        var parentName = part.Parent;
        while (parentName.Length > 0 && Parts.Find(p => p.Name == parentName) is { } parent)
        {
            path = parent.Name + "/" + path;
            parentName = parent.Parent;
        }

        return "Rig/" + path;
    }

    public Vector2 OffsetOf_Func(string _suffix) =>
        Parts.Find(p => p.Name.EndsWith("_" + _suffix, StringComparison.Ordinal))?.Offset ?? Vector2.Zero;

    private static void Report(string name, string what)
    {
        if (Reported.Add(name + what))
        {
            Debug_C.Warning_Func("character " + name + ": " + what + "; it is drawn without it");
        }
    }

    /// <summary>One part of the rig.</summary>
    public sealed record Part(string Name, string Parent, Vector2 Offset, int Z);
}
