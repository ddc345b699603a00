using Platform.Scene;

/// <summary>One page of the gallery: builds its samples under the page root.</summary>
internal interface IGalleryPage
{
    string Name { get; }

    string Title { get; }

    void Build(Node root, GalleryAssets assets);
}
