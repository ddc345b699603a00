/*
 * Selects the mesh an Image draws; Simple is the default value.
 */
namespace Platform.Ui;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
