/*
 * Names the three horizontal alignments; Left is the default value.
 */
namespace Platform.Text;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
