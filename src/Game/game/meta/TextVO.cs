/*
 * One text row: TextConfig matches text_key and returns CN.
 */
namespace Vellmark.Game.Play;

public sealed class TextVO
{
    public int id;
    public string text_key = "";
    public string CN = "";
}
