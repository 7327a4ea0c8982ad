namespace Vellmark.Game.Business;

/// <summary>The fields every answer of the service carries; code "0" is a success.</summary>
public class CommonResponse
{
    public const string SUCCESS_CODE = "0";

    public string? code;

    public string? msg;

    public string? timeStamp;

    public bool isSuccess() => code == SUCCESS_CODE;
}
