namespace Vellmark.Engine.Mvc;

/// <summary>A named holder of model data, found by name through the facade.</summary>
public interface IProxy
{
    string ProxyName { get; }

    object? Data { get; set; }

    void OnRegister();

    void OnRemove();
}
