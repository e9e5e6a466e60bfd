/*
 * Names four text styles, numbered so that Bold | Italic equals BoldAndItalic.
 */
namespace Zavire.Engine;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
