namespace Vellmark.Engine.Core;

/// <summary>
/// Marks a non-public field as part of a component's data: it is cloned by instantiate and set from
/// templates like a public field. Public fields are data already; mark a public field [NonSerialized] to leave it out.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
