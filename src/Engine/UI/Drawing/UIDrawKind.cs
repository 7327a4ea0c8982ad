namespace Vellmark.Engine.UI.Drawing;

public enum UIDrawKind
{
    /// <summary>A textured or solid four-cornered quad.</summary>
    Quad,

    /// <summary>One run of text: one line, one colour.</summary>
    Text,

    /// <summary>A 3D object tree drawn inside the interface, at its place in the order.</summary>
    Model,
}
