/*
 * Builds the gallery pages on a headless host with a recording renderer, so no display is needed.
 * The theories take their rows from GalleryPagesData, while the last test walks the pages with the
 * pointer and compares the order with Gallery.PageNames.
 */
using Platform.Graphics;
using Platform.Loop;

namespace Game.Tests.Gallery;

/// <summary>Every page built on the headless host: it draws, and once warm it allocates nothing per frame.</summary>
[Collection("Game")]
public sealed class GalleryHeadlessTests
{
    public static TheoryData<string> Pages => GalleryPagesData.Pages();

    [Theory]
    [MemberData(nameof(Pages))]
    public void After_warm_up_sixty_frames_allocate_nothing(string page)
    {
        using var host = new HeadlessHost { Recorder = new RecordingRenderer() };
        GalleryScreen.Open(host, page);
        // The first 240 frames are not measured, so one-time allocations such as caches and
        // first-use buffers do not count.
        for (var i = 0; i < 240; i++)
        {
            host.Step();
        }

        // The counter covers the current thread only, and nothing but Step may run between the two
        // readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"page '{page}' allocated {allocated} bytes in 60 frames");
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_page_draws_its_title_and_textured_triangles(string page)
    {
        using var host = new HeadlessHost { Recorder = new RecordingRenderer() };
        var screen = GalleryScreen.Open(host, page);
        host.Step();

        Assert.Equal(page, screen.CurrentPage);
        Assert.Contains(host.Recorder!.Texts, t => t.Contains('/', StringComparison.Ordinal));
        Assert.Contains(host.Recorder.Commands, c => c.Kind == DrawKind.Triangles && c.Text == "gallery");
        Assert.Contains(host.Recorder.Commands, c => c.Kind == DrawKind.Triangles && c.Text?.Contains('@', StringComparison.Ordinal) == true);
    }

    [Fact]
    public void The_next_button_steps_through_every_page_and_wraps()
    {
        using var host = new HeadlessHost { Recorder = new RecordingRenderer() };
        var screen = GalleryScreen.Open(host, "buttons");
        var seen = new List<string>();
        // One press more than there are pages: with three pages the list holds four names, the
        // last being the wrap back to "buttons". This needs "buttons" to be first in PageNames.
        for (var i = 0; i <= global::Gallery.PageNames.Count(); i++)
        {
            seen.Add(screen.CurrentPage);
            // A fixed canvas point, which must stay over the next button if the layout changes.
            host.PressPointer(new System.Numerics.Vector2(900, 85));
            host.Step();
            host.ReleasePointer();
            host.Step();
        }

        Assert.Equal(global::Gallery.PageNames.Append("buttons"), seen);
    }
}
