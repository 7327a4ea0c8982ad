namespace Vellmark.BusinessSdk.Pages;

/// <summary>A button of a page: its id for <see cref="SdkPage.Invoke"/>, its label, whether it can be pressed.</summary>
public readonly record struct SdkPageAction(string Id, string Label, bool Enabled = true);
