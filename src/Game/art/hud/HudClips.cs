using System.Numerics;
using Platform.Animation;

/// <summary>The HUD's animation clips, made once and shared by every piece that plays them.</summary>
public static class HudClips
{
    public const string ShowName = "Show";
    public const string DmgPrintName = "DmgPrint";
    public const string ComboName = "Combo";
    public const string BossWarningName = "BossWarning";
    public const string FillDoneName = "FillDone";
    public const string UseName = "Use";
    public const float BossSpawnTime = 1.1f;
    public const float BossWarningLength = 2.4f;

    private static AnimationClip? show;
    private static AnimationClip? dmgPrint;
    private static AnimationClip? combo;
    private static AnimationClip? bossWarning;
    private static AnimationClip? fillDone;
    private static AnimationClip? use;
    private static AnimationClip?[]? match;

    /// <summary>A pop in: from small and clear to full size and opaque. Played backwards it pops out.</summary>
    public static AnimationClip Show => show ??= new AnimationClip(ShowName, 0.35f)
        .Scale(string.Empty, (0f, new Vector2(0.6f)), (0.22f, new Vector2(1.06f)), (0.35f, Vector2.One))
        .Alpha(string.Empty, (0f, 0f), (0.2f, 1f), (0.35f, 1f));

    /// <summary>A number pops, rises and fades, then goes back to its pool.</summary>
    public static AnimationClip DmgPrint => dmgPrint ??= new AnimationClip(DmgPrintName, 0.9f)
        .Position("Body", (0f, Vector2.Zero), (0.9f, new Vector2(0f, 130f)))
        .Scale("Body", (0f, new Vector2(0.4f)), (0.1f, new Vector2(1.25f)), (0.2f, Vector2.One), (0.9f, Vector2.One))
        .Alpha("Body", (0f, 1f), (0.55f, 1f), (0.9f, 0f))
        .Event(0.9f, "CallAni_Deactivate_Func");

    public static AnimationClip Combo => combo ??= new AnimationClip(ComboName, 0.8f)
        .Position("Body", (0f, Vector2.Zero), (0.8f, new Vector2(0f, 90f)))
        .Scale("Body", (0f, new Vector2(0.3f)), (0.12f, new Vector2(1.3f)), (0.22f, Vector2.One), (0.8f, Vector2.One))
        .Alpha("Body", (0f, 1f), (0.5f, 1f), (0.8f, 0f))
        .Event(0.8f, "CallAni_Done_Func");

    /// <summary>The banner opens, the boss is called in the middle of it, and it fades at the end.</summary>
    public static AnimationClip BossWarning => bossWarning ??= new AnimationClip(BossWarningName, BossWarningLength)
        .Scale("Band", (0f, new Vector2(1f, 0f)), (0.25f, new Vector2(1f, 1.08f)), (0.35f, Vector2.One), (2.1f, Vector2.One), (2.4f, new Vector2(1f, 0f)))
        .Scale("Band/Name", (0f, new Vector2(1.6f)), (0.45f, new Vector2(1.6f)), (0.65f, Vector2.One), (2.4f, Vector2.One))
        .Alpha(string.Empty, (0f, 0f), (0.2f, 1f), (2.1f, 1f), (2.4f, 0f))
        .Event(BossSpawnTime, "CallAni_BossSpawn_Func")
        .Event(BossWarningLength, "CallAni_Done_Func");

    public static AnimationClip FillDone => fillDone ??= new AnimationClip(FillDoneName, 0.3f)
        .Scale(string.Empty, (0f, new Vector2(0.7f)), (0.15f, new Vector2(1.25f)), (0.3f, Vector2.One));

    public static AnimationClip Use => use ??= new AnimationClip(UseName, 0.3f)
        .Scale(string.Empty, (0f, Vector2.One), (0.1f, new Vector2(1.4f)), (0.3f, Vector2.One));

    /// <summary>The match clip of a size index (tiles matched − 2): the row of that many dots pops and fades.</summary>
    public static AnimationClip Match(int _index)
    {
        match ??= new AnimationClip?[HudTemplates.MatchSizeCount];
        return match[_index] ??= new AnimationClip("Match" + (_index + 2), 0.8f)
            .Scale("Size" + (_index + 2), (0f, Vector2.Zero), (0.12f, new Vector2(1.2f)), (0.22f, Vector2.One), (0.6f, Vector2.One), (0.8f, Vector2.Zero))
            .Position("Size" + (_index + 2), (0f, Vector2.Zero), (0.8f, new Vector2(0f, 70f)))
            .Event(0.8f, "CallAni_Done_Func");
    }
}
