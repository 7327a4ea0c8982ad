namespace Vellmark.Game.Tests.Business;

/// <summary>A stand-in "Java class" that records every call and answers with the texts and numbers a test sets.</summary>
public class FakeSdkClass
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];

    /// <summary>Answers of the text methods, by method name; "" when not set.</summary>
    public Dictionary<string, string?> Texts { get; } = [];

    public int Number { get; set; }

    protected string? Text(string method, params object?[] args)
    {
        Calls.Add((method, args));
        return Texts.GetValueOrDefault(method, "");
    }

    protected void Note(string method, params object?[] args) => Calls.Add((method, args));

    protected int Count(string method)
    {
        Calls.Add((method, []));
        return Number;
    }
}
