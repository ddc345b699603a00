/*
 * Turns the gallery's page names into theory rows, one per page, shared by the headless and window
 * tests.
 */
namespace Game.Tests.Gallery;

internal static class GalleryPagesData
{
    public static TheoryData<string> Pages()
    {
        var data = new TheoryData<string>();
        foreach (var name in global::Gallery.PageNames)
        {
            data.Add(name);
        }

        return data;
    }
}
