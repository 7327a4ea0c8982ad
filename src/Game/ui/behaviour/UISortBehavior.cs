using Vellmark.Engine.Rendering;

namespace Vellmark.Game.UI;

/// <summary>Keeps the meshes below it just in front of or behind a widget.</summary>
public sealed class UISortBehavior : UIRendererSort<MeshRenderer>;
