/*
 * Lists the horizontal alignments text can take.
 */
namespace Ringfall.Engine.UI;

public enum TextAlign
{
    /// <summary>
    /// Value zero, so an unset field means this.
    /// </summary>
    Left,
    Center,
    Right,
}
