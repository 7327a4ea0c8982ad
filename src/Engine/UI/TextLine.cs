namespace Vellmark.Engine.UI;

/// <summary>One laid-out line: characters [Start, End) of the text, its runs and its width.</summary>
internal readonly record struct TextLine(int Start, int End, int FirstRun, int RunCount, float Width);
