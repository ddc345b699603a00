/*
 * Loads the effect shaders up front and switches one on around a sprite's triangles. The
 * constructor fills a table indexed by material kind, looking up each shader's uniform locations
 * once so that drawing needs no name lookups. RaylibRenderer.DrawTriangles calls Begin before
 * emitting vertices and ends shader mode afterwards only if Begin returned true. Loading and
 * unloading both need the window's graphics context, so an instance has to live within the
 * window's lifetime.
 */
using System.Numerics;
using System.Reflection;
using Platform.Diagnostics;
using Platform.Graphics;
using Raylib_cs;
using Material = Platform.Graphics.Material;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>The shader of each material kind, compiled once from the fragment sources shipped in this assembly.</summary>
internal sealed class RaylibShaders : IDisposable
{
    /// <summary>
    /// Indexed by the enum's numeric value, so the kinds must run from 0 without gaps. A null slot
    /// means no usable shader.
    /// </summary>
    private readonly Program?[] programs = new Program?[Enum.GetValues<MaterialKind>().Length];

    public RaylibShaders()
    {
        programs[(int)MaterialKind.HitTint] = Load("hit_tint");
        programs[(int)MaterialKind.Outline] = Load("outline");
        programs[(int)MaterialKind.Dissolve] = Load("dissolve");
        programs[(int)MaterialKind.Grayscale] = Load("grayscale");
    }

    /// <summary>Begins the material's shader with its values; false when it did not compile (the sprite draws plain).</summary>
    public bool Begin(Material material, Texture2D texture)
    {
        // Leaves before shader mode starts, because the caller skips EndShaderMode on false.
        if (programs[(int)material.Kind] is not { } p)
        {
            return false;
        }

        Rl.BeginShaderMode(p.Shader);
        var c = material.EffectColor;
        Set(p.Shader, p.EffectColor, new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f));
        Set(p.Shader, p.Amount, material.Amount);
        Set(p.Shader, p.Width, material.Width);
        Set(p.Shader, p.Seed, material.DissolveSeed);
        Set(p.Shader, p.Progress, material.DissolveProgress);
        // One texel's size in UV units: a 256 by 128 texture gives 1/256 and 1/128. The floor of 1
        // avoids dividing by zero.
        Set(p.Shader, p.Texel, new Vector2(1f / Math.Max(1, texture.Width), 1f / Math.Max(1, texture.Height)));
        return true;
    }

    public void Dispose()
    {
        foreach (var p in programs)
        {
            if (p is not null)
            {
                Rl.UnloadShader(p.Shader);
            }
        }
    }

    private static void Set(Shader s, int loc, float v)
    {
        // A location is -1 when the shader has no such active uniform, which lets Begin offer the
        // same values to every shader.
        if (loc >= 0)
        {
            Rl.SetShaderValue(s, loc, v, ShaderUniformDataType.Float);
        }
    }

    private static void Set(Shader s, int loc, Vector2 v)
    {
        if (loc >= 0)
        {
            Rl.SetShaderValue(s, loc, v, ShaderUniformDataType.Vec2);
        }
    }

    private static void Set(Shader s, int loc, Vector4 v)
    {
        if (loc >= 0)
        {
            Rl.SetShaderValue(s, loc, v, ShaderUniformDataType.Vec4);
        }
    }

    private static Program? Load(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Platform.Raylib.Shaders.{name}.fs");
        if (stream is null)
        {
            Log.Error($"shader {name}.fs is missing from the build");
            return null;
        }

        using var reader = new StreamReader(stream);
        var shader = Rl.LoadShaderFromMemory(null, reader.ReadToEnd());
        // Raylib can hand back its default shader when compilation fails, and that one passes the
        // validity check, hence the id comparison.
        if (!Rl.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error($"shader {name}.fs did not compile; sprites using it draw plain");
            return null;
        }

        return new Program(
            shader,
            Rl.GetShaderLocation(shader, "effectColor"),
            Rl.GetShaderLocation(shader, "amount"),
            Rl.GetShaderLocation(shader, "width"),
            Rl.GetShaderLocation(shader, "seed"),
            Rl.GetShaderLocation(shader, "progress"),
            Rl.GetShaderLocation(shader, "texel"));
    }

    /// <summary>
    /// The integers are uniform locations, not the values sent to them.
    /// </summary>
    private sealed record Program(Shader Shader, int EffectColor, int Amount, int Width, int Seed, int Progress, int Texel);
}
