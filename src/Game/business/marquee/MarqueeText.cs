namespace Vellmark.Game.Business;

/// <summary>Text from outside shown as it is: its brackets become full-width ones, so no part of it reads as a colour mark.</summary>
public static class MarqueeText
{
    public static string asText(string? text) => (text ?? "").Replace('[', '［').Replace(']', '］');
}
