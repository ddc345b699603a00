/*
 * Names the three vertical alignments; Top is the default value.
 */
namespace Platform.Text;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
