namespace Vellmark.Engine.UI;

/// <summary>
/// Characters of one line in one colour, with no colour mark inside. <see cref="ColorIndex"/> 0 is the
/// label's own colour; others index the colours of the marks. <see cref="X"/> is the run's start from the line's left.
/// </summary>
internal readonly record struct TextRun(int Start, int Length, int ColorIndex, float X);
