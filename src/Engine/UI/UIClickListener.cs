using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Calls its delegates when the object is clicked, with the object. The list is runtime-only: a copy
/// of the object starts with none.
/// </summary>
public sealed class UIClickListener : Behaviour, IPointerClickHandler
{
    private readonly List<Action<GameObject>> _calling = [];

    public readonly List<Action<GameObject>> OnClick = [];

    /// <summary>The listener of an object, added when it has none.</summary>
    public static UIClickListener Get(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetOrAddComponent<UIClickListener>();
    }

    void IPointerClickHandler.OnClick()
    {
        // A delegate may add or remove delegates; this click goes to those listed when it came.
        _calling.Clear();
        _calling.AddRange(OnClick);
        try
        {
            for (int i = 0; i < _calling.Count; i++) _calling[i](GameObject);
        }
        finally
        {
            _calling.Clear();
        }
    }
}
