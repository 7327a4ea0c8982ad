namespace Vellmark.Game.Play;

public sealed class TextConfig
{
    public List<TextVO> text = [];

    /// <summary>The Chinese text of a key; the key itself when the table lacks it.</summary>
    public string getDescByKey(string text_key) => text.Find(r => r.text_key == text_key)?.CN ?? text_key;
}
