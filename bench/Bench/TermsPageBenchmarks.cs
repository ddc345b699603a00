using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Testing;

namespace Bench;

/// <summary>
/// A terms page at the size cap (64 KB of text): showing it and its first frame, and one frame
/// of the blocks after it (budget 4 ms each, so the page never holds a frame up while it is laid
/// out); the whole page laid out over its frames is counted for the total it spreads.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class TermsPageBenchmarks
{
    private TestGame? game;
    private UI_TermsPage_Script? page;
    private string[] textArr = [];
    private int shown;

    [GlobalSetup]
    public void Setup()
    {
        game = TestGame.Boot();
        game.RunUntil(() => game.Find("UI_Title").GetComponent<UI_Title_Script>()!.IsIntroDone, 600, "the intro ends");
        game.Tap("Btn_Privacy");
        page = game.Find("UI_TermsPage").GetComponent<UI_TermsPage_Script>()!;
        // Two pages whose every block differs: a block given its own text again would lay out nothing.
        textArr = [LongPage(TermsPages.MaxBytes, 0), LongPage(TermsPages.MaxBytes, 1)];
        for (var i = 0; i < 3; i++)
        {
            The_whole_page_laid_out_over_its_frames();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();

    [Benchmark]
    public void Showing_the_page_and_its_first_frame()
    {
        page!.ShowBody_Func(textArr[shown++ % 2]);
        game!.Step();
    }

    [Benchmark]
    public void Showing_the_page_and_its_first_two_frames()
    {
        page!.ShowBody_Func(textArr[shown++ % 2]);
        game!.Step(2);
    }

    [Benchmark]
    public int The_whole_page_laid_out_over_its_frames()
    {
        page!.ShowBody_Func(textArr[shown++ % 2]);
        var frames = 0;
        while (!page.IsLaidOut)
        {
            game!.Step();
            frames++;
        }

        return frames;
    }

    [Benchmark(Baseline = true)]
    public void A_frame_with_the_page_laid_out() => game!.Step();

    // Numbered paragraphs of plain words, a blank line between them, up to the byte count.
    private static string LongPage(int bytes, int shift)
    {
        var words = new[] { "the", "player", "agrees", "that", "purchases", "are", "kept", "on", "this", "device", "and", "nowhere", "else" };
        var page = new StringBuilder();
        for (var p = 1; page.Length < bytes - 600; p++)
        {
            var start = page.Length;
            page.Append(p).Append('.');
            for (var w = p + shift; page.Length - start < 540; w++)
            {
                page.Append(' ').Append(words[w % words.Length]);
            }

            page.Append("\n\n");
        }

        return page.ToString();
    }
}
